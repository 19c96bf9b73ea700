using Quorvane.Host;

namespace Quorvane;

/// <summary>What every in-game panel is made of: a veil over the whole screen that takes the pointer, and a card with a title.</summary>
internal static class PanelKit
{
    public const float CardWidth = 880;
    public const float BigButtonHeight = 130;

    /// <summary>The panel's root (the veil), a dialog layer, built hidden; returns the card to fill.</summary>
    public static SceneObject Overlay(SceneObject canvas, string name, float cardHeight, string title, out SceneObject card)
    {
        var overlay = UiKit.Box(canvas, name, b => b.Fill());
        UiKit.Image(overlay, Picture.None, Palette.Veil, blocks: true);
        overlay.Attach(UiLayer.Dialog());
        card = UiKit.Box(overlay, "Card", b => b.At(0.5f, 0.5f, CardWidth, cardHeight));
        UiKit.Place(card, ScreenShape.Landscape, LandscapePanels.Card(CardWidth, cardHeight));
        UiKit.Image(card, Picture.None, Palette.Card, roundness: 0.08f);
        UiKit.Label(card, "Title", title, 78, Palette.Text, bold: true, place: b => b.At(0.5f, 0, CardWidth - 80, 110, dy: 100));
        overlay.SetShown(false);
        return overlay;
    }

    /// <summary>A large captioned button, its centre at a height of the card and an offset from its middle.</summary>
    public static ButtonWidget BigButton(SceneObject card, string name, string caption, float y, Action? onClick,
        float width = 640, float dx = 0) =>
        UiKit.Button(card, name, b => b.At(0.5f, 0, width, BigButtonHeight, dx: dx, dy: y), onClick ?? Nothing, caption);

    /// <summary>For a button whose action another part of the screen binds later.</summary>
    private static void Nothing() { }
}
