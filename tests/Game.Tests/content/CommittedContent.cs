namespace Game.Tests;

/// The content folder committed with the code. Found on its own rather than through Content.Root,
/// which engine tests running alongside point at their temp folders.
static class CommittedContent
{
    public static string Root { get; } = Find();

    /// A copy of the committed content under root, to damage one file of; without its fonts unless
    /// asked (the headless host measures text without them). Returns root.
    public static string CopyTo(string root, bool fonts = false)
    {
        foreach (var f in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            if (!fonts && f.EndsWith(".ttf", StringComparison.Ordinal)) continue;
            var to = Path.Combine(root, Path.GetRelativePath(Root, f));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to);
        }
        return root;
    }

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "manifest.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("no content folder with manifest.json above " + AppContext.BaseDirectory);
    }
}
