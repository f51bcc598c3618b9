namespace Game.Platform.Audio;

/// A sound emitter. The host's audio backend plays what sources ask for; without one the
/// source keeps its state so the game behaves the same.
public sealed class AudioSource : Component
{
    public AudioClip clip;
    public bool loop;
    public bool playOnAwake;
    public float volume = 1f;
    public bool mute;
    public float pitch = 1f;
    public bool isPlaying { get; private set; }
    /// Real time the current play started, so a clip without loop ends after its length even
    /// with no audio device (tests, silent machines) exactly as it does when heard.
    double _startedAt;
    /// Counts Play calls so the backend can restart a clip that was played again.
    public int PlayCount { get; private set; }

    /// Starts the clip from its beginning. A disabled source cannot play: it would never be
    /// heard nor finish, so the call is refused with a warning.
    public void Play()
    {
        if (clip == null) return;
        if (!isActiveAndEnabled) { Log.Warning("Can not play a disabled audio source: " + name); return; }
        isPlaying = true; PlayCount++;
        _startedAt = Time.realtimeSinceStartupAsDouble;
        AudioListener.RaiseStarted(this);
    }

    public void Stop() => isPlaying = false;

    /// Plays a clip once over whatever this source is playing.
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled) { Log.Warning("Can not play a disabled audio source: " + name); return; }
        AudioListener.RaiseOneShot(this, oneShot, volumeScale);
    }

    /// The backend reports that a clip without loop has ended.
    public void MarkFinished() => isPlaying = false;

    /// Ends a play whose clip has run its length (pitch speeds it up).
    internal void CheckEnded(double now)
    {
        if (!isPlaying || loop || clip == null || clip.length <= 0) return;
        if (now - _startedAt >= clip.length / Math.Max(0.01f, MathF.Abs(pitch))) isPlaying = false;
    }

    protected internal override void OnEnable() { AudioListener.Register(this); if (playOnAwake && !isPlaying) Play(); }
    protected internal override void OnDisable() { AudioListener.Unregister(this); isPlaying = false; }
}
