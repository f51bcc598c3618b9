/*
 * Converts an InventoryData to the bytes of the equipment save and back, without touching the file
 * itself; SaveSystem does the reading and writing. Write sends the records in a fixed order
 * through Writer, and TryRead walks the same order through Reader, whose Position only moves
 * forward. Any mismatch on the way is thrown as a FormatException or a decoder exception, which
 * TryRead turns into false and a reason. A change to the order or to a field's width has to be
 * made on both sides, or saves stop loading.
 */
using System.Buffers.Binary;
using System.Text;

namespace Game.Hall.Heroes;

/// The byte layout of the equipment save: one InventoryData as a fixed run of records (header,
/// library, class with two string members, the two member values, end). Ints are little-endian
/// int32; a text is its UTF-8 byte count in 7-bit groups followed by the bytes. The reader accepts
/// exactly this layout and nothing more general.
public static class SaveFileFormat
{
    const byte Header = 0, ClassWithMembersAndTypes = 5, StringObject = 6, MemberReference = 9, NullObject = 10,
        End = 11, Library = 12, PrimitiveString = 1;
    /// <summary>
    /// Ids that Write uses. The reader takes whatever ids the file holds and only checks that they
    /// agree with each other.
    /// </summary>
    const int RootId = 1, LibraryId = 2;
    public const string ClassName = "InventoryData";
    /// <summary>
    /// The class and member names are stored in every save and compared on reading, so changing one
    /// of these texts makes existing saves unreadable.
    /// </summary>
    const string InventoryMember = "inventoryString", EquipmentMember = "equipmentString";

    // Reading refuses bytes that are not UTF-8; writing replaces a broken surrogate rather than fail a save.
    static readonly UTF8Encoding StrictUtf8 = new(false, true);
    static readonly UTF8Encoding Utf8 = new(false, false);

    public static byte[] Write(InventoryData data)
    {
        var w = new Writer();
        w.Byte(Header); w.Int(RootId); w.Int(-1); w.Int(1); w.Int(0);
        w.Byte(Library); w.Int(LibraryId); w.Text(typeof(InventoryData).Assembly.FullName);
        w.Byte(ClassWithMembersAndTypes); w.Int(RootId); w.Text(ClassName); w.Int(2);
        w.Text(InventoryMember); w.Text(EquipmentMember);
        w.Byte(PrimitiveString); w.Byte(PrimitiveString); w.Int(LibraryId);
        // Text ids start at 3, after the root's 1 and the library's 2. A null member takes no id:
        // with a null bag text, the equipment text gets 3 instead of 4.
        int nextId = RootId + 2;
        foreach (var value in new[] { data.inventoryString, data.equipmentString })
        {
            // Null has its own record, so it comes back as null and not as an empty text.
            if (value == null) { w.Byte(NullObject); continue; }
            w.Byte(StringObject); w.Int(nextId++); w.Text(value);
        }
        w.Byte(End);
        return w.ToArray();
    }

    /// Decodes a save; false with the reason when the bytes are not exactly this layout.
    public static bool TryRead(byte[] bytes, out InventoryData data, out string error)
    {
        data = null;
        var r = new Reader(bytes);
        try
        {
            r.Expect(Header, "header");
            int rootId = r.Int();
            if (r.Int() != -1 || r.Int() != 1 || r.Int() != 0) throw new FormatException("unknown header values");

            r.Expect(Library, "library");
            int libraryId = r.Int();
            // Read only to step past it: the library name is not compared, so a save written under
            // another assembly name still loads.
            r.Text();

            r.Expect(ClassWithMembersAndTypes, "class");
            int objectId = r.Int();
            if (objectId != rootId) throw new FormatException("the record is not the root object");
            var className = r.Text();
            if (className != ClassName) throw new FormatException("the record is a " + className);
            if (r.Int() != 2) throw new FormatException("the record does not have two members");
            var names = new[] { r.Text(), r.Text() };
            bool inventoryFirst = names[0] == InventoryMember && names[1] == EquipmentMember;
            if (!inventoryFirst && !(names[0] == EquipmentMember && names[1] == InventoryMember))
                throw new FormatException("unknown members " + names[0] + ", " + names[1]);
            if (r.Byte() != PrimitiveString || r.Byte() != PrimitiveString) throw new FormatException("a member is not a text");
            if (r.Int() != libraryId) throw new FormatException("the record names an unknown library");

            // The root and library ids are entered with null, so a text cannot reuse them and a
            // reference to them is refused below.
            var seen = new Dictionary<int, string> { [rootId] = null, [libraryId] = null };
            var values = new string[2];
            for (int i = 0; i < 2; i++)
            {
                byte kind = r.Byte();
                switch (kind)
                {
                    case StringObject:
                        int id = r.Int();
                        var text = r.Text();
                        if (!seen.TryAdd(id, text)) throw new FormatException("object id " + id + " is used twice");
                        values[i] = text;
                        break;
                    case NullObject:
                        break;
                    case MemberReference:
                        int refId = r.Int();
                        // Only the second value can be a reference, since nothing precedes the
                        // first. If the first text has id 3, a reference to 3 gives both members
                        // that same text.
                        if (i == 0 || !seen.TryGetValue(refId, out var referenced) || referenced == null)
                            throw new FormatException("a member refers to no earlier text");
                        values[i] = referenced;
                        break;
                    default:
                        throw new FormatException("unexpected record " + kind + " for a member value");
                }
            }
            r.Expect(End, "end");
            // The values are in file order, so they are swapped when the equipment member was
            // named first.
            data = inventoryFirst ? new InventoryData(values[0], values[1]) : new InventoryData(values[1], values[0]);
            error = null;
            return true;
        }
        catch (FormatException e)
        {
            // Position is where reading stopped, which for a refused value is just after it.
            error = e.Message + " (at byte " + r.Position + ")";
            return false;
        }
        catch (DecoderFallbackException)
        {
            // Decoding fails before Position advances, so this is the first byte of the bad text.
            error = "a text is not valid UTF-8 (at byte " + r.Position + ")";
            return false;
        }
    }

    sealed class Writer
    {
        readonly MemoryStream _ms = new();
        readonly byte[] _int = new byte[4];

        public void Byte(byte b) => _ms.WriteByte(b);
        public void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(_int, v); _ms.Write(_int, 0, 4); }

        public void Text(string s)
        {
            // The prefix counts bytes, not characters, lowest seven bits first, with the high bit
            // set on all but the last group: 300 bytes give 0xAC 0x02.
            var bytes = Utf8.GetBytes(s);
            uint n = (uint)bytes.Length;
            while (n >= 0x80) { _ms.WriteByte((byte)(n | 0x80)); n >>= 7; }
            _ms.WriteByte((byte)n);
            _ms.Write(bytes, 0, bytes.Length);
        }

        public byte[] ToArray() => _ms.ToArray();
    }

    sealed class Reader
    {
        readonly byte[] _b;
        public int Position { get; private set; }
        public Reader(byte[] bytes) => _b = bytes;

        void Need(int n)
        {
            // Subtracting avoids the overflow that Position + n could have with a huge length from
            // the file.
            if (n < 0 || _b.Length - Position < n) throw new FormatException("the file ends early");
        }

        public byte Byte() { Need(1); return _b[Position++]; }

        public void Expect(byte kind, string what)
        {
            if (Byte() != kind) throw new FormatException("no " + what + " record");
        }

        public int Int()
        {
            Need(4);
            int v = BinaryPrimitives.ReadInt32LittleEndian(_b.AsSpan(Position, 4));
            Position += 4;
            return v;
        }

        public string Text()
        {
            uint length = 0;
            for (int shift = 0; ; shift += 7)
            {
                if (shift == 35) throw new FormatException("a text length is longer than 5 bytes");
                byte b = Byte();
                // The fifth byte supplies bits 28 to 31, so anything above 0x0F would not fit in
                // 32 bits; this also refuses a set continuation bit.
                if (shift == 28 && b > 0x0F) throw new FormatException("a text length is too large");
                length |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
            }
            if (length > int.MaxValue) throw new FormatException("a text length is too large");
            // Checked before decoding, so a false length fails here and no string is built from
            // it.
            Need((int)length);
            var s = StrictUtf8.GetString(_b, Position, (int)length);
            Position += (int)length;
            return s;
        }
    }
}
