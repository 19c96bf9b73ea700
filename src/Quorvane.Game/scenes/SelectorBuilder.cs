using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The level selector: a veil, a card with a page of 15 level buttons (5 rows of 3), the arrows with the
/// page caption, and a close button. It starts hidden; the back key can close it.
/// </summary>
internal static class SelectorBuilder
{
    private const int Columns = 3;
    private const int Rows = 5;
    // A landscape window turns the page on its side: three rows of five, in the same reading order.
    private const int WideColumns = 5;
    private const float GridTop = 200;
    private const float WideGridTop = 180;
    private const float CellWidth = 240;
    private const float CellHeight = 200;
    private const float Gap = 36;
    private static readonly Vec2 Cell = new(CellWidth, CellHeight);
    private static readonly Vec2 Gaps = new(Gap, Gap);
    private const float BadgeWidth = 170;
    private const float BadgeHeight = 46;

    private static readonly Picture FullStar = new("star.full");
    private static readonly Picture EmptyStar = new("star.empty");

    /// <summary>The top bar's button that opens the selector; bound once the selector exists.</summary>
    public static ButtonWidget AddLevelsButton(SceneObject canvas)
    {
        var button = UiKit.Button(canvas, "LevelsButton", b => b.At(0.5f, 0, 220, 96, dx: -60, dy: 65), () => { }, caption: "Levels", captionSize: 46);
        UiKit.Place(button.Object, ScreenShape.Landscape, LandscapeColumn.LevelsButton);
        return button;
    }

    /// <summary>Builds the selector; <paramref name="whenClosed"/> runs when the player closes it without choosing a level.</summary>
    public static LevelSelector Build(SceneObject canvas, PlayerStats playerStats, WordCatalogue themes, Action? whenClosed = null)
    {
        var root = UiKit.Box(canvas, "LevelSelector", b => b.Fill());
        UiKit.Image(root, Picture.None, Palette.Veil, blocks: true);
        root.Attach(UiLayer.Dialog());
        var card = UiKit.Box(root, "Card", b => b.At(0.5f, 0.5f, 960, 1560));
        UiKit.Place(card, ScreenShape.Landscape, LandscapePanels.Card(WideColumns * (CellWidth + Gap) + 140, 1040, LandscapePanels.SelectorScale));
        UiKit.Image(card, Picture.None, Palette.Card, roundness: 0.06f);
        var title = UiKit.Label(card, "Title", "Levels", 72, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 600, 110, dy: 95));

        var grid = UiKit.Box(card, "Levels", b => b.Fill());
        grid.Attach(new GridLayout
        {
            Cells = new PerShape<GridCells>(new GridCells(Columns, Cell, Gaps, GridTop))
                .In(ScreenShape.Landscape, new GridCells(WideColumns, Cell, Gaps, WideGridTop)),
        });
        var buttons = new LevelUIScript[Columns * Rows];
        for (var i = 0; i < buttons.Length; i++) buttons[i] = LevelButton(grid, i, themes);

        var page = UiKit.Label(card, "Page", "1", 60, Palette.Text, TextAlign.Right, bold: true,
            place: b => b.At(0.5f, 1, 100, 110, dx: -45, dy: -110));
        var pageCount = UiKit.Label(card, "PageCount", "", 44, Palette.MutedText, TextAlign.Left,
            place: b => b.At(0.5f, 1, 140, 110, dx: 90, dy: -108));
        // The note on a locked level takes the title's line while it shows: the grid leaves no other room.
        var note = UiKit.Label(card, "LockedNote", "", 56, Palette.Accent, bold: true, place: b => b.At(0.5f, 0, 680, 110, dy: 95));
        var selector = root.Attach(new LevelSelector
        {
            levelUIs = buttons,
            playerStats = playerStats,
            pageNoText = page,
            pageCountText = pageCount,
            lockedNote = note,
            title = title.Object,
        });
        selector.leftArrowButton = UiKit.Button(card, "LeftArrow", b => b.At(0.5f, 1, 150, 110, dx: -250, dy: -110),
            selector.OnLeftArrowPressd, picture: new Picture("arrow.left"));
        selector.rightArrowButton = UiKit.Button(card, "RightArrow", b => b.At(0.5f, 1, 150, 110, dx: 250, dy: -110),
            selector.OnRightArrowPressed, picture: new Picture("arrow.right"));
        UiKit.Button(card, "Close", b => b.At(1, 0, 110, 110, dx: -80, dy: 80), () =>
        {
            selector.OnClosePressed();
            whenClosed?.Invoke();
        }, picture: new Picture("close"));

        root.Attach(new GameScreen { eventToTrigger = whenClosed });
        root.SetShown(false);
        return selector;
    }

    private static LevelUIScript LevelButton(SceneObject grid, int index, WordCatalogue themes)
    {
        var o = UiKit.Box(grid, $"Level{index + 1}", _ => { });
        UiKit.Image(o, Picture.None, Palette.Tile, roundness: 0.18f);
        // The keyboard's focus starts on the page's first level, not on the close button above it.
        var button = o.Attach(new ButtonWidget { IsDefault = index == 0 });

        // The next level wears a badge on its top edge, a form of its own beside the focus ring round a button.
        var next = UiKit.Box(o, "NextMark", b => b.At(0.5f, 0, BadgeWidth, BadgeHeight, dy: BadgeHeight / 2 - 24));
        UiKit.Image(next, Picture.None, Palette.Accent, roundness: 0.5f);
        UiKit.Label(next, "Caption", "Play next", 36, Palette.AccentText, bold: true);
        next.SetShown(false);

        var locked = UiKit.Box(o, "Locked", b => b.Fill());
        UiKit.Image(UiKit.Box(locked, "Lock", b => b.At(0.5f, 0, 80, 80, dy: 64)), new Picture("lock"), Palette.MutedText);
        var lockedNumber = UiKit.Label(locked, "Number", "", 46, Palette.LockedText, bold: true,
            place: b => b.At(0.5f, 1, CellWidth, 70, dy: -48));

        var unlocked = UiKit.Box(o, "Unlocked", b => b.Fill());
        var number = UiKit.Label(unlocked, "Number", "", 66, Palette.Text, bold: true, place: b => b.At(0.5f, 0, CellWidth, 90, dy: 55));
        var theme = UiKit.Label(unlocked, "Theme", "", 40, Palette.MutedText, place: b => b.At(0.5f, 0, CellWidth - 16, 46, dy: 110));
        var stars = new ImageWidget[3];
        for (var s = 0; s < stars.Length; s++)
        {
            var star = UiKit.Box(unlocked, $"Star{s + 1}", b => b.At(0.5f, 1, 52, 52, dx: (s - 1) * 62, dy: -38));
            stars[s] = UiKit.Image(star, EmptyStar, Rgba.White);
        }

        var ui = o.Attach(new LevelUIScript
        {
            levelUnlocked = unlocked,
            levelLocked = locked,
            levelText = number,
            lockedLevelText = lockedNumber,
            nextLevelMark = next,
            starImage1 = stars[0],
            starImage2 = stars[1],
            starImage3 = stars[2],
            fullStar = FullStar,
            emptyStar = EmptyStar,
            themeText = theme,
            levelThemes = themes,
            button = button,
            shake = o.Attach<LockedShake>(),
        });
        button.OnClick = ui.OnLevelSelected;
        return ui;
    }
}
