namespace Game.Platform.Rendering;

/// Something the host draws in the 3D scene while it is enabled on an active object.
public abstract class Renderer : Component
{
    internal int renderSlot = -1;

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);
    internal override void ResetEngineState() => renderSlot = -1;

    /// A texture file named by a renderer: a path relative to the content folder, or a full path
    /// inside it. Null when empty or when the path (or a link on it) leaves the content folder.
    public static string ResolveTexturePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var full = Content.Confined(Content.Root, path);
        if (full == null) Log.Error("Texture path leaves the content folder: " + path);
        return full;
    }
}
