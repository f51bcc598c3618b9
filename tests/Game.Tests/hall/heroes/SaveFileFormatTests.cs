/*
 * Pins the byte layout of the save file, the record stream known from .NET binary serialization,
 * by comparing SaveFileFormat with bytes assembled here by hand. Layout() builds the fixed frame
 * around two member records, and Str() and Null supply those members. The tests check the writer
 * against that frame, send texts through writer and reader, and feed the reader variants it must
 * accept or refuse. No engine or data folder is involved; everything happens on byte arrays.
 */
using System.Text;

namespace Game.Tests.Hall.Heroes;

public class SaveFileFormatTests
{
    static byte[] Int(int v) => BitConverter.GetBytes(v);
    /// <summary>
    /// A text is its UTF-8 length followed by its bytes. The length fits one byte only below 128,
    /// hence the assertion; longer texts need the multi-byte form tested further down.
    /// </summary>
    static byte[] Text(string s)
    {
        var b = Encoding.UTF8.GetBytes(s);
        Assert.True(b.Length < 128);
        return new[] { (byte)b.Length }.Concat(b).ToArray();
    }

    /// The records written out by hand: header, library, class, members, end.
    static byte[] Layout(params byte[][] members)
    {
        // The order is part of the format, and the ids matter too: the object is 1 and its library
        // 2, so strings are numbered from 3.
        var parts = new List<byte[]>
        {
            new byte[] { 0 }, Int(1), Int(-1), Int(1), Int(0),
            new byte[] { 12 }, Int(2), Text(typeof(InventoryData).Assembly.FullName),
            new byte[] { 5 }, Int(1), Text("InventoryData"), Int(2), Text("inventoryString"), Text("equipmentString"),
            new byte[] { 1, 1 }, Int(2),
        };
        parts.AddRange(members);
        parts.Add(new byte[] { 11 });
        return parts.SelectMany(p => p).ToArray();
    }

    static byte[] Str(int id, string s) => new byte[] { 6 }.Concat(Int(id)).Concat(Text(s)).ToArray();
    static readonly byte[] Null = { 10 };

    [Fact]
    public void The_writer_produces_the_record_layout()
    {
        // A null member takes no id, so the text after it is still number 3, while an empty text
        // is a real string record and does use one.
        Assert.Equal(Layout(Str(3, "ab"), Str(4, "101&")), SaveFileFormat.Write(new InventoryData("ab", "101&")));
        Assert.Equal(Layout(Null, Str(3, "x")), SaveFileFormat.Write(new InventoryData(null, "x")));
        Assert.Equal(Layout(Str(3, ""), Null), SaveFileFormat.Write(new InventoryData("", null)));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData(null, null)]
    [InlineData(null, "101&")]
    [InlineData("2005+3+1+20+0+345+0#52|3#17|1#40/", "101&-1/2005+3+1+20+0+345+0#52|3#17|1#40/-1/-1/-1/-1/:102&:103&")]
    [InlineData("妖师装备/", "神级")]
    public void A_record_survives_the_round_trip(string bag, string equipment)
    {
        Assert.True(SaveFileFormat.TryRead(SaveFileFormat.Write(new InventoryData(bag, equipment)), out var data, out var error), error);
        Assert.Equal((bag, equipment), (data.inventoryString, data.equipmentString));
    }

    [Theory]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(200, new byte[] { 0xC8, 0x01 })]
    [InlineData(20000, new byte[] { 0xA0, 0x9C, 0x01 })]
    public void Long_texts_carry_a_seven_bit_length(int length, byte[] prefix)
    {
        var text = new string('a', length);
        var bytes = SaveFileFormat.Write(new InventoryData(text, null));
        // Counts back from the end: after the text come just two bytes, the null record and the
        // end record. The length is stored seven bits at a time, low part first, with the top bit
        // meaning more follows: 200 is 72 + 1 × 128, giving 0xC8, 0x01.
        int at = bytes.Length - 2 - length - prefix.Length;
        Assert.Equal(prefix, bytes.AsSpan(at, prefix.Length).ToArray());
        Assert.True(SaveFileFormat.TryRead(bytes, out var data, out _));
        Assert.Equal(text, data.inventoryString);
    }

    [Fact]
    public void A_broken_surrogate_is_replaced_rather_than_failing_the_save()
    {
        // A lone surrogate has no UTF-8 form. It comes back as U+FFFD, so one bad character costs
        // itself and not the whole save.
        Assert.True(SaveFileFormat.TryRead(SaveFileFormat.Write(new InventoryData("a\uD800b", "")), out var data, out _));
        Assert.Equal("a\uFFFDb", data.inventoryString);
    }

    [Fact]
    public void The_reader_accepts_a_shared_text_swapped_members_and_a_tail()
    {
        // The second member is a reference to string 3 instead of a string of its own, and must
        // resolve to the same text.
        var shared = Layout(Str(3, "same"), new byte[] { 9 }.Concat(Int(3)).ToArray());
        Assert.True(SaveFileFormat.TryRead(shared, out var data, out _));
        Assert.Equal(("same", "same"), (data.inventoryString, data.equipmentString));

        var swapped = SaveFileFormat.Write(new InventoryData("bag", "equip"));
        // Latin-1 maps each byte to one character and back, so the binary parts survive the text
        // replacement. Both names have 15 letters, which keeps their length bytes right, and the
        // placeholder stops the second replacement from undoing the first.
        var s = Encoding.Latin1.GetString(swapped).Replace("inventoryString", "@").Replace("equipmentString", "inventoryString").Replace("@", "equipmentString");
        Assert.True(SaveFileFormat.TryRead(Encoding.Latin1.GetBytes(s), out data, out _));
        Assert.Equal(("equip", "bag"), (data.inventoryString, data.equipmentString));

        var tail = SaveFileFormat.Write(new InventoryData("a", "b")).Concat(new byte[] { 1, 2, 3 }).ToArray();
        Assert.True(SaveFileFormat.TryRead(tail, out data, out _));
        Assert.Equal(("a", "b"), (data.inventoryString, data.equipmentString));
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        var bytes = SaveFileFormat.Write(new InventoryData("2005+3+1+20+0+345+0#52/", "101&"));
        // Runs from the empty file up to one byte short, where just the end record is missing.
        // Extra bytes after that record are accepted, missing ones are not.
        for (int n = 0; n < bytes.Length; n++)
            Assert.False(SaveFileFormat.TryRead(bytes[..n], out _, out _), "length " + n);
    }

    public static IEnumerable<object[]> Damaged()
    {
        // Writes a fresh record for each case, so an edit made in place cannot leak into the next
        // one.
        byte[] Edit(Func<byte[], byte[]> f) => f(SaveFileFormat.Write(new InventoryData("ab", "cd")));
        byte[] Replace(string from, string to) => Edit(b => Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(b).Replace(from, to)));
        yield return new object[] { "header kind", Edit(b => { b[0] = 1; return b; }) };
        // Offset 9 follows the kind byte and two four-byte ids, so it is the low byte of the major
        // version.
        yield return new object[] { "major version", Edit(b => { b[9] = 2; return b; }) };
        yield return new object[] { "class name", Replace("InventoryData", "InventoryDatb") };
        yield return new object[] { "member name", Replace("equipmentString", "equipmentStrinG") };
        // The byte 0xFF never occurs in valid UTF-8, and the replacement keeps the length at two,
        // so only the decoding can fail.
        yield return new object[] { "invalid UTF-8", Replace("ab", "a\xFF") };
        yield return new object[] { "reference to nothing", Layout(Str(3, "x"), new byte[] { 9 }.Concat(Int(7)).ToArray()) };
        // Id 1 is the save object itself, which is not a string.
        yield return new object[] { "first member a reference", Layout(new byte[] { 9 }.Concat(Int(1)).ToArray(), Null) };
        yield return new object[] { "id used twice", Layout(Str(3, "x"), Str(3, "y")) };
        yield return new object[] { "unknown member record", Layout(new byte[] { 7 }, Null) };
        // These three bytes decode to 65535, far more than the bytes that follow.
        yield return new object[] { "length past the end", Layout(new byte[] { 6 }.Concat(Int(3)).Concat(new byte[] { 0xFF, 0xFF, 0x03 }).ToArray(), Null) };
        // A 32-bit length needs at most five groups of seven bits, so a sixth byte cannot belong
        // to one.
        yield return new object[] { "length of six bytes", Layout(new byte[] { 6 }.Concat(Int(3)).Concat(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 }).ToArray(), Null) };
        yield return new object[] { "no end record", Layout(Str(3, "x"), Null)[..^1].Concat(new byte[] { 12 }).ToArray() };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_layout_is_refused(string what, byte[] bytes)
    {
        // A refusal returns no partial data and always gives a reason.
        Assert.False(SaveFileFormat.TryRead(bytes, out var data, out var error), what);
        Assert.Null(data);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
