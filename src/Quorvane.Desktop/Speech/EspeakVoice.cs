using System.Diagnostics;

namespace Quorvane.Desktop;

/// <summary>
/// Speaks through espeak-ng, a child process for each line, killed to cut the line off. The line is one
/// argument of its own, never passed through a shell.
/// </summary>
internal sealed class EspeakVoice(string executable) : IVoice
{
    public const string Name = "espeak-ng";

    private Process? _speaking;

    /// <summary>espeak-ng on the PATH, or null.</summary>
    public static string? Find(Func<string, string?> environment)
    {
        foreach (var dir in (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, Name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The command for one line, spoken aloud, or into a WAVE file when one is named.</summary>
    public static ProcessStartInfo Command(string executable, string line, string? waveFile = null)
    {
        var start = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-s");
        start.ArgumentList.Add("165");
        if (waveFile != null)
        {
            start.ArgumentList.Add("-w");
            start.ArgumentList.Add(waveFile);
        }
        // A line that opened with a dash would be read as an option.
        start.ArgumentList.Add(line.StartsWith('-') ? " " + line : line);
        return start;
    }

    public bool Speak(string line)
    {
        Stop();
        try
        {
            _speaking = Process.Start(Command(executable, line));
            if (_speaking == null) return false;
            _speaking.StandardInput.Close();
            // Read and dropped, so that a chatty voice never fills a pipe and stalls.
            _speaking.BeginOutputReadLine();
            _speaking.BeginErrorReadLine();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    public void Stop()
    {
        var p = _speaking;
        _speaking = null;
        if (p == null) return;
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit(1000);
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose() => Stop();
}
