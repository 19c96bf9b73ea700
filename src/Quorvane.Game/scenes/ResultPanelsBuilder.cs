using Quorvane.Host;

namespace Quorvane;

/// <summary>The two panels that end a level: level complete with its stars and coins, and time over.</summary>
internal static class ResultPanelsBuilder
{
    private const string StarPop = "StarPop";

    private static readonly AnimGraph StarSlotLooks = new AnimGraph()
        .State(new AnimState("StarIdle"))
        .State(new AnimState(StarPop, 0.35f).Key(0, scale: 0.4f).Key(0.2f, scale: 1.25f).Key(0.35f))
        .OnTrigger(null, "StarAchieved", StarPop);

    public static void BuildLevelComplete(SceneObject canvas, SceneObject panels, GameAssets assets)
    {
        var overlay = PanelKit.Overlay(canvas, "LevelCompletePanel", 980, "Level Complete", out var card);
        var panel = panels.Attach(new LeveCompletePanel
        {
            levelCompletePanel = overlay,
            levelCompleteData = assets.LevelCompleteData,
            fullStarImage = new Picture("star.full"),
            emptyStarImage = new Picture("star.empty"),
        });
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Box(card, $"StarSlot{i + 1}", b => b.At(0.5f, 0, 190, 190, dx: (i - 1) * 220, dy: i == 1 ? 300 : 330));
            slot.Attach(new AnimationMachine { Graph = StarSlotLooks });
            panel.starImages.Add(UiKit.Image(UiKit.Box(slot, "Star", b => b.Fill()), panel.emptyStarImage, Rgba.White));
        }
        // As wide as a coin and a two-digit reward, so that the pair sits in the middle of the card.
        var coins = UiKit.Box(card, "Coins", b => b.At(0.5f, 0, 200, 100, dy: 540));
        UiKit.Image(UiKit.Box(coins, "Coin", b => b.At(0, 0.5f, 80, 80, dx: 40)), new Picture("coin"), Palette.Coin);
        panel.coinText = UiKit.Label(coins, "Amount", "0", 72, Palette.Text, TextAlign.Left, bold: true, place: b => b.Fill(left: 100));
        PanelKit.BigButton(card, "ReplayButton", "Replay", 800, panel.OnReplayLevel, width: 360, dx: -200);
        PanelKit.BigButton(card, "NextButton", "Next", 800, panel.OnLoadNextLevel, width: 360, dx: 200).IsDefault = true;
        BackKeyBuilder.Refusing(overlay);
    }

    /// <summary>Returns the "+50 s" button, which the ad offer binds.</summary>
    public static ButtonWidget BuildTimeOver(SceneObject canvas, SceneObject panels)
    {
        var overlay = PanelKit.Overlay(canvas, "TimeOverPanel", 900, "Time Over", out var card);
        var panel = panels.Attach(new GameOver { timeOverPanel = overlay });
        var video = PanelKit.BigButton(card, "WatchAdForTimeButton", "+50 s", 330, null);
        UiKit.Image(UiKit.Box(video.Object, "Video", b => b.At(0, 0.5f, 80, 80, dx: 90)), new Picture("video"), Palette.AccentText);
        PanelKit.BigButton(card, "ReplayButton", "Replay", 520, panel.OnReplayLevel);
        PanelKit.BigButton(card, "NextButton", "Next", 690, panel.OnLoadNextLevel);
        BackKeyBuilder.Refusing(overlay);
        return video;
    }
}
