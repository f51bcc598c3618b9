namespace Game.Platform.Audio;

/// The global listener volume and the registry of live audio sources the backend plays.
public static class AudioListener
{
    static float _volume = 1f;
    static readonly List<AudioSource> Live = new();

    static AudioListener() => Engine.RegisterReset(() => { _volume = 1f; Live.Clear(); OneShot = null; });

    public static float volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    public static IReadOnlyList<AudioSource> Sources => Live;
    /// A source asked to play a clip once: source, clip, volume scale.
    public static event Action<AudioSource, AudioClip, float> OneShot;

    internal static void Register(AudioSource s) { if (!Live.Contains(s)) Live.Add(s); }
    internal static void Unregister(AudioSource s) => Live.Remove(s);
    internal static void RaiseOneShot(AudioSource s, AudioClip c, float v) { if (c != null) OneShot?.Invoke(s, c, v); }
}
