using Quorvane.Host;

namespace Quorvane;

/// <summary>The two panels that end a level: level complete with its stars and coins, and time over.</summary>
internal static class ResultPanelsBuilder
{
    private const string StarPop = "StarPop";
    private const string StarWait = "StarWait";

    // The board has its moment first: the panel comes in once the found lines have pulsed, then the
    // stars land one by one, each with its ping, and the coins last.
    private const float BoardMoment = 0.9f;
    private const float PanelFade = 0.3f;
    private const float StarStep = 0.25f;

    private static readonly Rgba Unseen = new(1, 1, 1, 0);

    private static readonly AnimGraph PanelLooks = new AnimGraph()
        .State(new AnimState("PanelShown"))
        .State(new AnimState("PanelWaits", BoardMoment) { Next = "PanelEnters" }.Key(0, tint: Unseen).Key(BoardMoment, tint: Unseen))
        .State(new AnimState("PanelEnters", PanelFade) { Next = "PanelShown" }.Key(0, scale: 0.94f, tint: Unseen).Key(PanelFade))
        .OnTrigger(null, LevelCompleteShow.ArriveParamName, "PanelWaits");

    /// <summary>A star slot, or the coins (the slot after the last star): hidden until its turn, then a pop with its ping.</summary>
    private static AnimGraph ArrivalLooks(int slot, string trigger, AudioSource ping)
    {
        var wait = BoardMoment + PanelFade * 0.5f + slot * StarStep;
        return new AnimGraph()
            .State(new AnimState("StarIdle"))
            .State(new AnimState(StarWait, wait) { Next = StarPop }.Key(0, scale: 0).Key(wait, scale: 0))
            .State(new AnimState(StarPop, 0.35f) { Next = "StarIdle" }.Key(0, scale: 0.4f).Key(0.2f, scale: 1.25f).Key(0.35f)
                .Call(0, () => { if (SoundFX.CanPlayFX) ping.Play(); }))
            .OnTrigger(null, trigger, StarWait);
    }

    public static LevelCompleteLooks BuildLevelComplete(SceneObject canvas, SceneObject panels, GameAssets assets, SoundBank sounds,
        Action showWords)
    {
        var overlay = PanelKit.Overlay(canvas, "LevelCompletePanel", 1120, "Level Complete", out var card);
        var panelLooks = overlay.Attach(new AnimationMachine { Graph = PanelLooks });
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
            var ping = slot.Attach(new AudioSource { Clip = Ping(sounds, i), Volume = 0.7f });
            slot.Attach(new AnimationMachine { Graph = ArrivalLooks(i, "StarAchieved", ping) });
            panel.starImages.Add(UiKit.Image(UiKit.Box(slot, "Star", b => b.Fill()), panel.emptyStarImage, Rgba.White));
        }
        // As wide as a coin and a two-digit reward, so that the pair sits in the middle of the card.
        var coins = UiKit.Box(card, "Coins", b => b.At(0.5f, 0, 200, 100, dy: 540));
        UiKit.Image(UiKit.Box(coins, "Coin", b => b.At(0, 0.5f, 80, 80, dx: 40)), new Picture("coin"), Palette.Coin);
        panel.coinText = UiKit.Label(coins, "Amount", "0", 72, Palette.Text, TextAlign.Left, bold: true, place: b => b.Fill(left: 100));
        var coinPing = coins.Attach(new AudioSource { Clip = Ping(sounds, 3), Volume = 0.7f });
        var coinLooks = coins.Attach(new AnimationMachine { Graph = ArrivalLooks(3, LevelCompleteShow.ArriveParamName, coinPing) });
        RecapBuilder.WordsButton(card, 760, showWords);
        PanelKit.BigButton(card, "ReplayButton", "Replay", 940, panel.OnReplayLevel, width: 360, dx: -200);
        var glow = UiKit.Box(card, "NextGlow", b => b.At(0.5f, 0, 360 + 36, PanelKit.BigButtonHeight + 36, dx: 200, dy: 940));
        glow.Attach(new NextInvite { glow = UiKit.Image(glow, Picture.None, Palette.Accent, roundness: 0.45f), colour = Palette.Accent });
        overlay.Get<UiLayer>()!.DefaultButton = PanelKit.BigButton(card, "NextButton", "Next", 940, panel.OnLoadNextLevel, width: 360, dx: 200);
        BackKeyBuilder.Refusing(overlay);
        return new LevelCompleteLooks(panelLooks, coinLooks);
    }

    private static AudioClip? Ping(SoundBank sounds, int index) => index < sounds.StarArrive.Length ? sounds.StarArrive[index] : null;

    /// <summary>Returns the "+50 s" button, which the ad offer binds.</summary>
    public static ButtonWidget BuildTimeOver(SceneObject canvas, SceneObject panels, Action showFoundWords)
    {
        var overlay = PanelKit.Overlay(canvas, "TimeOverPanel", 1060, "Time Over", out var card);
        var panel = panels.Attach(new GameOver { timeOverPanel = overlay });
        var video = PanelKit.BigButton(card, "WatchAdForTimeButton", "+50 s", 330, null);
        UiKit.Image(UiKit.Box(video.Object, "Video", b => b.At(0, 0.5f, 80, 80, dx: 90)), new Picture("video"), Palette.AccentText);
        PanelKit.BigButton(card, "ReplayButton", "Replay", 520, panel.OnReplayLevel);
        PanelKit.BigButton(card, "NextButton", "Next", 690, panel.OnLoadNextLevel);
        RecapBuilder.WordsButton(card, 880, showFoundWords);
        BackKeyBuilder.Refusing(overlay);
        return video;
    }
}
