using System.Diagnostics;

namespace Quorvane.Host.Tests;

/// <summary>A named pipe nobody writes to: a reader that opens it plainly waits forever.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
