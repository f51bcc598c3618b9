/*
 * Finds the tables it needs once, in the constructor, and afterwards answers every lookup straight
 * from the file's bytes. Advance and HasGlyph both go through GlyphIndex, which searches the one
 * character map the constructor chose and remembers the answer. Reads go through U16, S16 and U32,
 * which are big-endian and throw FormatException past the end of the data. Lookups write to a
 * plain dictionary, so calls on one instance must not run at the same time.
 */
using System.Buffers.Binary;

namespace Game.Platform.UI;

/// The metrics of a TrueType font file: which characters it has and how wide they are.
/// Reads the cmap (formats 4 and 12), hmtx, hhea and head tables; nothing is rasterised.
public sealed class TrueTypeMetrics
{
    /// <summary>
    /// Kept by reference, not copied: the caller must leave the array unchanged while this object
    /// is in use.
    /// </summary>
    readonly byte[] _data;
    /// <summary>
    /// Offsets are absolute positions in _data; _cmap points at the chosen subtable, not at the
    /// start of the cmap table.
    /// </summary>
    readonly int _hmtx, _hMetricCount, _cmap;
    readonly int _cmapFormat;
    readonly Dictionary<int, int> _glyphCache = new();

    public int unitsPerEm { get; }
    public int ascender { get; }
    /// Negative below the baseline.
    public int descender { get; }

    public TrueTypeMetrics(byte[] data)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        if (TrueTypeFileCheck.Problem(data) is { } problem) throw new FormatException(problem);
        int tables = U16(4);
        int head = -1, hhea = -1, cmap = -1;
        _hmtx = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            Check(rec, 16);
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            int offset = (int)U32(rec + 8);
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": _hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || _hmtx < 0 || cmap < 0) throw new FormatException("font lacks a needed table");
        unitsPerEm = U16(head + 18);
        if (unitsPerEm == 0) throw new FormatException("font has no em size");
        ascender = S16(hhea + 4);
        descender = S16(hhea + 6);
        _hMetricCount = U16(hhea + 34);
        Check(_hmtx, 4 * _hMetricCount);
        // Prefer the full Unicode table, then the basic plane.
        int subTables = U16(cmap + 2), best = -1, bestFormat = 0;
        for (int i = 0; i < subTables; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            // Subtable offsets count from the start of the cmap table, whereas the directory's
            // table offsets count from the start of the file.
            int sub = cmap + (int)U32(rec + 4);
            int format = U16(sub);
            bool unicode = platform == 0 || platform == 3 && (encoding == 1 || encoding == 10);
            if (!unicode) continue;
            // The first format 12 map replaces a format 4 one found earlier and is then kept;
            // format 4 is taken only while nothing is chosen. Maps in the order 4, 12, 4 therefore
            // give the 12.
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        if (best < 0) throw new FormatException("font has no Unicode character map");
        _cmap = best; _cmapFormat = bestFormat;
    }

    public static TrueTypeMetrics Load(string path) => new(File.ReadAllBytes(path));

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// The advance in em units (1 = the font size).
    public float Advance(int codepoint)
    {
        int g = GlyphIndex(codepoint);
        if (_hMetricCount == 0) return 0;
        // Glyphs beyond the last metric share its advance: with 3 metrics, glyph 7 uses entry 2. A
        // missing character is glyph 0 and gets that glyph's width, so callers test HasGlyph
        // first.
        int i = Math.Min(g, _hMetricCount - 1);
        return U16(_hmtx + 4 * i) / (float)unitsPerEm;
    }

    public int GlyphIndex(int codepoint)
    {
        if (_glyphCache.TryGetValue(codepoint, out var g)) return g;
        // A map that leads outside the data counts as a missing character, and that 0 is cached
        // too, so the search is not repeated.
        try { g = _cmapFormat == 12 ? Format12(codepoint) : Format4(codepoint); }
        catch (FormatException) { g = 0; }
        _glyphCache[codepoint] = g;
        return g;
    }

    /// <summary>
    /// Binary search over 12-byte groups (first character, last character, first glyph), which must
    /// be sorted and not overlap. A group 65 to 90 starting at glyph 36 gives character 67 glyph
    /// 38.
    /// </summary>
    int Format12(int cp)
    {
        int groups = (int)U32(_cmap + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int rec = _cmap + 16 + 12 * mid;
            long start = U32(rec), end = U32(rec + 4);
            if (cp < start) hi = mid - 1;
            else if (cp > end) lo = mid + 1;
            else return (int)(U32(rec + 8) + (cp - start));
        }
        return 0;
    }

    int Format4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        int segs = U16(_cmap + 6) / 2;
        // Four parallel arrays of one word per segment; the extra 2 skips the padding word after
        // the end codes.
        int ends = _cmap + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
        for (int i = 0; i < segs; i++)
        {
            int end = U16(ends + 2 * i);
            if (cp > end) continue;
            int start = U16(starts + 2 * i);
            // Segments are sorted by end code, so the first one ending at or after the character
            // is the only candidate.
            if (cp < start) return 0;
            int delta = S16(deltas + 2 * i), range = U16(ranges + 2 * i);
            // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
            if (range == 0) return (cp + delta) & 0xFFFF;
            // The range offset counts in bytes from its own word: range 4 and the fourth character
            // of the segment (cp - start = 3) lead 10 bytes past that word.
            int at = ranges + 2 * i + range + 2 * (cp - start);
            int g = U16(at);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    void Check(int at, int len)
    {
        if (at < 0 || at + len > _data.Length) throw new FormatException("font data ends early");
    }

    int U16(int at) { Check(at, 2); return BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at)); }
    int S16(int at) { Check(at, 2); return BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at)); }
    long U32(int at) { Check(at, 4); return BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at)); }
}
