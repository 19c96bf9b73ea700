namespace Quorvane;

/// <summary>The data assets: one shared object each, made once per run before any scene, kept across scenes.</summary>
public sealed class GameAssets
{
    public PlayerStats PlayerStats { get; } = new();

    public ProgressRun Progress { get; } = new();

    public CoinEconomy CoinEconomy { get; } = new();

    public LevelCompleteData LevelCompleteData { get; }

    /// <summary>The main menu's wish that the game screen open on the level selector; taken once.</summary>
    public bool OpenLevelsOnArrival { get; set; }

    /// <summary>The daily record, read when a daily screen first opens in the run and kept from then on.</summary>
    public DailyBook? Daily { get; set; }

    /// <summary>The made puzzles, read when the maker first opens in the run and kept from then on.</summary>
    public MadePuzzleBook? MadePuzzles { get; set; }

    /// <summary>The made puzzle the play screen is to open: set by the maker's "Play".</summary>
    public PuzzleToPlay? ToPlay { get; set; }

    /// <summary>What the maker shows, kept while the player plays it, so that "Maker" comes back to the same list.</summary>
    public MadePuzzle? InMaker { get; set; }

    /// <summary>The large word list, read on a worker at its first ask; set when the game is installed.</summary>
    public LexiconLoader Lexicon { get; set; } = LexiconLoader.Of(null);

    /// <summary>A meaning for any word the game shows, level word or lexicon word; set when the game is installed.</summary>
    public WordMeanings? Meanings { get; set; }

    public GameAssets() => LevelCompleteData = new LevelCompleteData { coinEconomy = CoinEconomy };
}
