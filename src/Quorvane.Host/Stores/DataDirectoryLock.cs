namespace Quorvane.Host;

/// <summary>
/// Holds the data directory for one running game: quorvane.lock there, kept open and locked. The system
/// drops the lock when the process ends in any way, so a killed game never leaves the directory held.
/// The file itself stays; it holds nothing.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "quorvane.lock";

    private readonly FileStream _file;

    private DataDirectoryLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the directory. Null with <paramref name="heldElsewhere"/> true when another process holds it;
    /// null with it false when no lock can be made there (a read-only directory: then nothing can be saved
    /// by anyone, and play goes on).
    /// </summary>
    public static DataDirectoryLock? Take(string directory, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Opening a link could create a file outside the directory; a link there is not ours.
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (NativeFiles.TryLock(file.SafeFileHandle)) return new DataDirectoryLock(file);
            heldElsewhere = true;
        }
        catch (IOException e) when (IsSharingViolation(e)) { heldElsewhere = true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        file?.Dispose();
        return null;
    }

    public void Dispose() => _file.Dispose();

    // ERROR_SHARING_VIOLATION on Windows; .NET reports a held lock elsewhere under the same code.
    private static bool IsSharingViolation(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 || e.HResult == 11;
}
