using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Host;

/// <summary>
/// The persistent data directory on disk. Every write goes to a fresh temporary file of its own in the
/// same directory, created exclusively (so never through a link, and never another writer's file), is
/// flushed to the disk, renamed over the old file, and the directory synced: a crash or a power cut
/// mid-write never leaves a torn file, and a second writer never loses the first one's file in flight.
/// Names are plain file names: nothing can reach outside the directory.
/// </summary>
public sealed partial class FileDataDirectory : IDataDirectory
{
    /// <summary>A temporary file left by a killed run is removed only once it is surely nobody's write in flight.</summary>
    public static readonly TimeSpan StaleTempAge = TimeSpan.FromHours(1);

    private readonly TimeProvider _time;
    private readonly IEventLog? _log;

    public FileDataDirectory(string path, TimeProvider? time = null, IEventLog? log = null)
    {
        _time = time ?? TimeProvider.System;
        _log = log;
        Path = System.IO.Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // reads and writes then fail softly
    }

    public string Path { get; }

    public string? WriteProblem { get; private set; }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Only a regular file is read (a FIFO would wait forever, a device never end), and no more of it than the limit.</summary>
    public string? ReadText(string fileName, long maxBytes) => BoundedRead.Text(PathOf(fileName), maxBytes);

    public bool WriteText(string fileName, string text)
    {
        var target = PathOf(fileName);
        var temp = System.IO.Path.Combine(Path, $"{fileName}.{Guid.NewGuid():N}.tmp");
        var ours = false;
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            var mode = ModeOf(target);
            using (var stream = new FileStream(temp, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None }))
            {
                ours = true;
                KeepMode(stream, mode);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A rename replaces the name: a link there is replaced, never written through.
            File.Move(temp, target, overwrite: true);
            ours = false;
            NativeFiles.SyncDirectory(Path);
            Succeeded(fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (ours) TryDelete(temp);
            Failed(fileName, Reason(e, target));
            return false;
        }
    }

    public string? SetAside(string fileName)
    {
        if (FreeAsideName(fileName) is not { } aside) return null;
        try
        {
            File.Move(PathOf(fileName), PathOf(aside), overwrite: false);
            _log?.Write($"{fileName} could not be used; kept aside as {aside}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotKeptAside(fileName, e, aside);
            return null;
        }
    }

    public string? KeepCopy(string fileName)
    {
        if (FreeAsideName(fileName) is not { } aside) return null;
        var copy = PathOf(aside);
        var ours = false;
        try
        {
            if (NativeFiles.OpenPlain(PathOf(fileName), PlainPurpose.Reading, out var handle) != PlainOpen.Opened)
                throw new IOException($"{fileName} is not a plain file");
            using (var source = new FileStream(handle!, FileAccess.Read))
            using (var kept = new FileStream(copy, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None }))
            {
                ours = true;
                KeepMode(kept, ModeOf(PathOf(fileName)));
                source.CopyTo(kept);
                kept.Flush(flushToDisk: true);
            }
            NativeFiles.SyncDirectory(Path);
            _log?.Write($"{fileName} could not be used whole; a copy is kept as {aside}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (ours) TryDelete(copy);
            NotKeptAside(fileName, e, aside);
            return null;
        }
    }

    /// <summary>The permissions of the file a write replaces (a player's 0600 stays 0600); null for a link, which is replaced, or none.</summary>
    private static UnixFileMode? ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget == null ? info.UnixFileMode : null;
    }

    private static void KeepMode(FileStream stream, UnixFileMode? mode)
    {
        if (mode is { } m && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, m);
    }

    /// <summary>name.corrupt-(UTC time stamp), numbered on when that is taken by anything, a link included.</summary>
    private string? FreeAsideName(string fileName)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var aside = $"{fileName}.corrupt-{stamp}" + (n == 0 ? "" : $"-{n}");
            var path = PathOf(aside);
            if (!File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget == null) return aside;
        }
        return null;
    }

    /// <summary>The save that wanted the file kept aside will not go on; the player is told why, as for a failed write.</summary>
    private void NotKeptAside(string fileName, Exception e, string aside)
    {
        _log?.Write($"{fileName} could not be used, nor kept aside: {e.Message}");
        WriteProblem = Reason(e, PathOf(aside));
    }

    /// <summary>
    /// Removes the temporary files of writes that never finished (the run was killed), once they are older
    /// than <see cref="StaleTempAge"/>. Only names this class makes are touched.
    /// </summary>
    public void RemoveStaleTemps()
    {
        try
        {
            var now = _time.GetUtcNow().UtcDateTime;
            foreach (var file in new DirectoryInfo(Path).EnumerateFiles("*.tmp"))
                if (TempName().IsMatch(file.Name) && now - file.LastWriteTimeUtc > StaleTempAge) TryDelete(file.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void Succeeded(string fileName)
    {
        if (WriteProblem != null) _log?.Write($"{fileName} saved again");
        WriteProblem = null;
    }

    private void Failed(string fileName, string problem)
    {
        // Once per kind of failure, not once per save.
        if (problem != WriteProblem) _log?.Write($"{fileName} could not be saved: {problem}");
        WriteProblem = problem;
    }

    /// <summary>Why a write failed, in the player's words.</summary>
    private static string Reason(Exception e, string target)
    {
        if (Directory.Exists(target)) return "the data file is a folder";
        if (e is UnauthorizedAccessException) return "the data folder is read-only";
        var code = e.HResult;
        if (OperatingSystem.IsWindows())
            return (code & 0xFFFF) switch
            {
                39 or 112 => "the disk is full",
                19 => "the data folder is read-only",
                _ => "the data file could not be written",
            };
        // Elsewhere .NET reports the system's error number.
        return code switch
        {
            28 or 122 => "the disk is full", // ENOSPC, EDQUOT
            30 or 13 or 1 => "the data folder is read-only", // EROFS, EACCES, EPERM
            _ => "the data file could not be written",
        };
    }

    private string PathOf(string fileName)
    {
        if (fileName.Length == 0 || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException("A data file is named by a plain file name.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    [GeneratedRegex(@"\.[0-9a-f]{32}\.tmp\z")]
    private static partial Regex TempName();
}
