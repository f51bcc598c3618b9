namespace Game.Platform.Audio;

/// The global listener volume and the registry of live audio sources the backend plays.
public static class AudioListener
{
    static float _volume = 1f;
    static readonly List<AudioSource> Live = new();

    public static float volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    /// Every sound held silent, as while the app is in the background.
    public static bool pause { get; set; }
    public static IReadOnlyList<AudioSource> Sources => Live;
    /// A source asked to play a clip once: source, clip, volume scale.
    public static event Action<AudioSource, AudioClip, float> OneShot;
    /// A source started its clip from the beginning (Play): what a host with a device would now be heard playing.
    public static event Action<AudioSource> Started;

    internal static void Reset() { _volume = 1f; pause = false; Live.Clear(); OneShot = null; Started = null; }

    /// The volume a source is heard at, times a one-shot's scale: nothing while muted or paused.
    public static float Heard(AudioSource s, float scale = 1f) => pause || s.mute ? 0f : Math.Clamp(s.volume * scale, 0f, 1f) * _volume;

    internal static void Register(AudioSource s) { if (!Live.Contains(s)) Live.Add(s); }
    internal static void Unregister(AudioSource s) => Live.Remove(s);
    /// Ends the plays whose clips have run out; the engine calls it once a frame.
    internal static void StepSources()
    {
        double now = Time.realtimeSinceStartupAsDouble;
        for (int i = 0; i < Live.Count; i++) Live[i].CheckEnded(now);
    }

    internal static void RaiseStarted(AudioSource s) => Started?.Invoke(s);
    internal static void RaiseOneShot(AudioSource s, AudioClip c, float v) { if (c != null) OneShot?.Invoke(s, c, v); }
}
