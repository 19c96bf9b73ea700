/*
 * Lays out the game screen in wide windows and checks where things land, then plays on it to see
 * that the pointer still hits what is drawn. Wide makes a screen, resizes its window and steps
 * once; the tests then read rectangles with RectOf and compare them with Inside and Overlap. Tiles
 * live in world units, the widgets in canvas pixels and the panels in canvases with a scale of
 * their own, so rectangles are brought to one space before they are compared.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The game screen in a wide window: the board on the left, the column on the right, panels whole; and the same play.</summary>
public sealed class LandscapeTests
{
    private static readonly string[] NineWords = ["CAT", "DOG", "FOX", "OWL", "BEE", "ANT", "EMU", "YAK", "ELK"];

    private static PlayScreen Wide(Difficulty difficulty, params string[] words) => Wide(1920, 1080, difficulty, words);

    /// <summary>
    /// The screen exists before the window is resized, so the layout has to follow a change of
    /// size, and the step gives it the frame to do so. The caller disposes of the screen.
    /// </summary>
    private static PlayScreen Wide(int width, int height, Difficulty difficulty, params string[] words)
    {
        var screen = PlayScreen.Of(Levels.Of(difficulty, words));
        screen.Game.Host.SetWindowSize(width, height);
        screen.Player.Step();
        return screen;
    }

    private static Rect RectOf(PlayScreen screen, string path) => screen.Object(path).Get<UiBox>()!.Rect;

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding, and an edge lying on the outer edge
    /// counts as inside.
    /// </summary>
    private static bool Inside(Rect outer, Rect r) =>
        r.x >= outer.x - 0.5f && r.y >= outer.y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// Turns a rectangle measured from the frame's corner into one measured from the canvas's
    /// corner; the size stays.
    /// </summary>
    private static Rect Shift(Rect r, Rect frame) => r with { x = r.x + frame.x, y = r.y + frame.y };

    /// <summary>
    /// The comparisons are strict, so neighbours that touch do not overlap: one ending at x = 100
    /// and one starting at 100 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    /// <summary>In a 16 : 9 window, a 5 : 4 one (a taller canvas) and a 21 : 9 one (a wider canvas), the frame stays whole in the middle.</summary>
    [Theory]
    [InlineData(1920, 1080, Difficulty.Easy)]
    [InlineData(1280, 1024, Difficulty.Medium)]
    [InlineData(2560, 1080, Difficulty.Hard)]
    public void The_board_fills_the_left_as_tall_as_it_can_and_the_column_holds_the_rest_without_overlaps(int width, int height, Difficulty difficulty)
    {
        using var screen = Wide(width, height, difficulty, NineWords);
        var frame = screen.Game.Host.CanvasFrame;
        // The canvas must take the window's proportions, or the measurements below would describe
        // a stretched picture.
        Assert.Equal(width / (float)height, screen.Game.Host.CanvasSize.x / screen.Game.Host.CanvasSize.y, 3);
        var view = screen.Game.Scene.View!;
        // Each tile's centre is projected from the world to the canvas and its side scaled to
        // pixels; half the side on either hand of the centre gives its rectangle.
        var tiles = screen.Game.Scene.FindAll<LetterTile>().Select(t =>
        {
            var c = view.WorldToCanvas(t.Object.Position);
            var half = t.Get<WorldShape>()!.Side * view.PixelsPerUnit * 0.5f;
            return new Rect(c.x - half, c.y - half, half * 2, half * 2);
        }).ToList();
        // The board has no box of its own here, so its extent is the smallest rectangle holding
        // all the tiles.
        var board = new Rect(tiles.Min(r => r.x), tiles.Min(r => r.y), tiles.Max(r => r.Right) - tiles.Min(r => r.x), tiles.Max(r => r.Bottom) - tiles.Min(r => r.y));

        Assert.True(Inside(Shift(LandscapeColumn.Board, frame), board), $"the board {board} leaves its place {LandscapeColumn.Board} in {frame}");
        // Lying inside its place would also be true of a tiny board, so the height must reach 95%
        // of it too.
        Assert.True(board.height > LandscapeColumn.Board.height * 0.95f, $"the board {board} is not as tall as its place");

        // The column runs down the whole canvas, the frame's rows or more, over the banner's room.
        var canvasHeight = screen.Game.Host.CanvasSize.y;
        // The column moves sideways with the frame but is measured from the canvas's top, down to
        // where the banner's room begins.
        var column = new Rect(LandscapeColumn.Left + frame.x, 0, LandscapeColumn.Width, canvasHeight - LandscapeColumn.BannerHeight);
        Assert.Equal(16, RectOf(screen, "TopBar").y, 1);
        Assert.True(RectOf(screen, "PowerupStrip").y > RectOf(screen, "WordList").Bottom, "the power-ups are not under the word list");
        string[] parts = ["TopBar/LevelCaption", "TopBar/CoinCounter", "TopBar/PauseButton", "LevelsButton", "TimeBar",
            "SelectionDisplay", "WordList", "PowerupStrip/SingleLetterHintButton", "PowerupStrip/FullWordHintButton",
            "PowerupStrip/TimeFreezeButton"];
        var rects = parts.ToDictionary(p => p, p => RectOf(screen, p));
        foreach (var (name, r) in rects) Assert.True(Inside(column, r), $"{name} {r} is outside the column {column}");
        // The first level's caption takes the dragged letters' place; the save notice lies over the board's top edge.
        Assert.True(Inside(RectOf(screen, "SelectionDisplay") with { x = column.x, width = column.width }, RectOf(screen, "GuideCaption")));
        var notice = RectOf(screen, "Notices/SaveProblem");
        // The notice must reach past the board's top edge by less than a twentieth of the board's
        // height, and be centred on the board to within a pixel.
        Assert.True(Inside(frame, notice) && notice.Bottom > board.y && notice.Bottom < board.y + board.height * 0.05f
            && MathF.Abs(notice.Centre.x - board.Centre.x) < 1,
            $"the save notice {notice} is not over the board's top edge {board}");
        // The ordinal comparison takes each pair once and never a part with itself: 10 parts give
        // 45 pairs.
        foreach (var a in parts)
            foreach (var b in parts)
                if (string.CompareOrdinal(a, b) < 0) Assert.False(Overlap(rects[a], rects[b]), $"{a} {rects[a]} overlaps {b} {rects[b]}");
        // The banner's place is given within the frame. The frame sits in the middle, with frame.y
        // of canvas above it and as much below, so moving down by twice that margin takes a banner
        // at the frame's foot to the canvas's foot.
        var banner = Shift(screen.Game.Host.Services.Ads.Settings.LandscapeBanner!.Value, frame with { y = 2 * frame.y });
        Assert.True(Inside(screen.Game.Host.CanvasBounds, banner) && banner.Bottom == canvasHeight && !Overlap(banner, board),
            $"the banner {banner} is off the canvas's foot or over the board");
        foreach (var (name, r) in rects) Assert.False(Overlap(banner, r), $"the banner {banner} covers {name} {r}");
        var list = screen.Object("WordList");
        // All nine words must have found room on the board, or the list would be shorter than the
        // worst case this test is for.
        Assert.Equal(NineWords.Length, screen.Placed.Count); // the longest list a level has
        Assert.Equal(NineWords.Length, list.Children.Count(c => !c.IsDestroyed));
        Assert.All(list.Children, w => Assert.True(Inside(rects["WordList"], w.Get<UiBox>()!.Rect), $"{w.Name} spills out of the word list"));
    }

    /// <summary>
    /// A found word's card lies under the power-ups, over no button and none of the words, in every wide
    /// window: 16 : 9 (the default landscape and the smallest), 16 : 10, 5 : 4 and 21 : 9; and its text keeps
    /// inside the card.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(854, 480)]
    [InlineData(1920, 1200)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void The_word_card_lies_under_the_power_ups_clear_of_every_button(int width, int height)
    {
        // The full list of nine leaves the card the least room.
        using var screen = Wide(width, height, Difficulty.Hard, NineWords);
        var word = screen.Placed[0];
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
        // Dragging from the first letter to the last finds the word by play, which is what brings
        // up the card.
        screen.Player.Drag(tile(word.gridPositions[0]), tile(word.gridPositions[^1]));
        screen.Player.Step();
        Assert.True(screen.IsShown("WordCard"), "no card for the word found");
        var card = RectOf(screen, "WordCard");
        var powerups = RectOf(screen, "PowerupStrip");
        // Hidden buttons are left out, since the card may lie over what is not shown; those
        // without a box have no rectangle to compare.
        var buttons = screen.Game.Scene.FindAll<ButtonWidget>().Where(b => b.Object.ShownInTree && b.Object.Get<UiBox>() != null)
            .Select(b => (b.Object.Name, Rect: b.Object.Get<UiBox>()!.ScreenRect)).ToList();
        // Proves that the search found buttons, as the loop below would pass on an empty list.
        Assert.Contains(buttons, b => b.Name == "TimeFreezeButton");
        Assert.True(card.y >= powerups.Bottom, $"the card {card} is not under the power-ups {powerups}");
        Assert.True(card.Bottom <= screen.Game.Host.CanvasSize.y, $"the card {card} runs off the canvas");
        foreach (var (name, r) in buttons) Assert.False(Overlap(card, r), $"the card {card} lies over {name} {r}");
        Assert.False(Overlap(card, RectOf(screen, "WordList")));
        foreach (var part in new[] { "Word", "PartOfSpeech", "Meaning", "Example" })
            Assert.True(Inside(card, RectOf(screen, $"WordCard/{part}")), $"{part} {RectOf(screen, $"WordCard/{part}")} spills out of the card {card}");
    }

    /// <summary>A level started in portrait and played on after the window turns wide: the pointer still finds the tiles.</summary>
    [Fact]
    public void A_word_dragged_after_the_window_turns_wide_is_found()
    {
        using var screen = Wide(Difficulty.Hard, "CAT", "HORSE", "DONKEY");
        var found = new List<string>();
        // Subscribed before the first drag, so no found word is missed.
        GameEvents.OnWordFound.Subscribe(w => found.Add(w));

        screen.FindAllWords();

        // Both sides are sorted because the order of finding does not matter; a word missed or
        // reported twice still fails.
        Assert.Equal(screen.Placed.Select(p => p.word).Order(), found.Order());
    }

    [Fact]
    public void Markers_keep_their_fractions_of_the_bar_when_it_narrows()
    {
        // A marker's place is its star's fall time over the level's time: 60 / 80 = 0.75, 40 / 80
        // = 0.5 and 20 / 80 = 0.25.
        using var screen = PlayScreen.Of(new LevelData
        {
            difficulty = Difficulty.Easy,
            words = [new WordData { word = "CAT" }],
            timeForLevel = 80,
            firstStarFallTime = 60,
            secondStarFallTime = 40,
            thirdStarFallTime = 20,
        });
        screen.Game.Host.SetWindowSize(1920, 1080);
        var bar = RectOf(screen, "TimeBar/Slider");
        var centres = new[] { "ThreeStarMarker", "TwoStarMarker", "OneStarMarker" }
            .Select(m => RectOf(screen, $"TimeBar/Slider/{m}").Centre.x);

        Assert.True(bar.Right <= LandscapeColumn.Right + 0.5f, $"the bar {bar} leaves the column");
        // Measured from the bar's left edge and divided by its width, so the result does not
        // depend on how narrow the bar has become.
        Assert.Equal([0.75f, 0.5f, 0.25f], centres.Select(x => MathF.Round((x - bar.x) / bar.width, 4)));
    }

    [Fact]
    public void A_panel_s_buttons_answer_where_its_smaller_canvas_draws_them()
    {
        using var screen = Wide(Difficulty.Easy, "CAT");
        screen.Click("TopBar/PauseButton");
        Assert.True(screen.IsShown("PausePanel"));

        // The button sits in the panel's own canvas, so a pointer position converted with the
        // wrong scale would miss it and leave the panel open.
        screen.Click("PausePanel/Card/ResumeButton");

        Assert.False(screen.IsShown("PausePanel"));
    }

    /// <summary>Each panel's card, and the hint that the back key cannot close it, lie whole on the screen and clear of the banner.</summary>
    [Theory]
    [InlineData("PausePanel", false)]
    [InlineData("LevelCompletePanel", true)]
    [InlineData("TimeOverPanel", true)]
    [InlineData("AdPanel", false)]
    [InlineData("LevelSelector", false)]
    public void Panels_stay_centred_cards_above_the_banner(string panel, bool refusesBack)
    {
        using var screen = Wide(Difficulty.Easy, "CAT");
        var o = screen.Object(panel);
        var canvas = o.Parent!.Get<Canvas>()!;
        // Dividing by the scale matters: at a scale of 0.5 the banner covers twice its height in
        // the canvas's own pixels.
        var free = canvas.Bounds with { height = canvas.Bounds.height - LandscapeColumn.BannerHeight / canvas.Scale }; // the banner in the canvas's own pixels
        // Shown directly, so the layout is checked without playing to the point where the panel
        // would open.
        o.SetShown(true);
        var hint = o.Children.FirstOrDefault(c => c.Name == "CantGoBack");
        hint?.SetShown(true);

        var card = o.FindChild("Card")!.Get<UiBox>()!.Rect;
        Assert.True(Inside(free, card), $"the card {card} leaves {free}");
        Assert.Equal(free.Centre.x, card.Centre.x, 1);
        // Checked before the early return, so a panel that should have the hint cannot pass by
        // lacking it.
        Assert.Equal(refusesBack, hint != null);
        if (hint == null) return;
        var h = hint.Get<UiBox>()!.Rect;
        Assert.True(Inside(free, h) && !Overlap(h, card), $"the hint {h} is not clear of the card {card} above the banner");
    }
}
