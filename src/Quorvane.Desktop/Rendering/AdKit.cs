using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// What every ad creative draws with: the painter, the ads' text, the colours, and the marks they have in
/// common (the "Ad" badge, the close button). One kit is shared by all creatives so the theme is dressed once.
/// </summary>
internal sealed class AdKit
{
    public static readonly Color Backdrop = new(9, 12, 24, 255);
    public static readonly Color Track = new(255, 255, 255, 46);

    public readonly int Play = Pictures.IdOf("play");
    private readonly int _close = Pictures.IdOf("close");

    // The ads wear the game's own colours, from the theme it gave the host.
    private UiTheme? _theme;

    public AdKit(FontAtlas atlas)
    {
        Painter = new Painter(atlas, new TextLayouts(atlas));
        Copy = new AdText(Painter);
    }

    public Painter Painter { get; }
    public AdText Copy { get; }
    public Color Card { get; private set; }
    public Color Accent { get; private set; }
    public Color AccentText { get; private set; }
    public Color Text { get; private set; }
    public Color Muted { get; private set; }
    public Color Earned { get; private set; }

    /// <summary>Takes the theme's colours when the game hands over a new theme; the same one costs nothing.</summary>
    public void Wear(UiTheme theme)
    {
        if (ReferenceEquals(theme, _theme)) return;
        _theme = theme;
        Card = SceneCollector.ToColor(theme.Card);
        Accent = SceneCollector.ToColor(theme.Accent);
        AccentText = SceneCollector.ToColor(theme.AccentText);
        Text = SceneCollector.ToColor(theme.Text);
        Muted = SceneCollector.ToColor(theme.MutedText);
        Earned = SceneCollector.ToColor(theme.Positive);
    }

    /// <summary>One unshrunk line about (x, y).</summary>
    public void Label(in Affine t, string text, float size, float x, float y, Color colour, bool bold = false, int align = 1) =>
        Painter.Text(t, Painter.Layouts.Get(text, bold), bold, size, x, y, align, size * 1.2f, colour);

    /// <summary>The small "Ad" mark, its left edge at x.</summary>
    public void Badge(in Affine t, float x, float y)
    {
        Painter.RoundedRect(t, new RectF(x, y - 28, 84, 56), 14, Accent);
        Label(t, "Ad", 36, x + 42, y, AccentText, bold: true);
    }

    /// <summary>Before it may be closed the button is only a faint ring, so the player sees where it will come.</summary>
    public void CloseButton(in Affine t, in Letterbox frame, bool offered)
    {
        var c = AdLayout.CloseCentre(frame);
        if (!offered)
        {
            Painter.Arc(t, c, AdLayout.CloseRadius - 3, 0, 2 * MathF.PI, 5, Track);
            return;
        }
        Painter.Circle(t, c, AdLayout.CloseRadius, Text);
        Pictures.Draw(Painter, Square(t, c.X, c.Y, 50), _close, Backdrop);
    }

    /// <summary>Places a picture, drawn in a 100-unit square, as a square of the given side about (cx, cy).</summary>
    public static Affine Square(in Affine t, float cx, float cy, float side)
    {
        var k = side / 100f;
        return t.Then(new Affine(k, 0, 0, k, cx - side * 0.5f, cy - side * 0.5f));
    }
}
