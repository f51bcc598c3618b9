/*
 * Looks up sprites by name in the dictionary given to the constructor, which is kept, not copied;
 * a null or unknown name yields null, not an exception.
 */
namespace Game.Platform.UI;

/// A set of sprites in one texture, loaded by address.
public sealed class SpriteAtlas : IAsset
{
    public string name { get; }
    readonly Dictionary<string, Sprite> _sprites;
    public SpriteAtlas(string name, Dictionary<string, Sprite> sprites) { this.name = name; _sprites = sprites; }
    public int spriteCount => _sprites.Count;
    public Sprite GetSprite(string spriteName) => spriteName != null && _sprites.TryGetValue(spriteName, out var s) ? s : null;
    public IEnumerable<Sprite> GetSprites() => _sprites.Values;
}
