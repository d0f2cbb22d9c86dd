/*
 * Walks the section headers of an ELF file to the first full symbol table, loads it and its string
 * table into memory, and scans the entries once for the requested names. Results keep the order of
 * the names passed in.
 */
namespace Desktop;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table (local ones included).</summary>
internal static class ElfSymbols
{
    private const uint SymTab = 2;

    /// <summary>The value of each of <paramref name="names"/> (0 where absent), or null when the file has no symbol table.</summary>
    public static ulong[]? Read(string path, params string[] names)
    {
        using var file = File.OpenRead(path);
        using var r = new BinaryReader(file);
        // The magic is the bytes 7F 45 4C 46 read little-endian; then 2 means 64-bit and 1
        // little-endian, the only layout the fixed offsets below fit.
        if (r.ReadUInt32() != 0x464C457F || r.ReadByte() != 2 || r.ReadByte() != 1) return null;
        file.Position = 0x28;
        ulong shoff = r.ReadUInt64();
        file.Position = 0x3A;
        ushort shentsize = r.ReadUInt16(), shnum = r.ReadUInt16();
        var found = new ulong[names.Length];
        for (int i = 0; i < shnum; i++)
        {
            file.Position = (long)shoff + i * shentsize;
            r.ReadUInt32();
            if (r.ReadUInt32() != SymTab) continue;
            file.Position = (long)shoff + i * shentsize + 0x18;
            ulong offset = r.ReadUInt64(), size = r.ReadUInt64();
            uint link = r.ReadUInt32();
            // The symbol table's link field is the section index of its string table.
            file.Position = (long)shoff + link * shentsize + 0x18;
            ulong strOffset = r.ReadUInt64(), strSize = r.ReadUInt64();
            file.Position = (long)strOffset;
            var strings = r.ReadBytes((int)strSize);
            file.Position = (long)offset;
            var symbols = r.ReadBytes((int)size);
            // Each entry is 24 bytes, with the name's string offset at 0 and the value at 8.
            for (int s = 0; s + 24 <= symbols.Length; s += 24)
            {
                int nameAt = (int)BitConverter.ToUInt32(symbols, s);
                // The first non-zero value wins; later symbols of the same name are ignored.
                for (int n = 0; n < names.Length; n++)
                    if (found[n] == 0 && NameIs(strings, nameAt, names[n])) found[n] = BitConverter.ToUInt64(symbols, s + 8);
            }
            return found;
        }
        return null;
    }

    private static bool NameIs(byte[] strings, int at, string name)
    {
        // Leaves room for the terminator: a 4-character name at 10 needs at least 15 bytes.
        if (at + name.Length >= strings.Length) return false;
        for (int i = 0; i < name.Length; i++)
            if (strings[at + i] != name[i]) return false;
        // Without the terminator check, "main" would match "main_loop".
        return strings[at + name.Length] == 0;
    }
}
