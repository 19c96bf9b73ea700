using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The play screen around the board: the top bar (level caption, coin counter, pause), the time bar,
/// and the power-up strip above the banner's room at the bottom.
/// </summary>
internal static class HudBuilder
{
    private static readonly Picture Coin = new("coin");

    /// <summary>Builds the screen around the board; returns the strip's buttons, whose pause the levels button shares.</summary>
    public static PowerupButtons Build(SceneObject canvas, SceneObject rules, GameAssets assets, out RelaxedMode relaxed)
    {
        var topBar = UiKit.Box(canvas, "TopBar", b => b.At(0.5f, 0, 1080, 130, dy: 65));
        UiKit.Place(topBar, ScreenShape.Landscape, LandscapeColumn.TopBar);
        // The caption and the theme under it keep left of the levels button; in landscape the theme takes
        // its own line of the column, beside that button.
        var levelText = UiKit.Label(topBar, "LevelCaption", "", 54, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.At(0, 0.5f, 320, 64, dx: 40 + 160, dy: -20));
        UiKit.Place(levelText.Object, ScreenShape.Landscape, UiPlacement.At(0, 0.5f, 320, 64, dx: 40 + 160));
        var themeText = UiKit.Label(topBar, "LevelTheme", "", 38, Palette.MutedText, TextAlign.Left, bold: true,
            place: b => b.At(0, 0.5f, 320, 46, dx: 40 + 160, dy: 36));
        UiKit.Place(themeText.Object, ScreenShape.Landscape, UiPlacement.At(0, 0.5f, LandscapeColumn.Theme.Size.x, 46, dx: 40 + LandscapeColumn.Theme.Size.x / 2, dy: 89));
        topBar.Attach(new LevelThemeCaption { themeText = themeText, view = topBar.Scene.Find<OrthoView>() });
        topBar.Attach(new CoinsUIManager { coinsText = CoinCounter(topBar) });
        BuildCoinFlight(canvas, topBar);

        var timer = TimeBarBuilder.Build(canvas, levelText);

        var strip = UiKit.Box(canvas, "PowerupStrip", b => b.At(0.5f, 0, 1000, 170, dy: Canvas.ReferenceHeight - AdsBuilder.BannerRoom - 85 - 20));
        UiKit.Place(strip, ScreenShape.Landscape, LandscapeColumn.Powerups);
        // Three cards across, as far apart as they fit: closer in the landscape column.
        var grid = strip.Attach(new GridLayout
        {
            Cells = new PerShape<GridCells>(new GridCells(3, new Vec2(300, 170), new Vec2(40, 0)))
                .In(ScreenShape.Landscape, new GridCells(3, new Vec2(284, 170), new Vec2(14, 0))),
        });
        var form = strip.Attach(new PowerupStripForm
        {
            strip = strip.Get<UiBox>(),
            grid = grid,
            lowPlace = UiPlacement.At(0.5f, 0, 1000, LowPowerupsHeight, dy: LowTop + LowPowerupsHeight / 2),
            lowCells = new GridCells(3, new Vec2(300, LowPowerupsHeight), new Vec2(40, 0)),
        });
        var buttons = strip.Attach(new PowerupButtons { coinEconomy = assets.CoinEconomy });
        buttons.singleHintCoinText = Powerup(form, "SingleLetterHintButton", "powerup.letter", GameAction.PowerUp1, buttons.OnSingleLetterHintButtonPressed, out var letter);
        buttons.fullWordCoinText = Powerup(form, "FullWordHintButton", "powerup.word", GameAction.PowerUp2, buttons.OnHintButtonPressed, out var word);
        buttons.timeFreezeCoinText = Powerup(form, "TimeFreezeButton", "powerup.freeze", GameAction.PowerUp3, buttons.OnTimeFreezeButtonPressed, out var freeze);
        if (canvas.Scene.Find<WordCard>() is { } card) card.powerups = form;
        strip.Attach(new PowerupAffordance
        {
            coinEconomy = assets.CoinEconomy,
            playerStats = assets.PlayerStats,
            singleHintButton = letter,
            fullWordButton = word,
            timeFreezeButton = freeze,
        });
        UiKit.Button(topBar, "PauseButton", b => b.At(1, 0.5f, 100, 100, dx: -40 - 50), buttons.OnPauseButtonPressed,
            picture: new Picture("pause"), tint: Palette.Text).Shortcut = GameAction.Pause;

        rules.Attach(new PowerupManager { coinEconomy = assets.CoinEconomy, playerStats = assets.PlayerStats });
        relaxed = rules.Attach(RelaxedWith(timer, assets));
        relaxed.freezeButton = freeze;
        var off = UiKit.Label(freeze.Object, "Off", "No clock", 40, Palette.Text, place: b => b.At(0.5f, 1, 260, 50, dy: -34)).Object;
        form.Part(off.Get<UiBox>()!, UiPlacement.At(0.5f, 0.5f, 170, 50, dx: 56));
        off.SetShown(false);
        relaxed.freezeOffCaption = off;
        return buttons;
    }

    /// <summary>In relaxed play a quiet caption stands where the clock and the bar would be.</summary>
    private static RelaxedMode RelaxedWith(TimerScript timer, GameAssets assets)
    {
        var timeBar = timer.Object;
        var caption = UiKit.Label(timeBar, "RelaxedCaption", "Relaxed: no clock, one star", 44, Palette.MutedText).Object;
        caption.SetShown(false);
        var parts = new[] { timeBar.FindChild("Clock"), timeBar.FindChild("Slider"), timeBar.FindChild("TimeLeft") };
        return new RelaxedMode
        {
            timer = timer,
            clockParts = [.. parts.OfType<SceneObject>()],
            relaxedCaption = caption,
            levelCompleteData = assets.LevelCompleteData,
        };
    }

    private const int FlyingCoins = 8;

    /// <summary>The coins that fly to the counter as it counts a gain, over the board and under every panel.</summary>
    private static void BuildCoinFlight(SceneObject canvas, SceneObject topBar)
    {
        var coins = new UiBox[FlyingCoins];
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = UiKit.Box(canvas, "FlyingCoin", b => b.At(0, 0, 64, 64));
            UiKit.Image(coin, Coin, Palette.Coin);
            coin.SetShown(false);
            coins[i] = coin.Get<UiBox>()!;
        }
        topBar.Attach(new CoinFlight
        {
            coins = coins,
            target = topBar.FindChild("CoinCounter")?.FindChild("Coin")?.Get<UiBox>(),
            view = topBar.Scene.Find<OrthoView>(),
            grid = topBar.Scene.Find<WordGrid>(),
        });
    }

    private static TextWidget CoinCounter(SceneObject topBar)
    {
        var counter = UiKit.Box(topBar, "CoinCounter", b => b.At(1, 0.5f, 300, 90, dx: -150 - 150));
        UiKit.Image(UiKit.Box(counter, "Coin", b => b.At(0, 0.5f, 64, 64, dx: 32)), Coin, Palette.Coin);
        return UiKit.Label(counter, "Balance", "", 54, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.Fill(left: 84));
    }

    /// <summary>The strip's low row in a tall window, right under the longest word list, over the word card.</summary>
    public const float LowPowerupsHeight = 64;
    private const float LowTop = WordListBuilder.PortraitBottom + 10;

    /// <summary>
    /// A card with the power-up's picture above its price and a coin, or, in the strip's low row, the three
    /// side by side; returns the price caption.
    /// </summary>
    private static TextWidget Powerup(PowerupStripForm form, string name, string picture, GameAction shortcut, Action onClick, out ButtonWidget button)
    {
        button = UiKit.Button(form.Object, name, _ => { }, onClick, tint: Palette.Card);
        button.Shortcut = shortcut;
        var o = button.Object;
        form.Ground(o.Get<ImageWidget>()!, 0.5f);
        var icon = UiKit.Box(o, "Icon", b => b.At(0.5f, 0, 90, 90, dy: 60));
        UiKit.Image(icon, new Picture(picture), Rgba.White);
        form.Part(icon.Get<UiBox>()!, UiPlacement.At(0.5f, 0.5f, 52, 52, dx: -62));
        var coin = UiKit.Box(o, "Coin", b => b.At(0.5f, 1, 40, 40, dx: -40, dy: -34));
        UiKit.Image(coin, Coin, Palette.Coin);
        form.Part(coin.Get<UiBox>()!, UiPlacement.At(0.5f, 0.5f, 36, 36, dx: 4));
        var price = UiKit.Label(o, "Price", "", 42, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.At(0.5f, 1, 100, 50, dx: 34, dy: -34));
        form.Part(price.Object.Get<UiBox>()!, UiPlacement.At(0.5f, 0.5f, 100, 50, dx: 82));
        return price;
    }
}
