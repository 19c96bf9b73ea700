using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The real daily screen over the shipped lexicon, at a local time the test sets and moves.</summary>
public sealed class DailyScreen : IDisposable
{
    public const string Progress = """{"coins": 300, "currentLevel": 11, "maxLevelReached": 12, "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 9}]}""";

    public DailyScreen(DateTimeOffset now, MemoryDataDirectory? data = null, MemoryPreferences? preferences = null, ISpeaker? speaker = null)
    {
        Now = now;
        Data = data ?? new MemoryDataDirectory();
        if (!Data.Files.ContainsKey("PlayerStats.json")) Data.Files["PlayerStats.json"] = Progress;
        Game = new TestGame(data: Data, preferences: preferences, speaker: speaker, now: () => Now);
        GameEvents.LoadLevel.Subscribe(_ => Placed.Clear());
        GameEvents.OnWordPlacedInGrid.Subscribe(Placed.Add);
        Assets = QuorvaneGame.Install(Game.Host, GameContent.Silent());
        WaitFor(Assets.Lexicon);
        Game.Host.LoadScene(DailyScene.Name);
        Player.Run(0.3f);
    }

    public DateTimeOffset Now { get; set; }

    /// <summary>The lexicon is read on a worker; a test waits for it, so that frames count the same each run.</summary>
    public static void WaitFor(LexiconLoader lexicon) => lexicon.Begin().GetAwaiter().GetResult();

    public MemoryDataDirectory Data { get; }

    public TestGame Game { get; }

    public GameAssets Assets { get; }

    public HeadlessPlayer Player => Game.Player;

    public List<PlacedWordInfo> Placed { get; } = [];

    public DailyPlay Play => Game.Find<DailyPlay>();

    public RecordingClipboard Clipboard => (RecordingClipboard)Game.Host.Services.Clipboard;

    public DailyRecord Stored
    {
        get
        {
            var record = new DailyRecord();
            Assert.Equal(PlayerStatsReading.Whole, DailyFile.Read(Data.Files[DailyFile.FileName], record));
            return record;
        }
    }

    public SceneObject Object(string path) => Game.ObjectAt(path);

    public bool IsShown(string path) => Object(path).ShownInTree;

    public void Click(string button) => Player.Click(Object(button).Get<ButtonWidget>()!);

    public string Text(string path) => Object(path).Get<TextWidget>()!.Text;

    /// <summary>Drags over each placed word from its first letter to its last, a second of play apart.</summary>
    public void FindAllWords()
    {
        foreach (var word in Placed.ToList())
        {
            Player.Run(1f);
            var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
            Player.Drag(tile(word.gridPositions[0]), tile(word.gridPositions[^1]));
        }
    }

    public void Dispose() => Game.Dispose();
}
