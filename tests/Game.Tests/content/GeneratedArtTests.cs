/*
 * Checks the committed atlases and sounds as raw bytes and JSON, not through the game's loaders.
 * Manifest maps addresses to files, and Atlas and Samples build on it to give a parsed atlas or
 * decoded samples. The atlas tests compare sprite rectangles with the PNG header, the sound tests
 * measure loudness and length, and one test walks the content for clip names and looks them up in
 * the sound manifest. The tests only read files, so they need no order.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Game.Tests;

/// The generated atlases and sounds under content/ hold together: manifests point at files that exist,
/// every sprite lies inside its texture, and the names the game asks for are there.
public class GeneratedArtTests
{
    static readonly string ContentRoot = CommittedContent.Root;

    static Dictionary<string, string> Manifest(string name)
        => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(ContentRoot, name)));

    /// <summary>
    /// The returned element reads from its document, so disposing the document here would make
    /// later access throw.
    /// </summary>
    static JsonElement Atlas(string address)
        => JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, Manifest("manifest.atlases.json")["SpriteAtlas:" + address]))).RootElement;

    [Theory]
    [InlineData("Common")]
    [InlineData("Hero")]
    [InlineData("Portrait")]
    [InlineData("Skill")]
    [InlineData("Budui")]
    [InlineData("Equip")]
    [InlineData("BattlePerk")]
    [InlineData("Creeps")]
    public void Atlas_sprites_lie_inside_a_texture_of_the_stated_size(string address)
    {
        var atlas = Atlas(address);
        int width = atlas.GetProperty("width").GetInt32(), height = atlas.GetProperty("height").GetInt32();
        var png = File.ReadAllBytes(Path.Combine(ContentRoot, "atlases", atlas.GetProperty("texture").GetString()));
        // A PNG opens with an 8-byte signature, then a 4-byte length and a 4-byte type, so the
        // width starts at byte 16 and the height at 20, both big-endian.
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

        var rects = new HashSet<(int, int, int, int)>();
        foreach (var sprite in atlas.GetProperty("sprites").EnumerateObject())
        {
            var r = sprite.Value.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
            // A rectangle is x, y, width, height. Touching the far edge is allowed: x 96 with
            // width 32 fits a texture 128 wide, x 97 does not.
            Assert.True(r[0] >= 0 && r[1] >= 0 && r[2] > 0 && r[3] > 0 && r[0] + r[2] <= width && r[1] + r[3] <= height, sprite.Name);
            if (sprite.Value.TryGetProperty("border", out var border))
            {
                var b = border.EnumerateArray().Select(v => v.GetInt32()).ToArray();
                // Entries 0 and 2 are taken from the width, 1 and 3 from the height, and at least
                // one pixel must remain between them: 10 and 10 fail on a width of 20, 10 and 9
                // pass.
                Assert.True(b.Length == 4 && b.All(v => v >= 0) && b[0] + b[2] < r[2] && b[1] + b[3] < r[3], sprite.Name);
            }
            rects.Add((r[0], r[1], r[2], r[3]));
        }
        // Different sprites never share pixels; names for the same picture share one rectangle.
        var list = rects.ToList();
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                var (ax, ay, aw, ah) = list[i];
                var (bx, by, bw, bh) = list[j];
                // Strict comparisons let neighbours touch: spans 0 to 10 and 10 to 20 do not
                // overlap, since 10 < 10 is false. An overlap needs both axes to cross.
                Assert.False(ax < bx + bw && bx < ax + aw && ay < by + bh && by < ay + ah, $"{list[i]} overlaps {list[j]}");
            }
    }

    [Fact]
    public void Common_atlas_has_the_sprites_the_game_names()
    {
        var names = Atlas("Common").GetProperty("sprites").EnumerateObject().Select(p => p.Name).ToHashSet();
        var wanted = new[]
        {
            "danti", "guanghuan", "jinzhan", "fuzhu", "kongzhi", "zhaohuan", "A", "S", "SS",
            "skillbei", "skillgong", "skillyuan", "skillqun", "skillzhao", "baozi", "img_touming", "boxlv6", "boxlv6_open",
        }.Concat(Enumerable.Range(1, 6).Select(q => "equipBgLv" + q));
        Assert.DoesNotContain(wanted, n => !names.Contains(n));
    }

    static short[] Samples(string address)
    {
        var wav = File.ReadAllBytes(Path.Combine(ContentRoot, Manifest("manifest.sounds.json")[address]));
        // Skips a 44-byte header and reads two bytes per sample, so a file of 244 bytes gives 100
        // samples. Channels are not separated, so the count divided by the rate is a duration only
        // for mono clips.
        var samples = new short[(wav.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        return samples;
    }

    /// <summary>
    /// Music is the main theme plus any address a Spawn row gives as its map; the rest of the sound
    /// manifest counts as heard once.
    /// </summary>
    static bool IsMusic(string address) => address == "mainBgm" || ContentTables.Shared["Spawn"].Any(r => r.GetProperty("MapName").GetString() == address);

    /// Clips heard once: cues, effects, voices and chimes start and end in silence (a clip that
    /// starts or stops on a loud sample clicks) and stay well below full scale, since several
    /// play over the music at once. Effects of a fight are short.
    [Fact]
    public void Clips_heard_once_start_and_end_quietly_and_are_neither_long_nor_loud()
    {
        var faults = new List<string>();
        foreach (var address in Manifest("manifest.sounds.json").Keys.Where(a => !IsMusic(a)))
        {
            var s = Samples(address);
            // The rate is inferred from the address, not read from the file, so it must follow the
            // rates the clips are written with.
            int rate = address.StartsWith("AudioClip:") ? 11025 : 22050;
            // Widening to int first matters: Math.Abs throws on the short -32768, whereas here
            // that sample gives a peak of 1.0.
            double seconds = s.Length / (double)rate, peak = s.Max(v => Math.Abs((int)v)) / 32768.0;
            if (Math.Abs((int)s[0]) > 300 || Math.Abs((int)s[^1]) > 300) faults.Add($"{address} starts at {s[0]} and ends at {s[^1]}");
            if (peak > 0.72) faults.Add($"{address} peaks at {peak:0.00}");
            if (address.StartsWith("sfx_") && seconds > 1.2) faults.Add($"{address} lasts {seconds:0.00} s");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// Music loops for a while before it comes round, and lies under the cues.
    [Fact]
    public void Music_loops_are_long_and_lie_under_the_cues()
    {
        // The quietest cue sets the limit, so a track as loud as that one fails even if other cues
        // are louder.
        var cuePeak = Manifest("manifest.sounds.json").Keys.Where(a => a.StartsWith("cue_")).Min(a => Samples(a).Max(v => Math.Abs((int)v)));
        foreach (var address in Manifest("manifest.sounds.json").Keys.Where(IsMusic))
        {
            var s = Samples(address);
            int rate = address == "mainBgm" ? 22050 : 11025;
            Assert.True(s.Length / (double)rate >= 15, address + " loops after " + s.Length / (double)rate + " s");
            Assert.True(s.Max(v => Math.Abs((int)v)) < cuePeak, address + " is as loud as a cue");
        }
    }

    /// Every clip a template, the battle scene or a table names is a generated sound: the fields of
    /// the game's components that hold clips, the click sound's name, the levels' music and the
    /// heroes' calls.
    [Fact]
    public void Every_clip_the_content_names_is_in_the_sound_manifest()
    {
        var sounds = Manifest("manifest.sounds.json").Keys.ToHashSet();
        // Field names are gathered by reflection, so a new public clip field is covered without an
        // edit here; soundName is added by name rather than by type.
        var clipFields = typeof(Game.Battle.Flow.AudioManager).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            .Where(f => f.FieldType == typeof(AudioClip) || f.FieldType == typeof(List<AudioClip>))
            .Select(f => f.Name).Append("soundName").ToHashSet();
        var named = new List<(string file, string clip)>();
        void Walk(string file, JsonElement e, string key)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) Walk(file, p.Value, p.Name); break;
                // Array items keep the key of the field that holds them, so names inside a clip
                // list are matched as well.
                case JsonValueKind.Array: foreach (var v in e.EnumerateArray()) Walk(file, v, key); break;
                case JsonValueKind.String when key != null && clipFields.Contains(key): named.Add((file, e.GetString())); break;
            }
        }
        foreach (var file in Directory.GetFiles(ContentRoot, "*.json", SearchOption.AllDirectories).Where(f => !f.Contains("manifest")))
            Walk(Path.GetRelativePath(ContentRoot, file), JsonDocument.Parse(File.ReadAllText(file)).RootElement, null);
        named.AddRange(ContentTables.Shared["Spawn"].Select(r => ("Spawn", r.GetProperty("MapName").GetString())));
        named.AddRange(ContentTables.Shared["Hero"].Select(r => ("Hero", "AudioClip:" + r.GetProperty("Icon").GetString())));
        named.AddRange(new[] { "mainBgm", "Reward_09", "yisell" }.Select(c => ("code", c)));
        // Two known clips show that the walk found names; if it matched nothing, the check for
        // missing clips could still pass.
        Assert.Contains(named, n => n.clip == "sfx_arrow_shot");
        Assert.Contains(named, n => n.clip == "cue_win");
        var missing = named.Where(n => !sounds.Contains(n.clip)).Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }

    [Theory]
    [InlineData("mainBgm", 20, 40)]
    [InlineData("Reward_09", 0.3, 4)]
    public void Sounds_are_16_bit_pcm_of_a_fitting_length(string address, double minSeconds, double maxSeconds)
    {
        var wav = File.ReadAllBytes(Path.Combine(ContentRoot, Manifest("manifest.sounds.json")[address]));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        int channels = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        // The sample data must follow the 44-byte header directly and run to the end of the file,
        // which Samples relies on too.
        Assert.Equal(wav.Length - 44, dataBytes);
        // Two bytes per sample: mono at 22050 takes 44100 bytes a second, so 882000 bytes last 20
        // seconds, the lower bound for mainBgm.
        double seconds = dataBytes / (2.0 * channels * rate);
        Assert.InRange(seconds, minSeconds, maxSeconds);
    }
}
