namespace Game.Platform.Audio;

/// Keeps every sound the sources start while it is open, in order, with the volume it would be
/// heard at: the headless host plays nothing, so checks of what a player hears read this.
public sealed class AudioRecord : IDisposable
{
    /// One start: the clip's address, the source's object name, the volume it is heard at
    /// (`AudioListener.Heard`) and the game time it started.
    public readonly record struct Heard(string clip, string source, float volume, float time);

    readonly List<Heard> _heard = new();
    public IReadOnlyList<Heard> All => _heard;

    public AudioRecord()
    {
        AudioListener.Started += OnStarted;
        AudioListener.OneShot += OnOneShot;
    }

    public void Dispose()
    {
        AudioListener.Started -= OnStarted;
        AudioListener.OneShot -= OnOneShot;
    }

    void OnStarted(AudioSource s) => Add(s, s.clip, 1f);
    void OnOneShot(AudioSource s, AudioClip c, float scale) => Add(s, c, scale);

    void Add(AudioSource s, AudioClip clip, float scale) =>
        _heard.Add(new Heard(clip?.name, s.gameObject.name, AudioListener.Heard(s, scale), Time.time));
}
