using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>
/// A real folder nothing can be written into: its write permission taken away, or, for root (whom
/// permissions do not stop), the file system's immutable flag set on it.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly bool _immutable;

    private ReadOnlyFolder(string path, bool immutable)
    {
        Path = path;
        _immutable = immutable;
    }

    public string Path { get; }

    /// <summary>Makes the folder read-only; null when this machine cannot make it so.</summary>
    public static ReadOnlyFolder? Make(string path)
    {
        if (OperatingSystem.IsWindows()) return null; // folders there are not made read-only this way
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!Writable(path)) return new ReadOnlyFolder(path, immutable: false);
        if (Chattr("+i", path) && !Writable(path)) return new ReadOnlyFolder(path, immutable: true);
        Chattr("-i", path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return null;
    }

    /// <summary>Whether <see cref="Make"/> can work here, found on a folder of its own.</summary>
    public static bool CanMake()
    {
        var probe = Directory.CreateTempSubdirectory("quorvane-ro-probe-").FullName;
        try
        {
            using var folder = Make(probe);
            return folder != null;
        }
        finally { Directory.Delete(probe, recursive: true); }
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) return;
        if (_immutable) Chattr("-i", Path);
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool Writable(string path)
    {
        var probe = System.IO.Path.Combine(path, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true });
            if (chattr == null) return false;
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; } // no chattr here
    }
}
