using System.Globalization;

namespace Game.App;

/// A byte count as the download shows sizes: B below 1024, then KB, MB and G.
public static class DownloadSize
{
    /// Each further division by 1024 is made while the value before it is at least 1048576; four
    /// divisions or more (1024⁴ bytes and above) have no unit and give the empty text.
    public static string CurrentLength(long n)
    {
        if (n < 1024) return string.Format(CultureInfo.InvariantCulture, "{0}B", n);
        long value = n, before;
        int divisions = 0;
        do
        {
            before = value;
            value /= 1024;
            divisions++;
        } while (before >= 1048576);
        return divisions switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, "{0}KB", value),
            2 => string.Format(CultureInfo.InvariantCulture, "{0}MB", value),
            3 => string.Format(CultureInfo.InvariantCulture, "{0}G", value),
            _ => "",
        };
    }
}
