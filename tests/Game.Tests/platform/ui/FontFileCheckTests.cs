/*
 * Checks that TrueTypeFileCheck.Problem returns null for sound font bytes and something else for
 * damaged ones. One test takes the shipped fonts whole and then cut short, where the
 * TrueTypeMetrics constructor must throw as well. The other overwrites a single spot in the bytes,
 * found through TableOffset, and expects a refusal. The bytes are read from disk again for each
 * case, so damage never carries over to the next.
 */
using System.Buffers.Binary;

namespace Game.Tests.Platform.Ui;

/// A font file that would make the native rasteriser read past its end is refused before it gets
/// there, so the window falls back to the other font instead of crashing.
public class FontFileCheckTests
{
    static byte[] Shipped(string file) => File.ReadAllBytes(Path.Combine(CommittedContent.Root, "fonts", file));

    /// <summary>
    /// Walks the font's table directory: a big-endian table count at byte 4, then 16-byte records
    /// from byte 12 with the tag first, the offset at +8 and the length at +12. A missing tag
    /// throws, so a test cannot go on to patch the wrong bytes.
    /// </summary>
    static int TableOffset(byte[] data, string tag)
    {
        for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4)); i++)
            if (System.Text.Encoding.ASCII.GetString(data, 12 + 16 * i, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 16 * i + 8));
        throw new InvalidOperationException(tag);
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DroidSansFallbackFull.ttf")]
    public void The_shipped_fonts_pass_and_every_cut_off_copy_is_refused(string file)
    {
        var data = Shipped(file);
        Assert.Null(TrueTypeFileCheck.Problem(data));
        // Only padding may follow the last table's end.
        int end = Enumerable.Range(0, BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4)))
            .Max(i => (int)(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 16 * i + 8)) + BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 16 * i + 12))));
        Assert.InRange(end, data.Length - 3, data.Length);
        // The fixed seed repeats the same cuts on each run, and Next(end) stays below end, so a
        // cut removes table data and not just padding.
        var rng = new Random(3);
        var cuts = new[] { 0, 11, 12, 100, end / 2, end - 1 }.Concat(Enumerable.Range(0, 40).Select(_ => rng.Next(end)));
        foreach (int cut in cuts)
        {
            var cutOff = data[..cut];
            Assert.NotNull(TrueTypeFileCheck.Problem(cutOff));
            Assert.Throws<FormatException>(() => new TrueTypeMetrics(cutOff));
        }
    }

    [Theory]
    [InlineData("a table offset past the end")]
    [InlineData("a glyph past its table")]
    [InlineData("glyph offsets going backwards")]
    [InlineData("more metrics than glyphs")]
    [InlineData("a character map past its table")]
    [InlineData("not a font at all")]
    public void A_font_with_an_offset_outside_its_tables_is_refused(string damage)
    {
        var data = Shipped("DejaVuSans.ttf");
        int loca = TableOffset(data, "loca"), cmap = TableOffset(data, "cmap");
        // A non-zero value at head + 50 means loca holds 4-byte offsets; zero means 2-byte ones.
        // The patch below must use the matching entry size.
        bool longLoca = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(TableOffset(data, "head") + 50)) != 0;
        switch (damage)
        {
            case "a table offset past the end": BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12 + 8), (uint)data.Length); break;
            case "a glyph past its table":
            case "glyph offsets going backwards":
                // Entry 10 becomes a huge offset, or entry 11 becomes 0 and so falls below the
                // entry before it.
                int g = damage == "a glyph past its table" ? 10 : 11;
                uint value = damage == "a glyph past its table" ? 0x7FFFFFF0u : 0u;
                if (longLoca) BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(loca + 4 * g), value);
                else BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(loca + 2 * g), (ushort)Math.Min(value, 0xFFFF));
                break;
            case "more metrics than glyphs": BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(TableOffset(data, "hhea") + 34), 0xFFFF); break;
            case "a character map past its table": BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(cmap + 8), 0x00FFFFFF); break;
            // Six bytes replace the version tag and the table count, which then reads as 0x6C3E,
            // or 27710 tables.
            default: "<html>"u8.CopyTo(data); break;
        }
        Assert.NotNull(TrueTypeFileCheck.Problem(data));
    }
}
