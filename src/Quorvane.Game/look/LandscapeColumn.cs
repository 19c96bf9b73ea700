using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game screen in a landscape window: the board on the left, as tall as the canvas allows, and on its
/// right a column holding, top to bottom, the level caption and theme, the coins and pause, the time bar,
/// the letters being dragged, the word list, the word card's place and the power-ups, over the banner's room.
/// Each place is one object's landscape placement on the canvas.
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
    public static readonly UiPlacement TopBar = Place(Left - Margin, 16, Width + 2 * Margin, 100);
    public static readonly UiPlacement Theme = Place(Left, 120, Width - 230, 70);
    public static readonly UiPlacement LevelsButton = Place(Right - 200, 120, 200, 70);
    public static readonly UiPlacement TimeBar = Place(Left, 196, Width, 100);
    public static readonly UiPlacement SelectionDisplay = Place(Left + (Width - 640) / 2, 304, 640, 84);
    /// <summary>The first level's caption shows where the dragged letters will.</summary>
    public static readonly UiPlacement GuideCaption = Place(Left + (Width - 760) / 2, 304, 760, 84);
    public static readonly UiPlacement WordList = Place(Left, 412, Width, 212);
    /// <summary>As in portrait, the card lies on the power-ups and the banner, and goes when the pointer nears them.</summary>
    public static readonly UiPlacement WordCard = Place(Left, Height - WordCardBuilder.Height - 10, Width, WordCardBuilder.Height);
    public static readonly UiPlacement Powerups = Place(Left, 770, Width, 170);

    /// <summary>The line that says progress cannot be saved: over the board's top edge, as in portrait.</summary>
    public static readonly UiPlacement SaveProblem = Place(Margin + 20, 4, Left - 2 * Margin - 40, 44);

    /// <summary>The banner's room under the column, on the frame, as tall as the banner strip is there.</summary>
    public const float BannerHeight = 130;
    public static readonly Rect Banner = new(Left, Height - BannerHeight, Width, BannerHeight);

    private static UiPlacement Place(float x, float y, float width, float height) =>
        UiPlacement.InFrame(ScreenShape.Landscape, x, y, width, height);
}
