using System.Text;

namespace Quorvane.Host;

/// <summary>A regular file's text, read to its end but never past a limit.</summary>
internal static class BoundedRead
{
    /// <summary>Null when the file is missing, no regular file, unreadable or larger than the limit.</summary>
    public static string? Text(string path, long maxBytes)
    {
        if (NativeFiles.OpenPlain(path, PlainPurpose.Reading, out var handle) != PlainOpen.Opened) return null;
        using (handle)
        {
            try { return Bytes(handle!, maxBytes) is { } bytes ? Decode(bytes) : null; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { return null; }
        }
    }

    /// <summary>Read to the end rather than to the stated length, which may change under the read.</summary>
    private static byte[]? Bytes(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long maxBytes)
    {
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        long at = 0;
        while (RandomAccess.Read(handle, chunk, at) is var n and > 0)
        {
            at += n;
            if (at > maxBytes) return null;
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }

    /// <summary>As File.ReadAllText decodes: UTF-8 unless a byte order mark says otherwise.</summary>
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
