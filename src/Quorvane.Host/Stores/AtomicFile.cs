namespace Quorvane.Host;

/// <summary>
/// A whole file written anywhere the player names (a printed puzzle, say) as the data directory writes
/// its own: into a fresh temporary file beside the target, created exclusively, flushed, renamed over the
/// target, the directory synced. A failed write leaves whatever was there before untouched.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the file through <paramref name="write"/>; an IOException or UnauthorizedAccessException says why it failed.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var target = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(target) ?? ".";
        var temp = Path.Combine(directory, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
        var ours = false;
        try
        {
            using (var stream = new FileStream(temp, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None }))
            {
                ours = true;
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            ours = false;
            NativeFiles.SyncDirectory(directory);
        }
        finally
        {
            if (ours)
            {
                try { File.Delete(temp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
    }
}
