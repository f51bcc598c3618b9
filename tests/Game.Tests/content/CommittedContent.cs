namespace Game.Tests;

/// The content folder committed with the code. Found on its own rather than through Content.Root,
/// which engine tests running alongside point at their temp folders.
static class CommittedContent
{
    public static string Root { get; } = Find();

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
