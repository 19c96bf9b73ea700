using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game screen in a landscape window: the board on the left, as tall as the canvas allows, and on its
/// right a column holding, top to bottom, the level caption and theme, the coins and pause, the time bar,
/// the letters being dragged, the word list, the word card's place and the power-ups, over the banner's room.
/// Each place is one object's landscape placement on the canvas. A window taller than 16 : 9 (5 : 4) gives
/// the canvas more rows than the frame: the column's head keeps to the canvas's top and its foot (the
/// power-ups, the banner) to its bottom, so that the column fills the window, and the rows between hold the
/// word card clear of every button once there are enough of them.
/// </summary>
internal static class LandscapeColumn
{
    public const float Left = 1000;
    public const float Width = 880;
    public const float Right = Left + Width;
    private const float Margin = 40;
    private const float Height = Canvas.ReferenceWidth; // the portrait canvas on its side

    /// <summary>The board's square of the frame, left of the column.</summary>
    public static readonly Rect Board = new(Margin, Margin, Left - 2 * Margin, Height - 2 * Margin);

    /// <summary>The top bar keeps its portrait margins, so it reaches that far past the column's edges.</summary>
    public static readonly UiPlacement TopBar = Head(Left - Margin, 16, Width + 2 * Margin, 100);
    public static readonly UiPlacement Theme = Head(Left, 120, Width - 230, 70);
    public static readonly UiPlacement LevelsButton = Head(Right - 200, 120, 200, 70);
    public static readonly UiPlacement TimeBar = Head(Left, 196, Width, 100);
    public static readonly UiPlacement SelectionDisplay = Head(Left + (Width - 640) / 2, 304, 640, 84);
    /// <summary>The first level's caption shows where the dragged letters will.</summary>
    public static readonly UiPlacement GuideCaption = Head(Left + (Width - 760) / 2, 304, 760, 84);
    private const float WordListTop = 412;
    private const float WordListHeight = 212;
    public static readonly UiPlacement WordList = Head(Left, WordListTop, Width, WordListHeight);
    /// <summary>As in portrait, the card lies on the power-ups and the banner, and goes when the pointer nears them.</summary>
    public static readonly UiPlacement WordCard = Foot(Left, Height - WordCardBuilder.Height - 10, Width, WordCardBuilder.Height);
    private const float PowerupsTop = 750;
    public static readonly UiPlacement Powerups = Foot(Left, PowerupsTop, Width, 170);

    /// <summary>The card between the word list and the power-ups, where a taller canvas leaves room for it.</summary>
    public static readonly UiPlacement WordCardInGap = Head(Left, WordListTop + WordListHeight + CardGap, Width, WordCardBuilder.Height);
    private const float CardGap = 12;

    /// <summary>Whether a landscape canvas this tall holds the card between the word list and the power-ups.</summary>
    public static bool CardFitsInGap(float canvasHeight) =>
        PowerupsTop + (canvasHeight - Height) - (WordListTop + WordListHeight) >= WordCardBuilder.Height + 2 * CardGap;

    /// <summary>The line that says progress cannot be saved: over the board's top edge, as in portrait.</summary>
    public static readonly UiPlacement SaveProblem = Place(Margin + 20, 4, Left - 2 * Margin - 40, 44);

    /// <summary>The banner's room under the column, on the frame, as tall as the banner strip is there.</summary>
    public const float BannerHeight = AdsBuilder.BannerRoom; // as tall as in portrait, so its two lines of meaning keep clear of its edges
    public static readonly Rect Banner = new(Left, Height - BannerHeight, Width, BannerHeight);

    private static UiPlacement Place(float x, float y, float width, float height) =>
        UiPlacement.InFrame(ScreenShape.Landscape, x, y, width, height);

    /// <summary>A place of the frame kept at that distance from the canvas's top.</summary>
    private static UiPlacement Head(float x, float y, float width, float height) =>
        UiPlacement.At(0.5f, 0, width, height, x + width * 0.5f - FrameWidth * 0.5f, y + height * 0.5f);

    /// <summary>A place of the frame kept at that distance from the canvas's bottom.</summary>
    private static UiPlacement Foot(float x, float y, float width, float height) =>
        UiPlacement.At(0.5f, 1, width, height, x + width * 0.5f - FrameWidth * 0.5f, y + height * 0.5f - Height);

    private const float FrameWidth = Canvas.ReferenceHeight;
}
