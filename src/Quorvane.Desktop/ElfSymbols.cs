using System.Buffers.Binary;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>
/// Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table, which also
/// lists what the library keeps to itself. Only a seekable file of bounded size is read.
/// </summary>
internal static class ElfSymbols
{
    private const long MaxFileBytes = 64L << 20;
    private const int SectionHeaderBytes = 64;
    private const int SymbolBytes = 24;
    private const uint FullSymbolTable = 2; // SHT_SYMTAB

    /// <summary>The value of each name, or 0 where the file has no such symbol; false when the file cannot be read as ELF.</summary>
    public static bool TryFind(string path, ReadOnlySpan<string> names, Span<ulong> values)
    {
        values.Clear();
        try
        {
            // The path is the loaded library's own, so the loader has mapped it already: a file that
            // cannot seek is no library, and one past the bound is not read.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!file.CanSeek || file.Length > MaxFileBytes) return false;
            return Search(file, names, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Search(FileStream file, ReadOnlySpan<string> names, Span<ulong> values)
    {
        var header = Read(file, 0, 64);
        if (header == null || header[0] != 0x7F || header[1] != 'E' || header[2] != 'L' || header[3] != 'F'
            || header[4] != 2 || header[5] != 1) return false;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (entrySize != SectionHeaderBytes) return false;
        var sections = Read(file, sectionsAt, (long)count * SectionHeaderBytes);
        if (sections == null) return false;
        for (var i = 0; i < count; i++)
        {
            var s = sections.AsSpan(i * SectionHeaderBytes, SectionHeaderBytes);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != FullSymbolTable) continue;
            var link = BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            if (link >= count) return false;
            var t = sections.AsSpan((int)link * SectionHeaderBytes, SectionHeaderBytes);
            var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]));
            var strings = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(t[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(t[0x20..]));
            if (symbols == null || strings == null) return false;
            Match(symbols, strings, names, values);
            return true;
        }
        return true; // a stripped file: nothing found
    }

    private static void Match(byte[] symbols, byte[] strings, ReadOnlySpan<string> names, Span<ulong> values)
    {
        Span<byte> wanted = stackalloc byte[128];
        for (var n = 0; n < names.Length; n++)
        {
            var length = Encoding.ASCII.GetBytes(names[n], wanted);
            var name = wanted[..length];
            for (var at = 0; at + SymbolBytes <= symbols.Length; at += SymbolBytes)
            {
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbols.AsSpan(at));
                if (nameAt + (long)length >= strings.Length) continue;
                var candidate = strings.AsSpan((int)nameAt);
                if (!candidate.StartsWith(name) || candidate[length] != 0) continue;
                values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbols.AsSpan(at + 8));
                break;
            }
        }
    }

    private static byte[]? Read(FileStream file, long offset, long length)
    {
        if (offset < 0 || length < 0 || offset + length > file.Length) return null;
        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
