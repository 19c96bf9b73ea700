using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// Every panel of both screens, opened in the smallest windows of each shape and at the landscape extremes
/// (the tallest wide window, 5 : 4, and the widest): its card and its buttons lie whole in the window and off
/// the banner, so that every button a panel offers can be pressed.
/// </summary>
public sealed class PanelFitTests
{
    private static readonly string[] NineWords = ["CAT", "DOG", "FOX", "OWL", "BEE", "ANT", "EMU", "YAK", "ELK"];

    private static readonly string[] GamePanels =
        ["PausePanel", "LevelCompletePanel", "TimeOverPanel", "AdPanel", "SettingsPanel", "WordsPage", "LevelUnavailable", "LevelSelector"];

    private static readonly string[] MenuPanels = ["SettingsPanel", "QuitPanel"];

    public static TheoryData<int, int> Windows() => new()
    {
        { 360, 640 }, // portrait; every portrait window shows the same canvas, letterboxed
        { 854, 480 }, // 16 : 9, the smallest wide window
        { 854, 711 }, // just wide enough to be landscape: the tallest wide canvas
        { 1280, 1024 },
        { 1280, 800 }, // a handheld's screen
        { 16384, 480 }, // the widest window there can be
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_panel_of_the_game_screen_fits_the_window_clear_of_the_banner(int width, int height)
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Hard, NineWords));
        screen.Game.Host.SetWindowSize(width, height);
        screen.Player.Step();
        var recap = screen.Game.Find<WordRecap>();
        WalkPanels(screen.Game, GamePanels, panel =>
        {
            if (panel.Name == "WordsPage") recap.ShowAllWords(); // all nine rows, the most the page holds
            else panel.SetShown(true);
        });
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_panel_of_the_main_menu_fits_the_window_clear_of_the_banner(int width, int height)
    {
        using var game = new TestGame();
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.SetWindowSize(width, height);
        game.Host.LoadScene(QuorvaneGame.FirstScene);
        game.Player.Step();
        WalkPanels(game, MenuPanels, panel => panel.SetShown(true));
    }

    [Fact]
    public void The_words_page_opened_in_a_tall_window_is_laid_out_again_when_the_window_turns_wide()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Hard, NineWords));
        screen.Game.Find<WordRecap>().ShowAllWords();
        screen.Game.Host.SetWindowSize(1280, 720);
        screen.Player.Step();
        var card = screen.Object("WordsPage/Card").Get<UiBox>()!.Rect;
        foreach (var row in screen.Object("WordsPage/Card").Children.Where(c => c.Name.StartsWith("Row", StringComparison.Ordinal)))
            Assert.True(Inside(card, row.Get<UiBox>()!.Rect), $"{row.Name} {row.Get<UiBox>()!.Rect} leaves its card {card}");
    }

    /// <summary>Opens each panel alone (the way <paramref name="show"/> says) and checks it; every expected panel must be among them.</summary>
    private static void WalkPanels(TestGame game, string[] expected, Action<SceneObject> show)
    {
        var host = game.Host;
        var window = host.CanvasBounds;
        var banner = Banner(host);
        var panels = game.Scene.FindAll<ImageWidget>().Where(IsVeil).Select(v => v.Object).ToList();
        Assert.Subset(panels.Select(p => p.Name).ToHashSet(), expected.ToHashSet());
        foreach (var panel in panels)
        {
            foreach (var other in panels) other.SetShown(false);
            show(panel);
            Assert.True(panel.ShownInTree, $"{panel.Name} did not open");
            var card = panel.FindChild("Card")!.Get<UiBox>()!.ScreenRect;
            Assert.True(Inside(window, card), $"{panel.Name}'s card {card} leaves the window {window}");
            Assert.False(Overlap(card, banner), $"{panel.Name}'s card {card} lies under the banner {banner}");
            var buttons = Tree(panel).Where(o => o.ShownInTree).Select(o => o.Get<ButtonWidget>()).OfType<ButtonWidget>().ToList();
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                var r = button.Object.Get<UiBox>()!.ScreenRect;
                Assert.True(Inside(window, r), $"{panel.Name}/{button.Object.Name} {r} leaves the window {window}");
                Assert.True(Inside(card, r), $"{panel.Name}/{button.Object.Name} {r} leaves its card {card}");
                Assert.False(Overlap(r, banner), $"{panel.Name}/{button.Object.Name} {r} lies under the banner {banner}");
            }
        }
    }

    /// <summary>A panel's root: a blocking image over its whole canvas.</summary>
    private static bool IsVeil(ImageWidget image)
    {
        if (!image.BlocksPointer || image.Object.Get<UiBox>() is not { } box) return false;
        var canvas = image.Object.Parent?.Get<Canvas>() ?? image.Object.Parent?.Parent?.Get<Canvas>();
        return canvas != null && box.Rect == canvas.Bounds;
    }

    /// <summary>The banner in the window's reference pixels: across the foot of a tall window, under the column in a wide one.</summary>
    private static Rect Banner(HostRuntime host)
    {
        var settings = host.Services.Ads.Settings;
        if (host.Shape == ScreenShape.Portrait)
            return new Rect(0, host.CanvasSize.y - settings.BannerHeight, host.CanvasSize.x, settings.BannerHeight);
        var frame = host.CanvasFrame;
        var r = settings.LandscapeBanner!.Value;
        return r with { x = r.x + frame.x, y = r.y + 2 * frame.y }; // at the canvas's foot
    }

    private static IEnumerable<SceneObject> Tree(SceneObject o) => o.Children.SelectMany(Tree).Prepend(o);

    private static bool Inside(Rect outer, Rect r) =>
        r.x >= outer.x - 0.5f && r.y >= outer.y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;
}
