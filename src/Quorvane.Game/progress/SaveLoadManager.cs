using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Keeps the progress record alive across runs: start values when created, the file read once when play
/// starts, then the highest level reached opened; the file written whenever a save is asked for.
/// An unreadable file is set aside, never deleted, and play starts from the start values; a failed write
/// keeps the record in memory and the next save tries again.
/// </summary>
public sealed class SaveLoadManager : Component
{
    internal const string PlayerStatsKey = "PlayerStats.json";
    private const float StartDelay = 0.15f;

    public PlayerStats? playerStats;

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
        var data = Host.Services.Data;
        if (data.Exists(PlayerStatsKey))
        {
            // A file there that cannot be read (too large, no permission) is kept aside like a corrupt one,
            // so that the first save does not write over progress that may still be whole.
            var text = data.ReadText(PlayerStatsKey, PlayerStatsFile.MaxBytes);
            if (text == null || string.IsNullOrWhiteSpace(text) || !PlayerStatsFile.TryRead(text, playerStats))
                data.SetAside(PlayerStatsKey);
        }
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
        Host.Services.Data.WriteText(PlayerStatsKey, PlayerStatsFile.Write(stats));
    }
}
