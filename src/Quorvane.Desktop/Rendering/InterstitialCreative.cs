using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>The interstitial's card: up to three words with their meanings, else the plain caption.</summary>
internal sealed class InterstitialCreative(AdKit kit)
{
    private const float Corner = 56;

    public void Draw(in Affine t, in Letterbox frame, FullWindowState ad, AdCreatives look)
    {
        var c = AdLayout.Card(frame);
        var mid = c.X + c.W * 0.5f;
        kit.Painter.RoundedRect(t, c, Corner, kit.Card);
        var copies = look.Interstitial;
        var header = copies.Count == 0 ? c.H * 0.41f : 250f;
        kit.Painter.RoundedRect(t, new RectF(c.X, c.Y, c.W, header), Corner, kit.Accent);
        // Squares off the header's lower corners; overlapping its straight sides leaves no seam.
        kit.Painter.RoundedRect(t, new RectF(c.X, c.Y + Corner, c.W, header - Corner), 0, kit.Accent);
        if (copies.Count == 0)
        {
            Pictures.Draw(kit.Painter, AdKit.Square(t, mid, c.Y + header * 0.5f, 260), kit.Play, kit.AccentText);
            kit.Label(t, ad.Caption, 84, mid, c.Y + c.H * 0.54f, kit.Text, bold: true);
            kit.Label(t, look.Label, 42, mid, c.Y + c.H * 0.62f, kit.Muted);
            kit.Badge(t, c.X + 40, c.Y + c.H - 70);
        }
        else
        {
            // No button on the card: nothing here lies where the level-complete panel's buttons are.
            kit.Copy.Line(t, look.InterstitialTitle, 66, mid, c.Y + 100, kit.AccentText, bold: true, maxWidth: c.W - 80);
            kit.Copy.Line(t, look.Label, 42, mid, c.Y + 180, kit.AccentText, maxWidth: c.W - 80);
            if (AdLayout.IsWide(frame)) WordColumns(t, c, header, copies);
            else WordRows(t, c, header, copies);
        }
        kit.CloseButton(t, frame, ad.CanClose);
    }

    /// <summary>The words one under another, in a tall card.</summary>
    private void WordRows(in Affine t, RectF c, float header, IReadOnlyList<AdCopy> copies)
    {
        var row = (c.H - header - 60) / 3;
        for (var i = 0; i < copies.Count && i < 3; i++)
        {
            var top = c.Y + header + 30 + i * row;
            kit.Copy.Line(t, copies[i].Heading, 64, c.X + 60, top + 60, kit.Text, bold: true, align: 0, maxWidth: c.W - 120);
            kit.Copy.Paragraph(t, copies[i].Body, 44, new RectF(c.X + 60, top + 108, c.W - 120, row - 128), kit.Text, hang: true);
        }
    }

    /// <summary>The words side by side, in a wide card.</summary>
    private void WordColumns(in Affine t, RectF c, float header, IReadOnlyList<AdCopy> copies)
    {
        const float gap = 60;
        var width = (c.W - 120 - 2 * gap) / 3;
        var top = c.Y + header + 30;
        for (var i = 0; i < copies.Count && i < 3; i++)
        {
            var left = c.X + 60 + i * (width + gap);
            kit.Copy.Line(t, copies[i].Heading, 64, left, top + 60, kit.Text, bold: true, align: 0, maxWidth: width);
            kit.Copy.Paragraph(t, copies[i].Body, 44, RectF.FromEdges(left, top + 100, left + width, c.Bottom - 50), kit.Text, hang: true);
        }
    }
}
