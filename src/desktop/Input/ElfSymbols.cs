/*
 * Looks up function addresses by walking an ELF image held in memory. Find checks the file header,
 * goes through the section headers for symbol tables, and pairs each with the string table that
 * holds its names; TrySlice cuts out both bodies. Names that are not found are simply absent from
 * the result, so the caller has to check for each one it needs.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ragbow.Desktop;

/// <summary>Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>Each name found, with its address relative to where the library is loaded; empty for anything else than such a file.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // 64 bytes is the size of the file header, so the fixed offsets read below exist. Byte 4
        // is 2 for 64-bit and byte 5 is 1 for little-endian.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return found;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        // Section headers are cut as 64 bytes each, so a smaller entry size is refused, as is a
        // table that runs past the end of the file.
        if (entrySize < 64 || sections <= 0 || sections + (long)entrySize * count > elf.Length) return found;
        for (var i = 0; i < count; i++)
        {
            var header = elf.Slice((int)(sections + (long)i * entrySize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            // A symbol table's link field is the index of the section that holds its names.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (link >= count) continue;
            var strings = elf.Slice((int)(sections + (long)link * entrySize), 64);
            if (!TrySlice(elf, header, out var symbols) || !TrySlice(elf, strings, out var text)) continue;
            // Each symbol takes 24 bytes; a shorter remainder at the end is ignored.
            for (var s = 0; s + 24 <= symbols.Length; s += 24)
            {
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(s + 8)..]);
                // A value of 0 gives no address to use, as with symbols the library only imports.
                if (value == 0 || nameAt >= text.Length) continue;
                var end = text[nameAt..].IndexOf((byte)0);
                // Skips an empty name (0) and one with no terminator before the table ends (-1).
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(text.Slice(nameAt, end));
                // The first address found for a name is kept.
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    /// <summary>
    /// False when the section's body does not lie within the file. Comparing size with what remains
    /// after offset avoids a sum that could wrap: in 1000 bytes, offset 900 leaves 100, so size 200
    /// is refused.
    /// </summary>
    private static bool TrySlice(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> body)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        body = default;
        if (offset > (ulong)elf.Length || size > (ulong)elf.Length - offset) return false;
        body = elf.Slice((int)offset, (int)size);
        return true;
    }
}
