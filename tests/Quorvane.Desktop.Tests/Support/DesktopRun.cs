using System.Diagnostics;

namespace Quorvane.Desktop.Tests;

/// <summary>The real executable, started under the display with a fresh data directory of its own.</summary>
public sealed class DesktopRun : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stderr;
    private readonly Task<string> _stdout;

    private readonly bool _ownsDataDir;

    private DesktopRun(Process process, string dataDir, bool ownsDataDir)
    {
        _process = process;
        DataDir = dataDir;
        _ownsDataDir = ownsDataDir;
        _stderr = process.StandardError.ReadToEndAsync();
        _stdout = process.StandardOutput.ReadToEndAsync();
    }

    public string DataDir { get; }

    /// <summary>What the game printed on stdout, once it has exited.</summary>
    public string Output
    {
        get
        {
            _process.WaitForExit();
            return _stdout.Result;
        }
    }

    /// <summary>How an exited game ended, in its own words: the exit code and the tails of stderr and stdout.</summary>
    public string LastWords
    {
        get
        {
            if (!_process.WaitForExit(10_000)) return "(still running)";
            static string Tail(string text) => string.Join(" | ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(12));
            return $"exit code {_process.ExitCode}; stderr: {Tail(_stderr.Result)}; stdout: {Tail(_stdout.Result)}";
        }
    }

    public bool HasExited => _process.HasExited;

    public int ProcessId => _process.Id;

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Quorvane.Desktop.dll");

    public static DesktopRun Start(params string[] args) => Start(null, args);

    /// <summary>Starts the window with <paramref name="env"/> over this process's environment (a null value removes a variable).</summary>
    public static DesktopRun Start(IReadOnlyDictionary<string, string?>? env, params string[] args) =>
        Start(env, new Dictionary<string, string>(), args);

    /// <summary>Starts the window over a data directory that already holds <paramref name="files"/> (name to text).</summary>
    public static DesktopRun Start(IReadOnlyDictionary<string, string?>? env, IReadOnlyDictionary<string, string> files, params string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", Guid.NewGuid().ToString("N"));
        if (files.Count > 0) Directory.CreateDirectory(dataDir);
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(dataDir, name), text);
        return Start(env, dataDir, ownsDataDir: true, args);
    }

    /// <summary>Starts the window on another run's data directory, which this run leaves in place.</summary>
    public static DesktopRun StartIn(string dataDir, params string[] args) => Start(null, dataDir, ownsDataDir: false, args);

    private static DesktopRun Start(IReadOnlyDictionary<string, string?>? env, string dataDir, bool ownsDataDir, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Executable);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in env ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }
        return new DesktopRun(Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start."), dataDir, ownsDataDir);
    }

    /// <summary>Runs to the end and returns the exit code and what went to stderr.</summary>
    public (int Code, string Errors) Finish(int timeoutSeconds = 90)
    {
        if (!_process.WaitForExit(timeoutSeconds * 1000))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The window did not exit within {timeoutSeconds} s.");
        }
        _process.WaitForExit();
        return (_process.ExitCode, _stderr.Result);
    }

    /// <summary>As <see cref="Finish"/>, with what went to stdout too.</summary>
    public (int Code, string Output, string Errors) FinishWithOutput(int timeoutSeconds = 90)
    {
        var (code, errors) = Finish(timeoutSeconds);
        return (code, _stdout.Result, errors);
    }

    /// <summary>The X window of this process, once it is mapped.</summary>
    public string WindowId()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (_process.HasExited) throw new InvalidOperationException($"The window exited early: {LastWords}");
            var (code, output) = Xdotool("search", "--onlyvisible", "--pid", _process.Id.ToString());
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && id != null) return id.Trim();
            Thread.Sleep(100);
        }
        throw new TimeoutException($"The window did not appear: {(HasExited ? LastWords : "the game runs on without one")}.");
    }

    public static (int Code, string Output) Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    /// <summary>Ends the game at once, with no chance to clean up, as a crash or a power cut would.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        if (!_ownsDataDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
