using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game screen in a landscape window: the board on the left, as tall as the canvas allows, and on its
/// right a column holding, top to bottom, the level caption and theme, the coins and pause, the time bar,
/// the letters being dragged, the word list, the power-ups and the word card's place, clear of every button
/// (over the banner's room where the canvas is 16 : 9). Each place is one object's landscape placement on
/// the canvas. A window taller than 16 : 9 (5 : 4) gives the canvas more rows than the frame: the column's
/// head keeps to the canvas's top, the banner to its bottom, and the power-ups and the card slide between.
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
    private const float Gap = 12;
    private const float PowerupsTop = WordListTop + WordListHeight + Gap;
    private const float PowerupsHeight = 170;
    /// <summary>Right under the word list, so that the word card below them lies over no button.</summary>
    public static readonly UiPlacement Powerups = Sliding(Left, PowerupsTop, Width, PowerupsHeight);
    private const float WordCardTop = PowerupsTop + PowerupsHeight + Gap;
    /// <summary>The rows a 16 : 9 canvas has left under the power-ups, over the banner's room.</summary>
    public const float WordCardHeight = Height - WordCardTop - 10;
    public static readonly UiPlacement WordCard = Sliding(Left, WordCardTop, Width, WordCardHeight);

    /// <summary>
    /// Of each row a taller canvas adds, the share the power-ups and the card move down: on a 5 : 4 canvas
    /// the card's foot then meets the banner's top, and the room left over opens under the word list.
    /// </summary>
    private const float SlideShare = 0.65f;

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

    /// <summary>A place of the frame on a 16 : 9 canvas that a taller one moves down by <see cref="SlideShare"/> of its extra rows.</summary>
    private static UiPlacement Sliding(float x, float y, float width, float height) =>
        UiPlacement.At(0.5f, SlideShare, width, height, x + width * 0.5f - FrameWidth * 0.5f, y + height * 0.5f - SlideShare * Height);

    private const float FrameWidth = Canvas.ReferenceHeight;
}
