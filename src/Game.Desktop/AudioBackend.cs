namespace Game.Desktop;

/// Plays the engine's audio sources through the window library's audio device.
static class AudioBackend
{
    public static void Init() { }
    public static void Update() { }
    public static void Shutdown() { }
}
