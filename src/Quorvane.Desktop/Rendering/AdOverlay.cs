using System.Globalization;
using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Draws the host's ads over the finished frame, in window pixels through the letterbox: the banner strip,
/// and a full-window interstitial or rewarded video with its close button. Mouse presses on them go to the
/// ad service. It keeps its own glyphs so that it touches nothing of the scene's renderer.
/// </summary>
internal sealed class AdOverlay
{
    private static readonly Color Backdrop = new(9, 12, 24, 255);
    private static readonly Color Strip = new(236, 239, 246, 255);
    private static readonly Color StripMuted = new(90, 100, 120, 255); // 5:1 on the strip
    private static readonly Color Track = new(255, 255, 255, 46);

    // The ads wear the game's own colours, from the theme it gave the host.
    private UiTheme? _theme;
    private Color _card;
    private Color _accent;
    private Color _accentText;
    private Color _text;
    private Color _muted;
    private Color _earned;

    private readonly Painter _painter;
    private readonly int _close = Pictures.IdOf("close");
    private readonly int _play = Pictures.IdOf("play");
    private readonly int _coin = Pictures.IdOf("coin");
    private readonly string?[] _rewardIn = new string?[121];
    private BannerState _drawnBanner;
    private AdCopy? _drawnBannerCopy;
    private readonly AdText _copy;
    private string? _prefixesOf;
    private string?[] _prefixes = [];
    private FullWindowAd _coverKind;
    private double _coverSince;

    /// <summary>Shares the scene's glyphs, which it only reads.</summary>
    public AdOverlay(FontAtlas atlas)
    {
        _painter = new Painter(atlas, new TextLayouts(atlas));
        _copy = new AdText(_painter);
    }

    /// <summary>
    /// Every frame, presented or not, before the game hears the mouse, so that no click on an ad is lost;
    /// true when the click was the ad's, and the game must not hear it: closing an ad must not press the
    /// button that was under its close button.
    /// </summary>
    public bool HandleClicks(AdService ads, Letterbox box, double now, RectF overBanner, ScreenShape shape, Rect canvasFrame)
    {
        var kind = ads.FullWindow.Kind;
        if (kind != _coverKind)
        {
            _coverKind = kind;
            _coverSince = now;
        }
        if (kind == FullWindowAd.None && !ads.Banner.Visible) return false;
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return false;
        var mouse = Raylib.GetMousePosition();
        var canvas = box.WindowToCanvas(mouse.X, mouse.Y);
        var full = AdLayout.FullWindowFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var frame = full.WindowToCanvas(mouse.X, mouse.Y);
        return AdClicks.Route(ads, full, new Vector2(frame.x, frame.y), new Vector2(canvas.x, canvas.y), (float)(now - _coverSince), overBanner, shape, canvasFrame);
    }

    /// <summary>Whether the window must be presented for the ads: a full-window ad moves every frame.</summary>
    public bool Changed(AdService ads) =>
        ads.FullWindow.Kind != FullWindowAd.None || ads.Banner != _drawnBanner || ads.Creatives.Banner != _drawnBannerCopy;

    /// <summary>The part of the canvas the ads cover now, or null; a full-window ad covers all of it.</summary>
    public static RectF? Area(AdService ads, ScreenShape shape, Rect canvasFrame)
    {
        if (ads.FullWindow.Kind != FullWindowAd.None) return new RectF(0, 0, 1e6f, 1e6f); // past any canvas's edges
        // The strip's faded edge reaches a pixel past it.
        return ads.Banner.Visible ? AdLayout.Banner(ads.Banner.Position, ads.Settings, shape, canvasFrame).Inflate(4) : null;
    }

    /// <summary>Call after BeginDrawing, after the scene.</summary>
    public void Draw(AdService ads, UiTheme theme, Letterbox box, ScreenShape shape, Rect canvasFrame)
    {
        var full = ads.FullWindow;
        var banner = ads.Banner;
        _drawnBanner = banner;
        _drawnBannerCopy = ads.Creatives.Banner;
        if (full.Kind == FullWindowAd.None && !banner.Visible) return;
        if (!ReferenceEquals(theme, _theme)) Dress(theme);

        var frame = full.Kind == FullWindowAd.None ? box : AdLayout.FullWindowFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var t = new Affine(frame.Scale, 0, 0, frame.Scale, frame.OffsetX, frame.OffsetY);
        switch (full.Kind)
        {
            case FullWindowAd.Interstitial:
                Cover();
                Interstitial(t, frame, full, ads.Creatives);
                break;
            case FullWindowAd.RewardedVideo:
                Cover();
                Video(t, frame, full, ads.Settings.VideoLength, ads.Creatives);
                break;
            default:
                Banner(t, banner, ads.Settings, shape, canvasFrame, ads.Creatives);
                break;
        }
        Rlgl.DrawRenderBatchActive();
    }

    private static void Cover() => Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Backdrop);

    private void Dress(UiTheme theme)
    {
        _theme = theme;
        _card = SceneCollector.ToColor(theme.Card);
        _accent = SceneCollector.ToColor(theme.Accent);
        _accentText = SceneCollector.ToColor(theme.AccentText);
        _text = SceneCollector.ToColor(theme.Text);
        _muted = SceneCollector.ToColor(theme.MutedText);
        _earned = SceneCollector.ToColor(theme.Positive);
    }

    private void Banner(in Affine t, BannerState banner, AdSettings settings, ScreenShape shape, Rect canvasFrame, AdCreatives look)
    {
        var r = AdLayout.Banner(banner.Position, settings, shape, canvasFrame);
        _painter.RoundedRect(t, r, 0, Strip);
        _painter.RoundedRect(t, new RectF(r.X, banner.Position == BannerPosition.Top ? r.Bottom - 4 : r.Y, r.W, 4), 0, _accent);
        if (look.Banner is not { } copy)
        {
            Badge(t, r.X + 40, r.Y + r.H * 0.5f);
            Label(t, banner.Caption, 50, r.X + r.W * 0.5f, r.Y + r.H * 0.5f - 14, _card, bold: true);
            Label(t, look.Label, 32, r.X + r.W * 0.5f, r.Y + r.H * 0.5f + 34, StripMuted);
            return;
        }
        // The title and whose it is on top; the word and, beside it, its meaning in up to two lines.
        _copy.Line(t, look.BannerTitle, 36, r.X + 40, r.Y + 34, _card, bold: true, align: 0);
        _copy.Line(t, look.Label, 36, r.Right - 40, r.Y + 34, StripMuted, align: 2);
        var word = _copy.Line(t, copy.Heading, 50, r.X + 40, r.Y + 100, _card, bold: true, align: 0, maxWidth: 360);
        _copy.Paragraph(t, copy.Body, 34, RectF.FromEdges(r.X + 40 + word + 32, r.Y + 60, r.Right - 40, r.Bottom - 12), _card);
    }

    private void Interstitial(in Affine t, in Letterbox frame, FullWindowState ad, AdCreatives look)
    {
        var c = AdLayout.Card(frame);
        var mid = c.X + c.W * 0.5f;
        _painter.RoundedRect(t, c, 56, _card);
        var copies = look.Interstitial;
        var header = copies.Count == 0 ? c.H * 0.41f : 250f;
        _painter.RoundedRect(t, new RectF(c.X, c.Y, c.W, header), 56, _accent);
        // Squares off the header's lower corners; overlapping its straight sides leaves no seam.
        _painter.RoundedRect(t, new RectF(c.X, c.Y + 56, c.W, header - 56), 0, _accent);
        if (copies.Count == 0)
        {
            Pictures.Draw(_painter, Square(t, mid, c.Y + header * 0.5f, 260), _play, _accentText);
            Label(t, ad.Caption, 84, mid, c.Y + c.H * 0.54f, _text, bold: true);
            Label(t, look.Label, 42, mid, c.Y + c.H * 0.62f, _muted);
            Badge(t, c.X + 40, c.Y + c.H - 70);
        }
        else
        {
            // No button on the card: nothing here lies where the level-complete panel's buttons are.
            _copy.Line(t, look.InterstitialTitle, 66, mid, c.Y + 100, _accentText, bold: true, maxWidth: c.W - 80);
            _copy.Line(t, look.Label, 42, mid, c.Y + 180, _accentText, maxWidth: c.W - 80);
            if (AdLayout.IsWide(frame)) WordColumns(t, c, header, copies);
            else WordRows(t, c, header, copies);
        }
        CloseButton(t, frame, ad.CanClose);
    }

    /// <summary>The interstitial's words one under another, in a tall card.</summary>
    private void WordRows(in Affine t, RectF c, float header, IReadOnlyList<AdCopy> copies)
    {
        var row = (c.H - header - 60) / 3;
        for (var i = 0; i < copies.Count && i < 3; i++)
        {
            var top = c.Y + header + 30 + i * row;
            _copy.Line(t, copies[i].Heading, 64, c.X + 60, top + 60, _text, bold: true, align: 0, maxWidth: c.W - 120);
            _copy.Paragraph(t, copies[i].Body, 44, new RectF(c.X + 60, top + 108, c.W - 120, row - 128), _text, hang: true);
        }
    }

    /// <summary>The interstitial's words side by side, in a wide card.</summary>
    private void WordColumns(in Affine t, RectF c, float header, IReadOnlyList<AdCopy> copies)
    {
        const float gap = 60;
        var width = (c.W - 120 - 2 * gap) / 3;
        var top = c.Y + header + 30;
        for (var i = 0; i < copies.Count && i < 3; i++)
        {
            var left = c.X + 60 + i * (width + gap);
            _copy.Line(t, copies[i].Heading, 64, left, top + 60, _text, bold: true, align: 0, maxWidth: width);
            _copy.Paragraph(t, copies[i].Body, 44, RectF.FromEdges(left, top + 100, left + width, c.Bottom - 50), _text, hang: true);
        }
    }

    private void Video(in Affine t, in Letterbox frame, FullWindowState ad, float length, AdCreatives look)
    {
        var s = AdLayout.Screen(frame);
        var mid = s.X + s.W * 0.5f;
        _painter.RoundedRect(t, s, 0, _card);
        var done = length <= 0 ? 1 : Math.Clamp(1 - ad.SecondsLeft / length, 0, 1);
        if (look.Video is { } copy)
        {
            _copy.Line(t, look.VideoTitle, 64, mid, s.Y - 150, _text, bold: true);
            _copy.Line(t, look.Label, 40, mid, s.Y - 70, _muted);
            // The word spells itself out over the first third of the spotlight.
            var letters = Math.Clamp((int)MathF.Ceiling(copy.Heading.Length * done * 3), 1, copy.Heading.Length);
            var left = mid - _painter.Layouts.Get(copy.Heading, true).Width * 84f / FontAtlas.BaseSize * 0.5f;
            _copy.Line(t, Prefix(copy.Heading, letters), 84, MathF.Max(left, s.X + 60), s.Y + 100, _accent, bold: true, align: 0,
                maxWidth: s.W - 120);
            _copy.Paragraph(t, copy.Body, 46, new RectF(s.X + 60, s.Y + 170, s.W - 120, 210), _text, align: 1);
            _copy.Paragraph(t, copy.Detail, 42, new RectF(s.X + 60, s.Y + 395, s.W - 120, 180), _muted, align: 1,
                copy.DetailMarkStart, copy.DetailMarkLength, _accent);
        }
        else
        {
            Pictures.Draw(_painter, Square(t, mid, s.Y + s.H * 0.5f - 20, 220), _play, _text);
            Label(t, ad.Caption, 48, mid, s.Y + s.H - 70, _muted);
        }

        var bar = new RectF(s.X, s.Bottom, s.W, 12);
        _painter.RoundedRect(t, bar, 0, Track);
        _painter.RoundedRect(t, bar with { W = bar.W * done }, 0, ad.RewardEarned ? _earned : _accent);

        // A wide frame has no height to spare under the picture.
        var wide = AdLayout.IsWide(frame);
        var y = s.Bottom + (wide ? 110 : 150);
        if (ad.RewardEarned)
        {
            Pictures.Draw(_painter, Square(t, mid - 240, y, 90), _coin, new Color(255, 255, 255, 255));
            Label(t, "Reward earned", 62, mid - 170, y, _earned, bold: true, align: 0);
        }
        else
        {
            Label(t, RewardIn(ad.SecondsLeft), 56, mid, y, _text, bold: true);
            Label(t, "Close early and there is no reward", 38, mid, y + (wide ? 75 : 80), _muted);
        }
        if (look.Video == null) Badge(t, 40, AdLayout.CloseCentre(frame).Y);
        CloseButton(t, frame, ad.CanClose);
    }

    /// <summary>The first letters of the spotlight's word, each prefix made once for the word on show.</summary>
    private string Prefix(string word, int letters)
    {
        if (!ReferenceEquals(word, _prefixesOf))
        {
            _prefixesOf = word;
            _prefixes = new string[word.Length + 1];
        }
        return _prefixes[letters] ??= word[..letters];
    }

    /// <summary>Before it may be closed the button is only a faint ring, so the player sees where it will come.</summary>
    private void CloseButton(in Affine t, in Letterbox frame, bool offered)
    {
        var c = AdLayout.CloseCentre(frame);
        if (!offered)
        {
            _painter.Arc(t, c, AdLayout.CloseRadius - 3, 0, 2 * MathF.PI, 5, Track);
            return;
        }
        _painter.Circle(t, c, AdLayout.CloseRadius, _text);
        Pictures.Draw(_painter, Square(t, c.X, c.Y, 50), _close, Backdrop);
    }

    /// <summary>The small "Ad" mark, its left edge at x.</summary>
    private void Badge(in Affine t, float x, float y)
    {
        _painter.RoundedRect(t, new RectF(x, y - 28, 84, 56), 14, _accent);
        Label(t, "Ad", 36, x + 42, y, _accentText, bold: true);
    }

    private void Label(in Affine t, string text, float size, float x, float y, Color colour, bool bold = false, int align = 1) =>
        _painter.Text(t, _painter.Layouts.Get(text, bold), bold, size, x, y, align, size * 1.2f, colour);

    private static Affine Square(in Affine t, float cx, float cy, float side)
    {
        var k = side / 100f;
        return t.Then(new Affine(k, 0, 0, k, cx - side * 0.5f, cy - side * 0.5f));
    }

    /// <summary>Whole seconds, made once each, so the countdown allocates nothing as it runs.</summary>
    private string RewardIn(float secondsLeft)
    {
        var n = Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, _rewardIn.Length - 1);
        return _rewardIn[n] ??= string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", n);
    }
}
