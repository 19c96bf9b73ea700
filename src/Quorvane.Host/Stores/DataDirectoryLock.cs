using Microsoft.Win32.SafeHandles;

namespace Quorvane.Host;

/// <summary>
/// Holds the data directory for one running game: quorvane.lock there, kept open and locked. The system
/// drops the lock when the process ends in any way, so a killed game never leaves the directory held.
/// The file itself stays; it holds nothing. Whatever else is found at that name (a folder, a link, a FIFO)
/// is left as it is, never followed nor removed, and the directory is not taken.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "quorvane.lock";

    private readonly SafeFileHandle _file;

    private DataDirectoryLock(SafeFileHandle file) => _file = file;

    /// <summary>
    /// Takes the directory; null with why not otherwise. <see cref="DataDirectoryLockRefusal.CannotBeMade"/>
    /// is a directory where no file can be made (read-only: then nothing can be saved by anyone, and play
    /// goes on); the other refusals must stop a second game.
    /// </summary>
    public static DataDirectoryLock? Take(string directory, out DataDirectoryLockRefusal refusal)
    {
        refusal = DataDirectoryLockRefusal.CannotBeMade;
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        try { Directory.CreateDirectory(Path.GetDirectoryName(path)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        switch (NativeFiles.OpenPlain(path, PlainPurpose.Locking, out var file))
        {
            case PlainOpen.Opened:
                if (NativeFiles.TryLock(file!))
                {
                    refusal = DataDirectoryLockRefusal.None;
                    return new DataDirectoryLock(file!);
                }
                file!.Dispose();
                refusal = DataDirectoryLockRefusal.HeldElsewhere;
                return null;
            case PlainOpen.NotPlain:
                refusal = DataDirectoryLockRefusal.NotAPlainFile;
                return null;
            default:
                // Windows reports a lock held elsewhere as a refusal to open at all.
                if (OperatingSystem.IsWindows() && File.Exists(path)) refusal = DataDirectoryLockRefusal.HeldElsewhere;
                return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
