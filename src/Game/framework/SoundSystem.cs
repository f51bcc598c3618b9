/*
 * Plays sounds on three audio sources, one per layer, taken from the scene's SoundRoot or from
 * holders made during construction. Play by name takes the clip from the cache, or loads it on a
 * miss, and hands it to the static Play, which treats the BG layer as looping music. Stop and
 * ContinePlay walk the same layer map with a mask.
 */
namespace Game.Framework;

public sealed class SoundSystem : ISoundSystem
{
    readonly SoundRoot mSoundRoot;
    readonly AudioSource UI_AS, BG_AS, Game_AS;
    readonly Dictionary<SoundLayer, AudioSource> map = new();
    readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);

    public SoundSystem()
    {
        mSoundRoot = FindSoundRoot();
        UI_AS = SoundRoot.SourceOn(mSoundRoot.UI);
        BG_AS = SoundRoot.SourceOn(mSoundRoot.BG);
        Game_AS = SoundRoot.SourceOn(mSoundRoot.Game);
        map.Add(SoundLayer.UI, UI_AS);
        map.Add(SoundLayer.BG, BG_AS);
        map.Add(SoundLayer.Game, Game_AS);
    }

    /// The first scene provides the root; without one (or with holders missing) a root is made so
    /// that sound still works.
    static SoundRoot FindSoundRoot()
    {
        var root = GameObject.Find("SoundRoot")?.GetComponent<SoundRoot>();
        if (root == null)
        {
            Log.Error("The scene has no SoundRoot; making one.");
            root = new GameObject("SoundRoot").AddComponent<SoundRoot>();
        }
        root.BG ??= Holder(root, "BG");
        root.UI ??= Holder(root, "UI");
        root.Game ??= Holder(root, "Game");
        return root;
    }

    static Transform Holder(SoundRoot root, string name)
    {
        Log.Error("SoundRoot has no " + name + " holder; making one.");
        var go = new GameObject(name);
        // Put under the root, which survives scene loads, so the made holder survives with it.
        go.transform.SetParent(root.transform, false);
        return go.transform;
    }

    public void Play(string name, SoundLayer soundLayer)
    {
        if (string.IsNullOrEmpty(name)) { Log.Warning("A sound without a name was asked for on " + soundLayer + "; nothing plays."); return; }
        // The map is keyed by single flags, so a combined value such as UI | BG (17) finds no
        // source and nothing plays.
        if (!map.TryGetValue(soundLayer, out var source)) return;
        if (cache.TryGetValue(name, out var clip))
        {
            Play(source, soundLayer, clip);
            return;
        }
        // The clip starts only in the callback, which also caches it, so the next request for the
        // name skips the load.
        FGameMain.Instance.GetSystem<ILoadAsssetSystem>().LoadAssetAsync<AudioClip>(name, loaded =>
        {
            cache[name] = loaded;
            Play(source, soundLayer, loaded);
        }, false);
    }

    static void Play(AudioSource source, SoundLayer layer, AudioClip clip)
    {
        // A load can finish after the source was destroyed; nothing plays then.
        if (!source.Alive()) return;
        if (layer == SoundLayer.BG)
        {
            OnlyPlayNew(source, clip, true);
            return;
        }
        // A layer has one source, so a new UI or Game sound cuts off the one before it, even when
        // it is the same clip.
        source.Stop();
        source.clip = clip;
        source.Play();
    }

    /// Music goes on without a restart when the same clip is asked for again.
    static void OnlyPlayNew(AudioSource source, AudioClip clip, bool loop)
    {
        if (source.clip != clip)
        {
            source.Stop();
            source.clip = clip;
            source.loop = loop;
            source.Play();
        }
        else if (!source.isPlaying) source.Play();
    }

    public void Stop(SoundLayer soundLayer)
    {
        // A source is stopped when its bit is in the mask: UI | Game is 257, which shares no bit
        // with BG (16), so the music goes on. None matches nothing.
        foreach (var (layer, source) in map)
            if ((soundLayer & layer) != 0) source.Stop();
    }

    public void ContinePlay(SoundLayer soundLayer)
    {
        foreach (var (layer, source) in map)
            if ((soundLayer & layer) != 0) source.Play();
    }
}
