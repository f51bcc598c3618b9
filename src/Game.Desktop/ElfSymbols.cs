/*
 * Loads the whole file, walks its section headers and, for each full symbol table, looks names up
 * in the string table that section links to. A wanted name that is not found is absent from the
 * result, so a valid file without a symbol table gives an empty dictionary, not null.
 */
using System.Buffers.Binary;
using System.Text;

namespace Game.Desktop;

/// Reads the addresses (relative to the load base) of named symbols from a 64-bit little-endian
/// ELF file's full symbol table. Null when the file is not such a file or has no symbol table.
static class ElfSymbols
{
    const int SymbolTable = 2, SymbolSize = 24;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var f = File.ReadAllBytes(path);
        // Checks the magic, 64-bit class and little-endian order; 64 bytes is the full header, so
        // the fixed-offset reads below stay inside the file.
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1) return null;
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan(0x28));
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan(0x3A)), shnum = BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan(0x3C));
        var wanted = new HashSet<string>(names);
        var found = new Dictionary<string, ulong>();
        for (int i = 0; i < shnum; i++)
        {
            var sh = f.AsSpan((int)shoff + i * shentsize, shentsize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymbolTable) continue;
            long off = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]), size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var strSh = f.AsSpan((int)shoff + link * shentsize, shentsize);
            long strOff = (long)BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]);
            // A partial last entry is skipped: a size of 50 yields two symbols.
            for (long s = off; s + SymbolSize <= off + size; s += SymbolSize)
            {
                var sym = f.AsSpan((int)s, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                // Undefined symbols, such as imports, carry no address here.
                if (value == 0) continue;
                int nameAt = (int)(strOff + BinaryPrimitives.ReadUInt32LittleEndian(sym));
                int end = Array.IndexOf(f, (byte)0, nameAt);
                var name = Encoding.ASCII.GetString(f, nameAt, end - nameAt);
                // The first non-zero address wins when a name repeats.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }
}
