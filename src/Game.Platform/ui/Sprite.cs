namespace Game.Platform.UI;

/// A region of a texture, with a nine-slice border (left, bottom, right, top) in pixels.
public sealed class Sprite : IAsset
{
    public string name { get; }
    /// Full path of the texture file this sprite lies in.
    public string texturePath { get; }
    public Rect rect { get; }
    public Vector4 border { get; }
    public Sprite(string name, string texturePath, Rect rect, Vector4 border = default)
    {
        this.name = name; this.texturePath = texturePath; this.rect = rect; this.border = border;
    }
    public string AssetName => name;
}
