/*
 * Covers sound from file to playback: the length worked out from a WAV header, clips loaded by
 * address through a manifest, and AudioSource playing or refusing to. Wav builds the files in
 * memory so that each header field can be chosen or made to lie. No sound is heard; the tests look
 * at the source's own state, AudioListener.Sources and the OneShot event.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class AudioClipTests : EngineTest
{
    /// <summary>
    /// A content root of this test's own; it becomes Content.Root only in the test that loads by
    /// address.
    /// </summary>
    readonly string _content;

    public AudioClipTests()
    {
        _content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(_content);
    }

    /// A PCM WAV file: header fields, optionally a chunk before the data, and dataBytes of silence
    /// (declaredData may claim more than is there, as a cut-off download would).
    static byte[] Wav(int rate, int channels, int bits, int dataBytes, int declaredData = -1, int extraChunk = -1)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        // Bytes for one sample across the channels: stereo at 16 bits is 2 * 16 / 8 = 4. Times the
        // rate, it gives the bytes per second that a length is divided by.
        int blockAlign = channels * bits / 8;
        // The overall RIFF size is left at 0, so the length must come from the chunks and not from
        // this field.
        w.Write("RIFF"u8.ToArray()); w.Write(0); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(rate); w.Write(rate * blockAlign); w.Write((short)blockAlign); w.Write((short)bits);
        if (extraChunk >= 0)
        {
            // Chunks are padded to an even size: for 5 the header says 5 but 6 bytes follow. A
            // reader that skips only 5 misses the data chunk.
            w.Write("LIST"u8.ToArray()); w.Write(extraChunk); w.Write(new byte[extraChunk + (extraChunk & 1)]);
        }
        w.Write("data"u8.ToArray()); w.Write(declaredData >= 0 ? declaredData : dataBytes); w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    /// <summary>
    /// Seconds are data bytes over bytes per second: 8000 / (8000 * 2) = 0.5. The cut-off file
    /// claims 16000 bytes but holds 8000, and only those present count. The last row keeps 36
    /// bytes, 12 of RIFF header and 24 of format chunk, and so ends just before the data chunk.
    /// </summary>
    public static TheoryData<string, byte[], float> Headers => new()
    {
        { "mono 16-bit", Wav(8000, 1, 16, 8000), 0.5f },
        { "stereo CD quality", Wav(44100, 2, 16, 176400), 1f },
        { "8-bit with an odd-sized chunk before the data", Wav(11025, 1, 8, 11025, extraChunk: 5), 1f },
        { "data cut short", Wav(16000, 1, 8, 8000, declaredData: 16000), 0.5f },
        { "not a wave file", "just some text, long enough"u8.ToArray(), 0f },
        { "header with no data chunk", Wav(8000, 1, 16, 0)[..36], 0f },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Wav_length_comes_from_its_header(string what, byte[] file, float seconds)
    {
        Assert.Equal(seconds, AudioClipLoader.WavLength(new MemoryStream(file)), 4);
        Assert.NotNull(what);
    }

    [Fact]
    public void Clips_load_by_address_and_bad_files_are_logged()
    {
        // 4000 bytes at 16000 a second make the 0.25 s expected below.
        File.WriteAllBytes(Path.Combine(_content, "beep.wav"), Wav(8000, 1, 16, 4000));
        File.WriteAllBytes(Path.Combine(_content, "theme.ogg"), "OggS not really"u8.ToArray());
        File.WriteAllBytes(Path.Combine(_content, "voice.mp3"), new byte[10]);
        File.WriteAllText(Path.Combine(_content, "manifest.json"),
            """{ "beep": "beep.wav", "theme": "theme.ogg", "voice": "voice.mp3", "gone": "gone.wav" }""");
        Content.Root = _content;
        var log = CaptureLog();

        var beep = Content.Load<AudioClip>("beep");
        Assert.Equal("beep", beep.name);
        Assert.Equal(0.25f, beep.length, 4);
        Assert.Equal(Path.Combine(_content, "beep.wav"), beep.path);
        // An ogg whose length cannot be read still loads, with length 0, while the unusable mp3
        // and the missing file give null and one error each.
        Assert.Equal(0f, Content.Load<AudioClip>("theme").length);
        Assert.Null(Content.Load<AudioClip>("voice"));
        Assert.Null(Content.Load<AudioClip>("gone"));
        Assert.Equal(2, log.Count(l => l.level == LogLevel.Error && (l.text.Contains("voice") || l.text.Contains("gone"))));

        var go = Engine.Instantiate(TemplateReader.ReadText("""{ "name": "s", "components": [ { "type": "AudioSource", "clip": "beep", "loop": true } ] }""", "t"));
        var source = go.GetComponent<AudioSource>();
        // The template names the clip by address and gets the very object loaded before, not a
        // second copy.
        Assert.Same(beep, source.clip);
        Assert.True(source.loop);
    }

    [Fact]
    public void Sources_play_only_while_enabled_and_one_shots_reach_the_backend()
    {
        var clip = new AudioClip("c", null, 1);
        var go = new GameObject("s");
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        var shots = new List<(AudioSource, AudioClip, float)>();
        AudioListener.OneShot += (s, c, v) => shots.Add((s, c, v));

        // A disabled source refuses both calls, each with a warning, and nothing reaches the
        // backend.
        source.enabled = false;
        var log = CaptureLog();
        source.Play();
        source.PlayOneShot(clip);
        Assert.False(source.isPlaying);
        Assert.Empty(shots);
        Assert.Equal(2, log.Count(l => l.level == LogLevel.Warning));
        Assert.DoesNotContain(source, AudioListener.Sources);

        source.enabled = true;
        source.Play();
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        Assert.True(source.isPlaying);
        // Playing again while already playing counts as a new start; the refused call from before
        // is not counted.
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(new[] { (source, clip, 0.5f) }, shots);
        Assert.Contains(source, AudioListener.Sources);
        // Deactivating the object must also stop the source and take it off the listener's list.
        go.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, AudioListener.Sources);
    }
}
