namespace ScenePicture;

/// A scratch content folder with the game's manifests and fonts, so widgets and texts draw as in
/// the game while the picture's own textures sit inside it.
static class PictureContent
{
    /// The copy of source's manifests and fonts under scratch; returns its content folder. What
    /// source lacks the copy lacks too, and the host says which font is missing.
    public static string Prepare(string source, string scratch)
    {
        var root = Path.Combine(scratch, "content");
        var fonts = Path.Combine(source, "fonts");
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        if (Directory.Exists(source))
            foreach (var f in Directory.GetFiles(source, "manifest*.json")) File.Copy(f, Path.Combine(root, Path.GetFileName(f)), true);
        if (Directory.Exists(fonts))
            foreach (var f in Directory.GetFiles(fonts)) File.Copy(f, Path.Combine(root, "fonts", Path.GetFileName(f)), true);
        return root;
    }
}
