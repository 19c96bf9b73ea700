using System.Text;

namespace Quorvane;

/// <summary>
/// The hub through which the game's components meet: the current level, the number of levels, and one
/// slot per event. Handlers run synchronously in the order they subscribed; a handler may raise further
/// events, which finish first. Components subscribe when enabled and unsubscribe when disabled.
/// </summary>
public static class GameEvents
{
    private static int _currentLevel;

    public static readonly GameEvent<int> OnCurrentLevelUpdated = new();

    public static int MaxLevels = 110;

    public static readonly GameEvent<int> LoadLevel = new();
    public static readonly GameEvent<LevelData> OnLevelLoaded = new();
    public static readonly GameEvent<IReadOnlyList<string>, Difficulty> CreateGridWithWords = new();
    public static readonly GameEvent OnGridCreated = new();

    /// <summary>A board made before the load, to be shown as it is, with the words to find on it.</summary>
    public static readonly GameEvent<Board, IReadOnlyList<string>, Difficulty> ShowMadeBoard = new();

    public static readonly GameEvent OnLevelComplete = new();
    public static readonly GameEvent OnReload = new();
    public static readonly GameEvent<string> OnWordFound = new();
    public static readonly GameEvent OnWrongWordSelected = new();
    public static readonly GameEvent<PlacedWordInfo> OnWordPlacedInGrid = new();
    public static readonly GameEvent<HintType> OnHintRequested = new();
    public static readonly GameEvent<float> OnFreezeTime = new();
    public static readonly GameEvent OnResumeTime = new();
    public static readonly GameEvent<int> AddTime = new();
    public static readonly GameEvent<List<GridCoord>, TileEffects> AnimateTile = new();
    public static readonly GameEvent OnCameraOrthographicSizeChanged = new();
    public static readonly GameEvent<StringBuilder> OnWordSelection = new();
    public static readonly GameEvent OnClearSelection = new();
    public static readonly GameEvent<StarCount> OnStarDropped = new();
    public static readonly GameEvent<LevelInfo> UpdatePlayerStats = new();
    public static readonly GameEvent<int, int, CoinUpdateType> UpdatePlayerCoinsInUI = new();
    public static readonly GameEvent<PowerupType> OnPowerupUsed = new();
    public static readonly GameEvent OnTimeup = new();
    public static readonly GameEvent<bool> OnGamePaused = new();
    public static readonly GameEvent PlayButtonPressFX = new();
    public static readonly GameEvent PlayTimeUpFX = new();
    public static readonly GameEvent<int> AddCoins = new();
    public static readonly GameEvent ShowAdsPanel = new();
    public static readonly GameEvent<bool> OnFxStateChanged = new();
    public static readonly GameEvent<bool> OnMusicStateChanged = new();
    public static readonly GameEvent<int> SavePlayerCoins = new();
    public static readonly GameEvent<IAds> BindToAdManager = new();
    public static readonly GameEvent<IGameScreen> RegisterGameScreen = new();
    public static readonly GameEvent<IGameScreen> UnRegisterGameScreen = new();
    public static readonly GameEvent<PlayerStats> OnPlayerStatsLoaded = new();
    public static readonly GameEvent<PlayerStats> OnSavePlayerStats = new();

    /// <summary>Why saving progress fails, in the player's words; null once a save succeeds again.</summary>
    public static readonly GameEvent<string?> OnSaveProblemChanged = new();

    /// <summary>
    /// The level being played. Setting it announces the new number first and stores it after, so a handler
    /// of <see cref="OnCurrentLevelUpdated"/> still reads the previous level here.
    /// </summary>
    public static int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            OnCurrentLevelUpdated.Raise(value);
            _currentLevel = value;
        }
    }

    /// <summary>Forgets every subscription and the current level, so that each test starts as a new run.</summary>
    internal static void ResetForNewRun()
    {
        _currentLevel = 0;
        MaxLevels = 110;
        foreach (var f in typeof(GameEvents).GetFields())
            if (f.GetValue(null) is HubSlot slot) slot.Clear();
    }
}
