using System.Buffers.Binary;

namespace Game.Platform.UI;

/// Checks a font file before anything rasterises it: the native rasteriser trusts every offset in
/// the file and reads past its end when a table is cut short. Every table lies within the file,
/// the tables a TrueType rasteriser reads are there and long enough, and each glyph's outline
/// lies within the glyph table.
public static class TrueTypeFileCheck
{
    /// Null for a usable file, else what is wrong with it.
    public static string Problem(byte[] data)
    {
        if (data == null || data.Length < 12) return "the file is too short to be a font";
        long version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565) return "the file is not a TrueType font";
        int tables = U16(data, 4);
        if (tables == 0 || 12L + 16L * tables > data.Length) return "the table directory runs past the end of the file";
        var found = new Dictionary<string, (int offset, int length)>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            long offset = U32(data, rec + 8), length = U32(data, rec + 12);
            if (offset + length > data.Length) return "table " + tag + " runs past the end of the file";
            found[tag] = ((int)offset, (int)length);
        }
        foreach (var (tag, least) in new[] { ("head", 54), ("hhea", 36), ("maxp", 6), ("cmap", 4), ("hmtx", 0), ("loca", 0), ("glyf", 0) })
            if (!found.TryGetValue(tag, out var t) || t.length < least) return "table " + tag + " is missing or too short";

        var head = found["head"].offset;
        int longOffsets = S16(data, head + 50);
        int glyphs = U16(data, found["maxp"].offset + 4);
        int metrics = U16(data, found["hhea"].offset + 34);
        if (metrics == 0 || metrics > glyphs || 4L * metrics > found["hmtx"].length) return "table hmtx is shorter than its metrics";

        var (loca, locaLength) = found["loca"];
        int entry = longOffsets == 0 ? 2 : 4;
        if ((long)entry * (glyphs + 1) > locaLength) return "table loca is shorter than its glyphs";
        long glyfLength = found["glyf"].length, previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            long at = entry == 2 ? 2L * U16(data, loca + 2 * g) : U32(data, loca + 4 * g);
            if (at < previous || at > glyfLength) return "glyph " + g + " lies outside table glyf";
            previous = at;
        }

        var (cmap, cmapLength) = found["cmap"];
        int subTables = U16(data, cmap + 2);
        if (4L + 8L * subTables > cmapLength) return "table cmap is shorter than its directory";
        for (int i = 0; i < subTables; i++)
        {
            long sub = U32(data, cmap + 4 + 8 * i + 4);
            if (sub + 4 > cmapLength) return "a character map lies outside table cmap";
            int format = U16(data, cmap + (int)sub);
            // Formats below 8 give a 16-bit length after the format; 14 a 32-bit one; the rest one after a reserved word.
            long length = format < 8 ? U16(data, cmap + (int)sub + 2)
                : sub + 8 > cmapLength ? long.MaxValue
                : format == 14 ? U32(data, cmap + (int)sub + 2) : U32(data, cmap + (int)sub + 4);
            if (sub + length > cmapLength) return "a character map runs past the end of table cmap";
        }
        return null;
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
    static int S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at));
    static long U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
