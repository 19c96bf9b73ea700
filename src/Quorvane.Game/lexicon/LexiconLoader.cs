using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Holds the lexicon for the run. Nothing is read until the first ask (<see cref="Begin"/>, or
/// <see cref="Current"/>), and then on a worker, so the file never stands between the start and the first
/// frame, nor holds up a frame while it loads. Screens ask each frame until it is <see cref="LexiconState.Ready"/>
/// or <see cref="LexiconState.Unavailable"/>.
/// </summary>
public sealed class LexiconLoader
{
    private readonly Func<Lexicon?> _read;
    private readonly IEventLog? _log;
    private readonly Lock _gate = new();
    private Task<Lexicon?>? _loading;
    private volatile Lexicon? _lexicon;
    private volatile bool _done;

    public LexiconLoader(string path, IEventLog? log = null)
    {
        _read = () => LexiconFile.Read(path, log);
        _log = log;
    }

    private LexiconLoader(Lexicon? lexicon)
    {
        _read = () => lexicon;
        _lexicon = lexicon;
        _done = true;
        _loading = Task.FromResult(lexicon);
    }

    /// <summary>A loader that already holds its lexicon, or knows it has none: for tests and tools.</summary>
    public static LexiconLoader Of(Lexicon? lexicon) => new(lexicon);

    public LexiconState State =>
        _done ? (_lexicon != null ? LexiconState.Ready : LexiconState.Unavailable)
        : _loading == null ? LexiconState.NotStarted : LexiconState.Loading;

    /// <summary>The lexicon once it is read, else null (still loading, or unavailable: see <see cref="State"/>).</summary>
    public Lexicon? Current
    {
        get
        {
            if (!_done) Begin();
            return _lexicon;
        }
    }

    /// <summary>Starts the read on a worker, once; completes with the lexicon, or null when it cannot be used.</summary>
    public Task<Lexicon?> Begin()
    {
        lock (_gate)
            return _loading ??= Task.Run(Load);
    }

    private Lexicon? Load()
    {
        Lexicon? lexicon = null;
        // Whatever goes wrong on the worker, the daily puzzle only says it is unavailable; the game goes on.
        try { lexicon = _read(); }
        catch (Exception e) { _log?.Write($"the lexicon could not be read: {e}"); }
        finally
        {
            _lexicon = lexicon;
            _done = true;
        }
        return lexicon;
    }
}
