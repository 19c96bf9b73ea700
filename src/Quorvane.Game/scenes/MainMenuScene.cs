using System.Globalization;
using Quorvane.Host;
using Quorvane.MainMenu;

namespace Quorvane;

/// <summary>
/// The main menu: the board's look as a backdrop, the title, where the player stands (level and coins),
/// Play, and a column of the other ways on: the daily board, the puzzle maker, the level selector, the word
/// book, the settings, leaving.
/// </summary>
internal static class MainMenuScene
{
    public const string Name = "MainMenu";

    private const float ColumnButtonWidth = 560;
    private const float ColumnButtonHeight = 90;
    private const float ColumnGap = 14;
    private const int ColumnButtons = 6;

    /// <summary>How far from the middle of the wide card each of its two halves is centred.</summary>
    private const float LandscapeHalf = 400;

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
        canvas.Attach<Canvas>();
        MenuBackdropBuilder.Build(canvas);
        // Tall: one column down the card; wide: the title and the standing on the left, the buttons on the right.
        var front = UiKit.Box(canvas, "Front", b => b.At(0.5f, 0, 900, 1480, dy: 980));
        UiKit.InLandscape(front, UiPlacement.At(0.5f, 0.5f, 1640, 900));
        UiKit.Image(front, Picture.None, Palette.Background with { a = 0.93f }, roundness: 0.06f);
        var title = UiKit.Label(front, "Title", "Quorvane", 150, Palette.Accent, bold: true, place: b => b.At(0.5f, 0, 860, 200, dy: 170));
        UiKit.InLandscape(title.Object, UiPlacement.At(0.5f, 0, 760, 200, dx: -LandscapeHalf, dy: 240));
        var subtitle = UiKit.Label(front, "Subtitle", "Find the hidden words", 56, Palette.MutedText, place: b => b.At(0.5f, 0, 860, 90, dy: 300));
        UiKit.InLandscape(subtitle.Object, UiPlacement.At(0.5f, 0, 760, 90, dx: -LandscapeHalf, dy: 370));
        Standing(front, assets, scene.Host.Services.Data);

        var play = UiKit.Button(front, "PlayButton", b => b.At(0.5f, 0, 600, 180, dy: 620), () => { },
            caption: "Play", captionSize: 84);
        UiKit.InLandscape(play.Object, UiPlacement.At(0.5f, 0, 600, 180, dx: LandscapeHalf, dy: 150));
        play.IsDefault = true;
        var machine = play.Object.Attach(new AnimationMachine { Graph = PlayLooks });
        var playController = play.Object.Attach(new ButtonController { playButton = machine });
        play.OnClick = playController.OnPlayButtonPressed;

        const float columnHeight = ColumnButtons * ColumnButtonHeight + (ColumnButtons - 1) * ColumnGap;
        var column = UiKit.Box(front, "MoreButtons", b => b.At(0.5f, 0, ColumnButtonWidth, columnHeight, dy: 780 + columnHeight / 2));
        UiKit.InLandscape(column, UiPlacement.At(0.5f, 0, ColumnButtonWidth, columnHeight, dx: LandscapeHalf, dy: 270 + columnHeight / 2));
        column.Attach(new LayoutGroup { CellSize = new Vec2(ColumnButtonWidth, ColumnButtonHeight), Spacing = new Vec2(0, ColumnGap) });
        ColumnButton(column, "DailyButton", "Daily", () => scene.Host.LoadScene(DailyScene.Name));
        ColumnButton(column, "MakerButton", "Make a puzzle", () => scene.Host.LoadScene(MakerScene.Name));
        ColumnButton(column, "LevelsButton", "Levels", controller.OnLevelsPressed);
        Dress(WordBookScene.MenuButton(scene, column, _ => { }));
        var settingsButton = ColumnButton(column, "SettingsButton", "Settings", null);
        ColumnButton(column, "QuitButton", "Quit", controller.OnQuitPressed);

        // The panels on a canvas of their own, drawn smaller in a wide window as the game screen's are.
        var panels = scene.CreateObject("PanelCanvas");
        LandscapePanels.Canvas(panels);
        var settings = SettingsPanelBuilder.Build(panels);
        settingsButton.OnClick = () => settings.Overlay.SetShown(true);
        controller.settingsPanel = settings.Overlay;
        controller.quitPanel = QuitPanel(panels, controller);
    }

    /// <summary>The level the player is on and the coins they hold: this run's record once read, else the stored one.</summary>
    private static void Standing(SceneObject front, GameAssets assets, IDataDirectory data)
    {
        var stats = assets.Progress.RecordRead ? assets.PlayerStats : PlayerStatsFile.Peek(data);
        var level = Math.Min(stats?.MaxLevelReached ?? 1, GameEvents.MaxLevels);
        var card = UiKit.Box(front, "Standing", b => b.At(0.5f, 0, 600, 110, dy: 430));
        UiKit.InLandscape(card, UiPlacement.At(0.5f, 0, 600, 110, dx: -LandscapeHalf, dy: 510));
        UiKit.Image(card, Picture.None, Palette.Card, roundness: 0.5f);
        UiKit.Label(card, "Level", string.Format(CultureInfo.InvariantCulture, "Level {0}", level), 54, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.Fill(left: 56, right: 300));
        UiKit.Image(UiKit.Box(card, "Coin", b => b.At(1, 0.5f, 60, 60, dx: -250)), new Picture("coin"), Palette.Coin);
        UiKit.Label(card, "Coins", (stats?.Coins ?? 200).ToString(CultureInfo.InvariantCulture), 54, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.Fill(left: 396, right: 40));
    }

    private static ButtonWidget ColumnButton(SceneObject column, string name, string caption, Action? onClick)
    {
        var o = column.CreateChild(name);
        o.Attach<UiBox>();
        UiKit.Image(o, Picture.None, Palette.Accent, roundness: 0.35f);
        var button = o.Attach(new ButtonWidget { OnClick = onClick });
        UiKit.Label(o, "Caption", caption, 58, Palette.AccentText, bold: true);
        return button;
    }

    /// <summary>A button made elsewhere takes the column's look: its place comes from the column.</summary>
    private static void Dress(ButtonWidget button)
    {
        if (button.Image is { } face) face.Tint = Palette.Accent;
        if (button.Object.FindChild("Caption")?.Get<TextWidget>() is { } caption)
        {
            caption.Colour = Palette.AccentText;
            caption.FontSize = 58;
        }
    }

    private static SceneObject QuitPanel(SceneObject canvas, MainMenuController controller)
    {
        var overlay = PanelKit.Overlay(canvas, "QuitPanel", 470, "Quit Quorvane?", out var card);
        PanelKit.BigButton(card, "ConfirmQuitButton", "Quit", 315, controller.OnQuitPressed, width: 360, dx: -200);
        // Escape then Enter must not end the game by accident: the question opens on "Stay".
        PanelKit.BigButton(card, "StayButton", "Stay", 315, () => overlay.SetShown(false), width: 360, dx: 200).IsDefault = true;
        return overlay;
    }
}
