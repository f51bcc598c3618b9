namespace Game.Framework;

/// Plays named clips on the interface, background and game sources.
public interface ISoundSystem : IFSystem
{
    /// Plays the clip at an address on one layer, loading and caching it on first use. Music on
    /// the background layer loops and is not restarted when the same clip is already playing.
    void Play(string name, SoundLayer soundLayer);

    void Stop(SoundLayer soundLayer);

    void ContinePlay(SoundLayer soundLayer);
}
