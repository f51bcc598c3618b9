namespace Game.Platform.Rendering;

/// A built-in shape drawn with a colour and an optional texture, lit by the scene's light.
public sealed class PrimitiveRenderer : Renderer
{
    public PrimitiveType shape = PrimitiveType.Cube;
    public Color color = Color.white;
    /// Optional texture file (see Renderer.ResolveTexturePath); tinted by color.
    public string texturePath;
    /// Texture coordinates are scaled, then offset, so a scale of 2 repeats the texture twice.
    public Vector2 textureOffset;
    public Vector2 textureScale = Vector2.One;
}
