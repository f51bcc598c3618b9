using Raylib_cs;

namespace Game.Desktop;

/// Plays the engine's audio sources through the window library's audio device. Each source gets a
/// voice that follows its state every frame: a new Play restarts the clip, volume is the source's
/// times the listener's (0 when muted), pitch and loop follow, and a clip without loop that ends
/// is reported back as finished. Long clips (music) and clips of unknown length are streamed;
/// short ones are decoded once and shared, and each voice keeps its handle on every short clip it
/// has played, so a battle's pools switching clips on every shot load nothing. Without a device
/// everything stays silent. While the listener is paused (the app in the background) every voice
/// holds where it is and goes on from there when it is let go.
static class AudioBackend
{
    const float StreamLongerThan = 10f;

    sealed class Voice
    {
        public AudioSource Source;
        public AudioClip Clip;
        public int PlayCount = -1;
        public int Seen;
        public bool Loaded, Active, Streamed;
        public Sound Sound;
        public Music Music;
        public float Volume = -1, Pitch = -1;
        public readonly Dictionary<AudioClip, Sound> Aliases = new();
    }

    static bool _on, _paused;
    static int _frame;
    static readonly Dictionary<AudioSource, Voice> Voices = new();
    static readonly List<Voice> VoiceList = new();
    static readonly Dictionary<string, Sound?> Decoded = new();
    static readonly List<Sound> OneShots = new();
    static readonly RetiredAudio<Sound> RetiredSounds = new(Raylib.UnloadSoundAlias);
    static readonly RetiredAudio<Music> RetiredMusic = new(Raylib.UnloadMusicStream);

    // Longer than the device's mixing period, so a sound stopped before it is freed has left the mix.
    const int ShutdownWaitMs = 50;

    public static void Init()
    {
        // The device reports its own failure in several lines; the player needs one.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device: running silent.");
            return;
        }
        _on = true;
        AudioListener.OneShot += PlayOneShot;
    }

    public static void Update()
    {
        if (!_on) return;
        if (AudioListener.pause != _paused) Hold(AudioListener.pause);
        if (_paused) return;
        _frame++;
        var sources = AudioListener.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!Voices.TryGetValue(s, out var v))
            {
                v = new Voice { Source = s };
                Voices[s] = v;
                VoiceList.Add(v);
            }
            v.Seen = _frame;
            Follow(v);
        }
        for (int i = VoiceList.Count - 1; i >= 0; i--)
        {
            var v = VoiceList[i];
            if (v.Seen == _frame) continue;
            Release(v);
            Voices.Remove(v.Source);
            VoiceList[i] = VoiceList[^1];
            VoiceList.RemoveAt(VoiceList.Count - 1);
        }
        for (int i = OneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(OneShots[i])) continue;
            RetiredSounds.Retire(OneShots[i], _frame);
            OneShots.RemoveAt(i);
        }
        RetiredSounds.FreeDue(_frame);
        RetiredMusic.FreeDue(_frame);
    }

    public static void Shutdown()
    {
        if (!_on) return;
        _on = false;
        AudioListener.OneShot -= PlayOneShot;
        foreach (var v in VoiceList) Release(v);
        VoiceList.Clear();
        Voices.Clear();
        foreach (var s in OneShots)
        {
            Raylib.StopSound(s);
            RetiredSounds.Retire(s, _frame);
        }
        OneShots.Clear();
        if (RetiredSounds.Count + RetiredMusic.Count > 0) Thread.Sleep(ShutdownWaitMs);
        RetiredSounds.FreeAll();
        RetiredMusic.FreeAll();
        foreach (var s in Decoded.Values) if (s != null) Raylib.UnloadSound(s.Value);
        Decoded.Clear();
        Raylib.CloseAudioDevice();
    }

    static void Hold(bool paused)
    {
        _paused = paused;
        foreach (var v in VoiceList)
        {
            if (!v.Active) continue;
            if (v.Streamed) { if (paused) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music); }
            else if (paused) Raylib.PauseSound(v.Sound);
            else Raylib.ResumeSound(v.Sound);
        }
        foreach (var s in OneShots) { if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s); }
    }

    static void Follow(Voice v)
    {
        var s = v.Source;
        if (!s.isPlaying)
        {
            if (v.Active) Stop(v);
            return;
        }
        float volume = AudioListener.Heard(s);
        float pitch = Math.Clamp(s.pitch, 0.01f, 4f);
        if (v.PlayCount != s.PlayCount || v.Clip != s.clip) Start(v, volume, pitch);
        if (!v.Active) return;
        Apply(v, volume, pitch);
        bool playing;
        if (v.Streamed)
        {
            v.Music.Looping = s.loop;
            Raylib.UpdateMusicStream(v.Music);
            playing = Raylib.IsMusicStreamPlaying(v.Music);
            if (!playing && s.loop) { Raylib.PlayMusicStream(v.Music); playing = true; }
        }
        else
        {
            playing = Raylib.IsSoundPlaying(v.Sound);
            if (!playing && s.loop) { Raylib.PlaySound(v.Sound); playing = true; }
        }
        if (!playing)
        {
            v.Active = false;
            s.MarkFinished();
        }
    }

    static void Start(Voice v, float volume, float pitch)
    {
        var s = v.Source;
        v.PlayCount = s.PlayCount;
        if (v.Clip != s.clip)
        {
            Detach(v);
            v.Clip = s.clip;
        }
        if (!v.Loaded) Load(v);
        if (!v.Loaded)
        {
            v.Active = false;
            s.MarkFinished();
            return;
        }
        v.Volume = v.Pitch = -1;
        Apply(v, volume, pitch);
        if (v.Streamed)
        {
            Raylib.StopMusicStream(v.Music);
            v.Music.Looping = s.loop;
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.PlaySound(v.Sound);
        }
        v.Active = true;
    }

    static void Apply(Voice v, float volume, float pitch)
    {
        if (volume != v.Volume)
        {
            v.Volume = volume;
            if (v.Streamed) Raylib.SetMusicVolume(v.Music, volume); else Raylib.SetSoundVolume(v.Sound, volume);
        }
        if (pitch != v.Pitch)
        {
            v.Pitch = pitch;
            if (v.Streamed) Raylib.SetMusicPitch(v.Music, pitch); else Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    static void Stop(Voice v)
    {
        v.Active = false;
        if (v.Streamed) Raylib.StopMusicStream(v.Music); else Raylib.StopSound(v.Sound);
    }

    static void Load(Voice v)
    {
        var clip = v.Clip;
        if (clip?.path == null) return;
        v.Streamed = clip.length <= 0 || clip.length > StreamLongerThan;
        if (v.Streamed)
        {
            var music = Raylib.LoadMusicStream(clip.path);
            if (!Raylib.IsMusicValid(music)) { Log.Error("Sound could not be played: " + clip.name + " (" + clip.path + ")"); return; }
            v.Music = music;
        }
        else if (v.Aliases.TryGetValue(clip, out var known)) v.Sound = known;
        else
        {
            var decoded = Decode(clip);
            if (decoded == null) return;
            v.Sound = Raylib.LoadSoundAlias(decoded.Value);
            v.Aliases[clip] = v.Sound;
        }
        v.Loaded = true;
    }

    /// Leaves the voice's clip: a music stream is closed, a short clip only stopped and kept.
    static void Detach(Voice v)
    {
        if (!v.Loaded) return;
        if (v.Streamed)
        {
            Raylib.StopMusicStream(v.Music);
            RetiredMusic.Retire(v.Music, _frame);
        }
        else Raylib.StopSound(v.Sound);
        v.Loaded = false;
        v.Active = false;
    }

    static void Release(Voice v)
    {
        Detach(v);
        foreach (var alias in v.Aliases.Values)
        {
            Raylib.StopSound(alias);
            RetiredSounds.Retire(alias, _frame);
        }
        v.Aliases.Clear();
    }

    /// A clip decoded once and kept; a file that does not decode is logged once.
    static Sound? Decode(AudioClip clip)
    {
        if (clip?.path == null) return null;
        if (Decoded.TryGetValue(clip.path, out var known)) return known;
        Sound? result = null;
        var sound = Raylib.LoadSound(clip.path);
        if (Raylib.IsSoundValid(sound)) result = sound;
        else Log.Error("Sound could not be played: " + clip.name + " (" + clip.path + ")");
        Decoded[clip.path] = result;
        return result;
    }

    static void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (!_on || source.mute || AudioListener.pause) return;
        var decoded = Decode(clip);
        if (decoded == null) return;
        var alias = Raylib.LoadSoundAlias(decoded.Value);
        Raylib.SetSoundVolume(alias, AudioListener.Heard(source, volumeScale));
        Raylib.SetSoundPitch(alias, Math.Clamp(source.pitch, 0.01f, 4f));
        Raylib.PlaySound(alias);
        OneShots.Add(alias);
    }
}
