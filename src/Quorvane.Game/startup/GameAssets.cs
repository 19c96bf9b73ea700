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

    public GameAssets() => LevelCompleteData = new LevelCompleteData { coinEconomy = CoinEconomy };
}
