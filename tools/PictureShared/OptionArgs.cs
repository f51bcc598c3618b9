namespace PictureShared;

/// A tool's own option with a value, taken out of the arguments before the host reads the rest.
static class OptionArgs
{
    /// args without name and the value after it when use accepts that value; else args as they were,
    /// so the host's parser names what it does not know.
    public static string[] Take(string[] args, string name, Func<string, bool> use)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0 || at + 1 >= args.Length || !use(args[at + 1])) return args;
        return args.Where((_, i) => i != at && i != at + 1).ToArray();
    }
}
