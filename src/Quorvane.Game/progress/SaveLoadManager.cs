using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Keeps the progress record alive across runs: start values when created, the file read when play first
/// starts in a run, then the highest level reached opened; the file written whenever a save is asked for.
/// The game screen loaded again later in the run keeps the record in memory, as <see cref="ProgressRun"/> says.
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
    public ProgressRun run = new();

    protected override void WhenCreated()
    {
        if (playerStats != null && !run.RecordRead) SetStartValues(playerStats);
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
        if (run.RecordRead)
        {
            // Back on the game screen while a save is still outstanding: the line says so again.
            if (run.SaveProblem != null) GameEvents.OnSaveProblemChanged.Raise(run.SaveProblem);
        }
        else ReadRecord(playerStats);
        GameEvents.OnPlayerStatsLoaded.Raise(playerStats);
        LoadLevel();
    }

    private void ReadRecord(PlayerStats stats) => run.File.Read(Host.Services.Data, text => PlayerStatsFile.Read(text, stats));

    /// <summary>After the last level the stored number passes the last one; play then opens the last level.</summary>
    private void LoadLevel()
    {
        if (playerStats == null) return;
        GameEvents.LoadLevel.Raise(Math.Min(playerStats.MaxLevelReached, GameEvents.MaxLevels));
    }

    public void SavePlayerProgress(PlayerStats stats)
    {
        playerStats = stats;
        if (!run.RecordRead) return;
        TellSaveProblem(run.File.Write(Host.Services.Data, PlayerStatsFile.Write(stats)));
    }

    /// <summary>Announced only when it changes, so the player hears of a failing disk once, not at every save.</summary>
    private void TellSaveProblem(string? problem)
    {
        if (problem == run.SaveProblem) return;
        run.SaveProblem = problem;
        GameEvents.OnSaveProblemChanged.Raise(problem);
    }
}
