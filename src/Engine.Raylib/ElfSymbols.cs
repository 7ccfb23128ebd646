/*
 * Looks up function offsets by reading the whole file into memory and walking its section headers.
 * For each symbol table, Find takes the table's bytes and those of its linked string table through
 * Section, then matches each entry's name against the requested ones. A file that fails the header
 * checks yields an empty dictionary, whereas an error reading it reaches the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Reads the offsets of named functions from a 64-bit little-endian ELF file's full symbol table,
/// which also lists the functions the library does not export.
/// </summary>
internal static class ElfSymbols
{
    const int SymbolTable = 2;

    /// <summary>Offset of each name found, relative to the library's load address; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        // The length is tested first so that the reads after it stay in range. Byte 4 holds the
        // class (2 is 64-bit) and byte 5 the byte order (1 is little-endian).
        if (file.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
            return found;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > file.Length)
            return found;
        for (int s = 0; s < sectionCount; s++)
        {
            var header = span.Slice((int)(sectionsAt + s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            // A symbol table's link field is the index of the section that holds its names.
            int linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (linked >= sectionCount)
                continue;
            var symbols = Section(span, header);
            var strings = Section(span, span.Slice((int)(sectionsAt + (long)linked * sectionSize), sectionSize));
            // Entries are 24 bytes, and a partial one at the end is ignored: 50 bytes give two
            // entries.
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var symbol = symbols.Slice(at, 24);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Skips symbols without an address or a name; an empty string table rules out
                // every entry here.
                if (value == 0 || nameAt <= 0 || nameAt >= strings.Length)
                    continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // When a name occurs more than once, the last entry read wins.
                if (names.Contains(name))
                    found[name] = value;
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        // A range outside the file becomes an empty span, so the caller's loop finds nothing
        // instead of throwing.
        return offset >= 0 && size >= 0 && offset + size <= file.Length ? file.Slice((int)offset, (int)size) : default;
    }
}
