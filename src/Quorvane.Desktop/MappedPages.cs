using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Gives back the pages of a part of a mapped file that will not be read again (the embedded fonts, once
/// rasterised): they stay in the file and would come back from it if read. Memory that is not a file's is
/// left alone, since giving it back would lose what it holds.
/// </summary>
internal static unsafe partial class MappedPages
{
    private const int DontNeed = 4; // MADV_DONTNEED

    public static void Release(byte* start, long length)
    {
        if (!OperatingSystem.IsLinux()) return;
        var page = Environment.SystemPageSize;
        var from = ((nint)start + page - 1) & ~(nint)(page - 1);
        var to = ((nint)start + (nint)length) & ~(nint)(page - 1);
        if (to <= from || !InFile(from, to)) return;
        try
        {
            madvise(from, to - from, DontNeed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: the pages simply stay
        }
    }

    /// <summary>Whether [from, to) lies in one mapping of a file, read from /proc/self/maps without making garbage.</summary>
    private static bool InFile(nint from, nint to)
    {
        try
        {
            using var maps = new FileStream("/proc/self/maps", FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            Span<byte> buffer = stackalloc byte[4096];
            var kept = 0;
            while (true)
            {
                var read = maps.Read(buffer[kept..]);
                ReadOnlySpan<byte> rest = buffer[..(kept + read)];
                for (var end = rest.IndexOf((byte)'\n'); end >= 0; end = rest.IndexOf((byte)'\n'))
                {
                    if (Covers(rest[..end], from, to) is { } answer) return answer;
                    rest = rest[(end + 1)..];
                }
                if (read == 0 || rest.Length == buffer.Length) return false;
                rest.CopyTo(buffer);
                kept = rest.Length;
            }
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>For a line "start-end perms offset device inode path": null when it does not hold <paramref name="from"/>.</summary>
    private static bool? Covers(ReadOnlySpan<byte> line, nint from, nint to)
    {
        var range = Field(ref line);
        var dash = range.IndexOf((byte)'-');
        if (dash < 0
            || !Utf8Parser.TryParse(range[..dash], out ulong start, out _, 'x')
            || !Utf8Parser.TryParse(range[(dash + 1)..], out ulong end, out _, 'x'))
            return false;
        if ((ulong)from < start || (ulong)from >= end) return null;
        for (var skipped = 0; skipped < 3; skipped++) Field(ref line); // perms, offset, device
        var inode = Field(ref line);
        return (ulong)to <= end && !inode.IsEmpty && !inode.SequenceEqual("0"u8) && line.TrimStart((byte)' ').StartsWith("/"u8);
    }

    private static ReadOnlySpan<byte> Field(ref ReadOnlySpan<byte> line)
    {
        line = line.TrimStart((byte)' ');
        var space = line.IndexOf((byte)' ');
        var field = space < 0 ? line : line[..space];
        line = space < 0 ? default : line[space..];
        return field;
    }

    [LibraryImport("libc.so.6")]
    private static partial int madvise(nint start, nint length, int advice);
}
