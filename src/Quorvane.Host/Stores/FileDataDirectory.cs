namespace Quorvane.Host;

/// <summary>
/// The persistent data directory on disk. Every write goes to a temporary file in the same directory,
/// is flushed to the disk, then renamed over the old file, so a crash mid-write never leaves a torn file.
/// Names are plain file names: nothing can reach outside the directory.
/// </summary>
public sealed class FileDataDirectory : IDataDirectory
{
    private readonly TimeProvider _time;

    public FileDataDirectory(string path, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        Path = System.IO.Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // reads and writes then fail softly
    }

    public string Path { get; }

    public string? WriteProblem { get; private set; }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string? ReadText(string fileName, long maxBytes)
    {
        try
        {
            var path = PathOf(fileName);
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > maxBytes) return null;
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public bool WriteText(string fileName, string text)
    {
        var target = PathOf(fileName);
        var temp = target + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            WriteProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteProblem = ProblemOf(e, target);
            TryDelete(temp);
            return false;
        }
    }

    public string? SetAside(string fileName)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var aside = $"{fileName}.corrupt-{stamp}" + (n == 0 ? "" : $"-{n}");
            if (File.Exists(PathOf(aside))) continue;
            try
            {
                File.Move(PathOf(fileName), PathOf(aside), overwrite: false);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    private const int DiskFull = 28; // ENOSPC, as the runtime reports it on Unix
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    private static string ProblemOf(Exception e, string target) =>
        Directory.Exists(target) ? "the data file is a folder"
        : e.HResult is DiskFull or WindowsDiskFull ? "the disk is full"
        : e is UnauthorizedAccessException ? "the data folder is read-only"
        : "the data folder cannot be written";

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
}
