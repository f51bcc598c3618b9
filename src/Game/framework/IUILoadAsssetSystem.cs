namespace Game.Framework;

/// Loads sprites and sprite atlases by address; completions run on the main loop.
public interface IUILoadAsssetSystem : IFSystem
{
    /// Loads the sprite at the address atlasName[spriteName].
    void LoadSprite(string atlasName, string spriteName, Action<Sprite> action);

    void LoadSpriteAtlas(string atlasName, Action<SpriteAtlas> action);
}
