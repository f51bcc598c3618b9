namespace ScenePicture;

/// A scratch content folder with the game's manifests and fonts, so widgets and texts draw as in
/// the game while the picture's own textures sit inside it.
static class PictureContent
{
    /// The copy of source's manifests and fonts under scratch; returns its content folder.
    public static string Prepare(string source, string scratch)
    {
        var root = Path.Combine(scratch, "content");
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        foreach (var f in Directory.GetFiles(source, "manifest*.json")) File.Copy(f, Path.Combine(root, Path.GetFileName(f)), true);
        foreach (var f in Directory.GetFiles(Path.Combine(source, "fonts"))) File.Copy(f, Path.Combine(root, "fonts", Path.GetFileName(f)), true);
        return root;
    }
}
