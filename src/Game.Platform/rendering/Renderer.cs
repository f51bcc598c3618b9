namespace Game.Platform.Rendering;

/// Something the host draws in the 3D scene while it is enabled on an active object.
public abstract class Renderer : Component
{
    internal int renderSlot = -1;

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);
    internal override void ResetEngineState() => renderSlot = -1;

    /// A texture file named by a renderer: a path relative to the content folder, or a full path
    /// set by code. Null when empty or when a relative path leaves the content folder.
    public static string ResolveTexturePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        if (Path.IsPathRooted(path)) return Path.GetFullPath(path);
        var root = Path.GetFullPath(Content.Root);
        var full = Path.GetFullPath(Path.Combine(root, path));
        if (full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full;
        Log.Error("Texture path leaves the content folder: " + path);
        return null;
    }
}
