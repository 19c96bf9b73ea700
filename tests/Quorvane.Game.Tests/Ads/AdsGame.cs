using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The real game screen with quick ads, twelve tiny levels, and level one open.</summary>
public sealed class AdsGame : IDisposable
{
    public static AdSettings Quick() => new()
    {
        InitialisationDelay = 0.1f,
        LoadDelay = 0.1f,
        VideoLength = 1f,
        InterstitialCloseDelay = 0.5f,
    };

    public AdsGame(AdSettings? ads = null, MemoryDataDirectory? data = null)
    {
        Game = new TestGame(levels: Levels.Store(Enumerable.Range(0, 12).Select(_ => Levels.Of(Difficulty.Easy, "CAT", "DOG")).ToArray()),
            data: data, ads: ads ?? Quick());
        Log = new EventLog().Watch(GameEvents.AddCoins, "AddCoins").Watch(GameEvents.AddTime, "AddTime")
            .Watch(GameEvents.OnGamePaused, "OnGamePaused");
        Game.StartGameScene();
        Player.Run(0.3f);
    }

    public TestGame Game { get; }

    public EventLog Log { get; }

    public HeadlessPlayer Player => Game.Player;

    public AdService Ads => Game.Host.Services.Ads;

    public AdsManager Offers => Game.Find<AdsManager>();

    public SceneObject Panel => Offers.adPanel!;

    public float TimeScale => Game.Host.Clock.TimeScale;

    public ButtonWidget Button(string name) => Panel.FindChild("Card")!.FindChild(name)!.Get<ButtonWidget>()!;

    /// <summary>Loads the levels one after another, as the next-level and replay buttons would.</summary>
    public void Play(params int[] levels)
    {
        foreach (var level in levels) GameEvents.LoadLevel.Raise(level);
    }

    public void CompleteLevel() => GameEvents.OnLevelComplete.Raise();

    /// <summary>Opens the ad panel as the power-ups do when coins run short, and takes the video.</summary>
    public void WatchForCoins()
    {
        GameEvents.ShowAdsPanel.Raise();
        Player.Click(Button("Watch"));
    }

    public void Dispose() => Game.Dispose();
}
