using System.Globalization;
using Quorvane.Host;
using Quorvane.MainMenu;

namespace Quorvane;

/// <summary>
/// The main menu: the board's look as a backdrop, the mark and the title, the coins held, one large Play
/// naming the level it opens, a list of the other ways on (the daily board, the puzzle maker, the level
/// selector, the word book, the settings) and, quiet at the foot, leaving.
/// </summary>
internal static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>How far from the middle of the wide card each of its two halves is centred.</summary>
    private const float LandscapeHalf = 400;

    private const float FrontTop = 240;
    private const float FrontHeight = 1480;
    private const float ListTop = 850;
    private const float LandscapeListTop = 265;

    private static readonly AnimGraph PlayLooks = new AnimGraph()
        .State(new AnimState("Idle"))
        .State(new AnimState("Pressed", 0.25f).Key(0).Key(0.1f, scale: 0.88f).Key(0.25f, scale: 1.06f))
        .OnFlag("Idle", ButtonController.PlayAnimParameterName, true, "Pressed");

    public static void Build(Scene scene, GameAssets assets)
    {
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background });

        var menu = scene.CreateObject("MainMenu");
        menu.Attach<MainMenuEvents>();
        var controller = menu.Attach(new MainMenuController { gameAssets = assets });
        menu.Attach<Narrator>();

        var canvas = scene.CreateObject("Canvas");
        canvas.Attach(new Canvas { Depth = CanvasDepths.Screen });
        MenuBackdropBuilder.Build(canvas);
        // Tall: one column down the card; wide: the mark, the title and the coins on the left, the buttons on the right.
        var front = UiKit.Box(canvas, "Front", b => b.At(0.5f, 0, 900, FrontHeight, dy: FrontTop + FrontHeight / 2));
        UiKit.Place(front, ScreenShape.Landscape, UiPlacement.At(0.5f, 0.5f, 1640, 900));
        UiKit.Image(front, Picture.None, Palette.Background with { a = 0.93f }, roundness: 0.06f);
        MenuKit.Mark(front, UiPlacement.At(0.5f, 0, MenuKit.MarkSide, MenuKit.MarkSide, dy: 150),
            UiPlacement.At(0.5f, 0, MenuKit.MarkSide, MenuKit.MarkSide, dx: -LandscapeHalf, dy: 170));
        var title = UiKit.Label(front, "Title", "Quorvane", 120, Palette.Accent, bold: true, place: b => b.At(0.5f, 0, 860, 150, dy: 330));
        UiKit.Place(title.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 760, 170, dx: -LandscapeHalf, dy: 370));
        var subtitle = UiKit.Label(front, "Subtitle", "Find the hidden words", 50, Palette.MutedText, place: b => b.At(0.5f, 0, 860, 70, dy: 420));
        UiKit.Place(subtitle.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 760, 80, dx: -LandscapeHalf, dy: 480));
        var stats = assets.Progress.RecordRead ? assets.PlayerStats : PlayerStatsFile.Peek(scene.Host.Services.Data);
        var play = PlayButton(front, Math.Min(stats?.MaxLevelReached ?? 1, GameEvents.MaxLevels));
        Coins(front, stats);
        play.IsDefault = true;
        var machine = play.Object.Attach(new AnimationMachine { Graph = PlayLooks });
        var playController = play.Object.Attach(new ButtonController { playButton = machine });
        play.OnClick = playController.OnPlayButtonPressed;

        // One line a button: the list makes room for any added here.
        var list = MenuKit.List(front, "MoreButtons");
        MenuKit.Secondary(list, "DailyButton", "Daily", () => scene.Host.LoadScene(DailyScene.Name));
        MenuKit.Secondary(list, "MakerButton", "Make a puzzle", () => scene.Host.LoadScene(MakerScene.Name));
        MenuKit.Secondary(list, "LevelsButton", "Levels", controller.OnLevelsPressed);
        MenuKit.Dress(WordBookScene.MenuButton(scene, list, _ => { }));
        var settingsButton = MenuKit.Secondary(list, "SettingsButton", "Settings", null);
        var listHeight = MenuKit.Fit(list, ListTop, 0, LandscapeListTop, LandscapeHalf);
        QuitButton(front, controller, ListTop + listHeight + 70, LandscapeListTop + listHeight + 60);

        // The panels on a canvas of their own, drawn smaller in a wide window as the game screen's are.
        var panels = scene.CreateObject("PanelCanvas");
        LandscapePanels.Canvas(panels, CanvasDepths.Panels);
        var settings = SettingsPanelBuilder.Build(panels);
        settingsButton.OnClick = () => settings.Overlay.SetShown(true);
        controller.settingsPanel = settings.Overlay;
        controller.quitPanel = QuitPanel(panels, controller);
    }

    /// <summary>Play, large, with the level it opens under its caption.</summary>
    private static ButtonWidget PlayButton(SceneObject front, int level)
    {
        var play = UiKit.Button(front, "PlayButton", b => b.At(0.5f, 0, 680, 230, dy: 690), () => { });
        UiKit.Place(play.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 600, 200, dx: LandscapeHalf, dy: 130));
        UiKit.Label(play.Object, "Caption", "Play", 100, Palette.AccentText, bold: true, place: b => b.Fill(top: 14, bottom: 80));
        UiKit.Label(play.Object, "Level", string.Format(CultureInfo.InvariantCulture, "Level {0}", level), 52, Palette.AccentText,
            place: b => b.Fill(top: 128, bottom: 18));
        return play;
    }

    /// <summary>The coins the player holds: this run's record once read, else the stored one.</summary>
    private static void Coins(SceneObject front, PlayerStats? stats)
    {
        var card = UiKit.Box(front, "Standing", b => b.At(0.5f, 0, 300, 90, dy: 505));
        UiKit.Place(card, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 320, 96, dx: -LandscapeHalf, dy: 590));
        UiKit.Image(card, Picture.None, Palette.Card, roundness: 0.5f);
        UiKit.Image(UiKit.Box(card, "Coin", b => b.At(0, 0.5f, 56, 56, dx: 70)), new Picture("coin"), Palette.Coin);
        UiKit.Label(card, "Coins", (stats?.Coins ?? 200).ToString(CultureInfo.InvariantCulture), 52, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.Fill(left: 120, right: 30));
    }

    /// <summary>Leaving, quiet: muted text on no face, below the list.</summary>
    private static void QuitButton(SceneObject front, MainMenuController controller, float y, float landscapeY)
    {
        var quit = UiKit.Box(front, "QuitButton", b => b.At(0.5f, 0, 300, 90, dy: y));
        UiKit.Place(quit, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 300, 90, dx: LandscapeHalf, dy: landscapeY));
        UiKit.Image(quit, Picture.None, Palette.Background with { a = 0 }, roundness: 0.35f);
        quit.Attach(new ButtonWidget { OnClick = controller.OnQuitPressed });
        UiKit.Label(quit, "Caption", "Quit", 48, Palette.MutedText);
    }

    private static SceneObject QuitPanel(SceneObject canvas, MainMenuController controller)
    {
        var overlay = PanelKit.Overlay(canvas, "QuitPanel", 470, "Quit Quorvane?", out var card);
        PanelKit.BigButton(card, "ConfirmQuitButton", "Quit", 315, controller.OnQuitPressed, width: 360, dx: -200);
        // Escape then Enter must not end the game by accident: the question opens on "Stay".
        overlay.Get<UiLayer>()!.DefaultButton =
            PanelKit.BigButton(card, "StayButton", "Stay", 315, () => overlay.SetShown(false), width: 360, dx: 200);
        return overlay;
    }
}
