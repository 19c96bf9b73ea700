using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The main menu's pieces: the mark drawn in the board's own shapes, the large Play, and the list of
/// secondary buttons, which takes any number of them and grows downwards from its top.
/// </summary>
internal static class MenuKit
{
    public const float SecondaryWidth = 520;
    public const float SecondaryHeight = 88;
    public const float SecondaryGap = 14;
    public const float SecondaryCaption = 48;

    private const float MarkTile = 64;
    private const float MarkGap = 10;

    /// <summary>Three by three tiles with a found word's line across the diagonal, its tiles lit.</summary>
    public static SceneObject Mark(SceneObject parent, UiPlacement portrait, UiPlacement landscape)
    {
        var side = 3 * MarkTile + 2 * MarkGap;
        var mark = UiKit.Box(parent, "Mark", b => b.Placement = portrait);
        UiKit.Place(mark, ScreenShape.Landscape, landscape);
        for (var i = 0; i < 9; i++)
        {
            int row = i / 3, col = i % 3;
            var tile = UiKit.Box(mark, $"Tile{i}", b => b.Placement = UiPlacement.Rect(
                col * (MarkTile + MarkGap), row * (MarkTile + MarkGap), MarkTile, MarkTile));
            UiKit.Image(tile, Picture.None, row == col ? Palette.CardEdge : Palette.Tile, roundness: 0.22f);
        }
        var length = side * MathF.Sqrt(2) - MarkTile * 0.4f;
        var line = UiKit.Box(mark, "Line", b => b.At(0.5f, 0.5f, length, MarkTile * 0.5f));
        line.Rotation = -45; // top left to bottom right
        UiKit.Image(line, Picture.None, Palette.Accent with { a = 0.8f }, roundness: 0.5f);
        return mark;
    }

    /// <summary>The size of the mark's box.</summary>
    public static float MarkSide => 3 * MarkTile + 2 * MarkGap;

    /// <summary>The list's height for a number of buttons.</summary>
    public static float ListHeight(int buttons) => buttons * SecondaryHeight + Math.Max(0, buttons - 1) * SecondaryGap;

    /// <summary>An empty column for secondary buttons; call <see cref="Fit"/> once every button is in.</summary>
    public static SceneObject List(SceneObject parent, string name)
    {
        var list = UiKit.Box(parent, name, b => b.At(0.5f, 0, SecondaryWidth, SecondaryHeight));
        list.Attach(new LayoutGroup { CellSize = new Vec2(SecondaryWidth, SecondaryHeight), Spacing = new Vec2(0, SecondaryGap) });
        return list;
    }

    /// <summary>Sizes the list to its buttons and places it; returns its height.</summary>
    public static float Fit(SceneObject list, float top, float dx, float landscapeTop, float landscapeDx)
    {
        var height = ListHeight(list.Children.Count);
        list.Get<UiBox>()!.Placement = UiPlacement.At(0.5f, 0, SecondaryWidth, height, dx: dx, dy: top + height / 2);
        UiKit.Place(list, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, SecondaryWidth, height, dx: landscapeDx, dy: landscapeTop + height / 2));
        return height;
    }

    /// <summary>A secondary button: the card's lighter edge colour with light text, smaller than Play.</summary>
    public static ButtonWidget Secondary(SceneObject list, string name, string caption, Action? onClick)
    {
        var o = list.CreateChild(name);
        o.Attach<UiBox>();
        var button = o.Attach(new ButtonWidget { OnClick = onClick });
        UiKit.Image(o, Picture.None, Palette.CardEdge, roundness: 0.35f);
        UiKit.Label(o, "Caption", caption, SecondaryCaption, Palette.Text, bold: true);
        return button;
    }

    /// <summary>A button made elsewhere takes the list's look; its place comes from the list.</summary>
    public static void Dress(ButtonWidget button)
    {
        if (button.Image is { } face) face.Tint = Palette.CardEdge;
        if (button.Object.FindChild("Caption")?.Get<TextWidget>() is { } caption)
        {
            caption.Colour = Palette.Text;
            caption.FontSize = SecondaryCaption;
        }
    }
}
