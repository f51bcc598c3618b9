namespace ScenePicture;

/// A scratch content folder with the game's manifests and fonts, so widgets and texts draw as in
/// the game while the picture's own textures sit inside it.
static class PictureContent
{
    public static string Prepare(string scratch)
    {
        var source = Find();
        var root = Path.Combine(scratch, "content");
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        foreach (var f in Directory.GetFiles(source, "manifest*.json")) File.Copy(f, Path.Combine(root, Path.GetFileName(f)), true);
        foreach (var f in Directory.GetFiles(Path.Combine(source, "fonts"))) File.Copy(f, Path.Combine(root, "fonts", Path.GetFileName(f)), true);
        return root;
    }

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "manifest.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above " + AppContext.BaseDirectory);
    }
}
