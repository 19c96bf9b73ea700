using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Keeps the progress record alive across runs: start values when created, the file read once when play
/// starts, then the highest level reached opened; the file written whenever a save is asked for.
/// Nothing is written before the stored record has been read, or it would put the start values over it.
/// A file that could not be read whole is kept aside, never deleted: an unreadable one is renamed aside at
/// once; of a partly readable one a copy is kept just before the first save replaces it, so that the file
/// stays in place, whole, should that write fail. A failed write keeps the record in memory, the player is
/// told why, and the next save tries again.
/// </summary>
public sealed class SaveLoadManager : Component
{
    internal const string PlayerStatsKey = "PlayerStats.json";
    private const float StartDelay = 0.15f;

    public PlayerStats? playerStats;

    private GuardedDataFile? _file;
    private string? _saveProblem;

    protected override void WhenCreated()
    {
        if (playerStats != null) SetStartValues(playerStats);
    }

    /// <summary>What a player without stored progress has: 200 coins, level 1.</summary>
    internal static void SetStartValues(PlayerStats stats) => stats.SetValues(200, 1, 1, []);

    protected override void WhenEnabled() => GameEvents.OnSavePlayerStats.Subscribe(SavePlayerProgress);

    protected override void WhenDisabled() => GameEvents.OnSavePlayerStats.Unsubscribe(SavePlayerProgress);

    protected override void BeforeFirstFrame() => StartRoutine(StartPlay());

    private IEnumerator<Wait> StartPlay()
    {
        yield return Wait.Seconds(StartDelay);
        LoadPlayerData();
    }

    public void LoadPlayerData()
    {
        if (playerStats == null) return;
        var stats = playerStats;
        _file = new GuardedDataFile(Host.Services.Data, PlayerStatsKey, PlayerStatsFile.MaxBytes);
        _file.Read(text => PlayerStatsFile.Read(text, stats));
        GameEvents.OnPlayerStatsLoaded.Raise(playerStats);
        LoadLevel();
    }

    /// <summary>After the last level the stored number passes the last one; play then opens the last level.</summary>
    private void LoadLevel()
    {
        if (playerStats == null) return;
        GameEvents.LoadLevel.Raise(Math.Min(playerStats.MaxLevelReached, GameEvents.MaxLevels));
    }

    public void SavePlayerProgress(PlayerStats stats)
    {
        playerStats = stats;
        if (_file is not { IsRead: true }) return;
        TellSaveProblem(_file.Write(PlayerStatsFile.Write(stats)));
    }

    /// <summary>Announced only when it changes, so the player hears of a failing disk once, not at every save.</summary>
    private void TellSaveProblem(string? problem)
    {
        if (problem == _saveProblem) return;
        _saveProblem = problem;
        GameEvents.OnSaveProblemChanged.Raise(problem);
    }
}
