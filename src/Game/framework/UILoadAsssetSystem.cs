/*
 * Loads sprites and atlases by address; when one arrives, Load records a handle for the address in
 * the shared loadHistory, then passes the asset on.
 */
using System.Text;

namespace Game.Framework;

public sealed class UILoadAsssetSystem : IUILoadAsssetSystem
{
    readonly StringBuilder sb = new();

    public void LoadSprite(string atlasName, string spriteName, Action<Sprite> action)
    {
        // The builder is shared by all calls, so it is emptied first; "Hero" and "a1" give
        // "Hero[a1]".
        sb.Clear();
        sb.Append(atlasName).Append('[').Append(spriteName).Append(']');
        Load(sb.ToString(), action);
    }

    public void LoadSpriteAtlas(string atlasName, Action<SpriteAtlas> action) => Load(atlasName, action);

    static void Load<T>(string address, Action<T> action) where T : class
    {
        Content.LoadAsync<T>(address, asset =>
        {
            DepotsManager.Instance.loadHistory.Add(address, new LoadHandle(address));
            action?.Invoke(asset);
        });
    }
}
