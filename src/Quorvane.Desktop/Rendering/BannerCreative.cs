using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// The banner strip in the game's card colour with its accent edge: the word of the day when the host has
/// one, else the plain caption.
/// </summary>
internal sealed class BannerCreative(AdKit kit)
{
    public void Draw(in Affine t, BannerState banner, AdSettings settings, ScreenShape shape, Rect canvasFrame, AdCreatives look)
    {
        var r = AdLayout.Banner(banner.Position, settings, shape, canvasFrame);
        kit.Painter.RoundedRect(t, r, 0, kit.Card);
        kit.Painter.RoundedRect(t, new RectF(r.X, banner.Position == BannerPosition.Top ? r.Bottom - 4 : r.Y, r.W, 4), 0, kit.Accent);
        if (look.Banner is not { } copy)
        {
            kit.Badge(t, r.X + 40, r.Y + r.H * 0.5f);
            kit.Label(t, banner.Caption, 50, r.X + r.W * 0.5f, r.Y + r.H * 0.5f - 14, kit.Text, bold: true);
            kit.Label(t, look.Label, 40, r.X + r.W * 0.5f, r.Y + r.H * 0.5f + 38, kit.Muted);
            return;
        }
        // The title and whose it is on top; the word and, beside it, its meaning in up to two lines.
        kit.Copy.Line(t, look.BannerTitle, 40, r.X + 40, r.Y + 34, kit.Accent, bold: true, align: 0);
        kit.Copy.Line(t, look.Label, 40, r.Right - 40, r.Y + 34, kit.Muted, align: 2);
        var word = kit.Copy.Line(t, copy.Heading, 50, r.X + 40, r.Y + 100, kit.Text, bold: true, align: 0, maxWidth: 360);
        kit.Copy.Paragraph(t, copy.Body, 40, RectF.FromEdges(r.X + 40 + word + 32, r.Y + 60, r.Right - 40, r.Bottom - 8), kit.Text);
    }
}
