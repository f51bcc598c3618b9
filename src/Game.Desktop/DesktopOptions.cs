namespace Game.Desktop;

/// Command-line options of the desktop host.
public sealed class DesktopOptions
{
    public const string Options = "[--frames N] [--screenshot FILE.png] [--data DIR] [--content DIR] [--width W --height H] [--set key=value]";
    public const string Usage = "usage: Game.Desktop " + Options;
    public int Frames = -1;
    public string Screenshot;
    public string DataDir;
    public string ContentDir;
    /// The smallest window: below it the interface, scaled to the window, draws its text too small to read.
    public const int SmallestWidth = 640, SmallestHeight = 360;
    public int Width = 1280, Height = 720;
    /// --width or --height was given: that size wins over the monitor fit and the game's own request.
    public bool SizeGiven;
    public string Error;
    public List<string> Raw = new();

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions { Raw = args.ToList() };
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : null;
            // An empty value names no file or folder: it is as missing as no value at all.
            string NextPath() => Next() is { Length: > 0 } path ? path : null;
            switch (args[i])
            {
                case "--frames": if (!int.TryParse(Next(), out o.Frames) || o.Frames < 1) o.Error = "--frames needs a positive number"; break;
                case "--screenshot": o.Screenshot = NextPath(); if (o.Screenshot == null || Path.GetFileName(o.Screenshot).Length == 0) o.Error = "--screenshot needs a file"; break;
                case "--data": o.DataDir = NextPath(); if (o.DataDir == null) o.Error = "--data needs a folder"; break;
                case "--content": o.ContentDir = NextPath(); if (o.ContentDir == null) o.Error = "--content needs a folder"; break;
                case "--width": o.SizeGiven = true; if (!int.TryParse(Next(), out o.Width) || o.Width < SmallestWidth) o.Error = "--width needs a number of at least " + SmallestWidth; break;
                case "--height": o.SizeGiven = true; if (!int.TryParse(Next(), out o.Height) || o.Height < SmallestHeight) o.Error = "--height needs a number of at least " + SmallestHeight; break;
                case "--set": if (Next() is not { } kv || kv.IndexOf('=') < 1) o.Error = "--set needs key=value"; break;
                default: o.Error = "unknown option " + args[i]; break;
            }
            if (o.Error != null) break;
        }
        return o;
    }
}
