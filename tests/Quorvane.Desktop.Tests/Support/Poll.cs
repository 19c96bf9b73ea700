namespace Quorvane.Desktop.Tests;

/// <summary>Waits for a file the window writes to say what the test is waiting for.</summary>
public static class Poll
{
    public static string FileUntil(string path, string expected, string failure, int seconds = 30)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string? last = null;
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            try { last = File.Exists(path) ? File.ReadAllText(path) : null; }
            catch (IOException) { last = null; } // caught between the write and the rename
            if (last != null && last.Contains(expected, StringComparison.Ordinal)) return last;
            Thread.Sleep(150);
        }
        throw new TimeoutException($"{failure}; {Path.GetFileName(path)} reads: {last ?? "(nothing)"}");
    }
}
