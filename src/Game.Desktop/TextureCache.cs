/*
 * Loads image files into graphics memory on first request and lends them out until Shutdown, which
 * UiRenderer.Shutdown calls; callers must not unload them.
 */
using Raylib_cs;

namespace Game.Desktop;

/// Sprite textures by file path, each loaded once; a file that fails is logged once and skipped.
static class TextureCache
{
    static readonly Dictionary<string, Texture2D?> Loaded = new(StringComparer.Ordinal);

    public static bool TryGet(string path, out Texture2D texture)
    {
        texture = default;
        if (path == null) return false;
        if (!Loaded.TryGetValue(path, out var t))
        {
            t = null;
            if (File.Exists(path))
            {
                var loaded = Raylib.LoadTexture(path);
                if (Raylib.IsTextureValid(loaded))
                {
                    Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                    t = loaded;
                }
            }
            if (t == null) Log.Error("Sprite texture could not be loaded: " + path);
            // A null is stored for a failure too, so a file that appears later is not picked up
            // until Shutdown clears the table.
            Loaded[path] = t;
        }
        if (t == null) return false;
        texture = t.Value;
        return true;
    }

    public static void Shutdown()
    {
        // Needs the window still open; clearing afterwards keeps TryGet from returning freed
        // textures.
        foreach (var t in Loaded.Values) if (t != null) Raylib.UnloadTexture(t.Value);
        Loaded.Clear();
    }
}
