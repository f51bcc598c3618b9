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
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

        var rects = new HashSet<(int, int, int, int)>();
        foreach (var sprite in atlas.GetProperty("sprites").EnumerateObject())
        {
            var r = sprite.Value.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
            Assert.True(r[0] >= 0 && r[1] >= 0 && r[2] > 0 && r[3] > 0 && r[0] + r[2] <= width && r[1] + r[3] <= height, sprite.Name);
            if (sprite.Value.TryGetProperty("border", out var border))
            {
                var b = border.EnumerateArray().Select(v => v.GetInt32()).ToArray();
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
        Assert.Empty(wanted.Where(n => !names.Contains(n)));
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
        Assert.Equal(wav.Length - 44, dataBytes);
        double seconds = dataBytes / (2.0 * channels * rate);
        Assert.InRange(seconds, minSeconds, maxSeconds);
    }
}
