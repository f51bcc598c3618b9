namespace Game.Platform;

/// Registers the engine's own content loaders and template field conversions, once, before
/// content or templates are first used.
internal static class EngineLoaders
{
    static bool _done;
    static readonly object Gate = new();

    public static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (_done) return;
            _done = true;
        }
        Content.RegisterLoader(AudioClipLoader.Load);
        SpriteAtlasLoader.Register();
        TemplateReader.RegisterConverter(typeof(AudioClip), v => v.ValueKind == System.Text.Json.JsonValueKind.String ? Content.Load<AudioClip>(v.GetString()) : null);
    }
}
