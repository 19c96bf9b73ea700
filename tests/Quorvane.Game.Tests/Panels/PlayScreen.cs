using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The real game screen over chosen level records, with its widgets found by name as a player sees them.</summary>
public sealed class PlayScreen : IDisposable
{
    public PlayScreen(IResourceStore? levels = null, string? progress = null, MemoryPreferences? preferences = null,
        Action? beforeStart = null, AdSettings? ads = null, IRandomSource? random = null, ISpeaker? speaker = null)
    {
        var data = new MemoryDataDirectory();
        if (progress != null) data.Files["PlayerStats.json"] = progress;
        Game = new TestGame(levels: levels, data: data, preferences: preferences, ads: ads, random: random, speaker: speaker);
        GameEvents.LoadLevel.Subscribe(_ => Placed.Clear());
        GameEvents.OnWordPlacedInGrid.Subscribe(Placed.Add);
        beforeStart?.Invoke();
        Game.StartGameScene();
    }

    public static PlayScreen Of(params LevelData[] levels) => new(Levels.Store(levels));

    public TestGame Game { get; }

    public HeadlessPlayer Player => Game.Player;

    public FrameClock Clock => Game.Host.Clock;

    public List<PlacedWordInfo> Placed { get; } = [];

    public TimerScript Timer => Game.Find<TimerScript>();

    public PlayerStats Stats => Game.Assets!.PlayerStats;

    public StarFalling FallingStar => Game.Scene.FindAll<StarFalling>().Single();

    public AnimationMachine ClockMachine => Timer.clockAnimator!;

    public float BarValue => Timer.timeSlider!.Value;

    public string Coins => Object("CoinCounter/Balance").Get<TextWidget>()!.Text;

    /// <summary>An object by its path of names, from anywhere in the scene ("PausePanel/ReplayButton").</summary>
    public SceneObject Object(string path)
    {
        var names = path.Split('/');
        var first = All(Game.Scene.Roots).FirstOrDefault(o => o.Name == names[0])
            ?? throw new InvalidOperationException($"No object {names[0]}.");
        return names.Skip(1).Aggregate(first, (o, name) => All(o.Children).FirstOrDefault(c => c.Name == name)
            ?? throw new InvalidOperationException($"No {name} under {o.Name}."));
    }

    public bool IsShown(string panel) => Object(panel).ShownInTree;

    public void Click(string button) => Player.Click(Object(button).Get<ButtonWidget>()!);

    /// <summary>Asks for the first level again between two frames, so that its countdown starts from nothing.</summary>
    public void RestartCountdown(float frameTime)
    {
        Player.FrameTime = frameTime;
        GameEvents.LoadLevel.Raise(GameEvents.CurrentLevel);
    }

    /// <summary>Drags over each placed word from its first letter to its last, as a player finds them.</summary>
    public void FindAllWords()
    {
        foreach (var word in Placed.ToList())
        {
            var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
            Player.Drag(tile(word.gridPositions[0]), tile(word.gridPositions[^1]));
        }
    }

    private static IEnumerable<SceneObject> All(IEnumerable<SceneObject> from)
    {
        foreach (var o in from)
        {
            yield return o;
            foreach (var c in All(o.Children)) yield return c;
        }
    }

    public void Dispose() => Game.Dispose();
}
