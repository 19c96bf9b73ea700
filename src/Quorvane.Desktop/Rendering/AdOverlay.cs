using System.Globalization;
using System.Numerics;
using Quorvane.Host;
using Raylib_cs;
using GamePalette = Quorvane.Palette;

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
    // The ads wear the game's own colours.
    private static readonly Color Card = SceneCollector.ToColor(GamePalette.Card);
    private static readonly Color StripText = Card;
    private static readonly Color Accent = SceneCollector.ToColor(GamePalette.Accent);
    private static readonly Color AccentText = SceneCollector.ToColor(GamePalette.AccentText);
    private static readonly Color Text = SceneCollector.ToColor(GamePalette.Text);
    private static readonly Color Muted = SceneCollector.ToColor(GamePalette.MutedText);
    private static readonly Color Track = new(255, 255, 255, 46);
    private static readonly Color Earned = SceneCollector.ToColor(GamePalette.BarFill);

    private readonly Painter _painter;
    private readonly int _close = Pictures.IdOf("close");
    private readonly int _play = Pictures.IdOf("play");
    private readonly int _coin = Pictures.IdOf("coin");
    private readonly string?[] _rewardIn = new string?[121];
    private BannerState _drawnBanner;

    /// <summary>Shares the scene's glyphs, which it only reads.</summary>
    public AdOverlay(FontAtlas atlas) => _painter = new Painter(atlas, new TextLayouts(atlas));

    /// <summary>
    /// Every frame, presented or not, before the game hears the mouse, so that no click on an ad is lost;
    /// true when the click was the ad's, and the game must not hear it: closing an ad must not press the
    /// button that was under its close button.
    /// </summary>
    public bool HandleClicks(AdService ads, Letterbox box)
    {
        if (ads.FullWindow.Kind == FullWindowAd.None && !ads.Banner.Visible) return false;
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return false;
        var mouse = Raylib.GetMousePosition();
        var canvas = box.WindowToCanvas(mouse.X, mouse.Y);
        return AdClicks.Route(ads, new Vector2(canvas.x, canvas.y));
    }

    /// <summary>Whether the window must be presented for the ads: a full-window ad moves every frame.</summary>
    public bool Changed(AdService ads) => ads.FullWindow.Kind != FullWindowAd.None || ads.Banner != _drawnBanner;

    /// <summary>The part of the canvas the ads cover now, or null; a full-window ad covers it all.</summary>
    public static RectF? Area(AdService ads)
    {
        if (ads.FullWindow.Kind != FullWindowAd.None) return new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // The strip's faded edge reaches a pixel past it.
        return ads.Banner.Visible ? AdLayout.Banner(ads.Banner.Position).Inflate(4) : null;
    }

    /// <summary>Call after BeginDrawing, after the scene.</summary>
    public void Draw(AdService ads, Letterbox box)
    {
        var full = ads.FullWindow;
        var banner = ads.Banner;
        _drawnBanner = banner;
        if (full.Kind == FullWindowAd.None && !banner.Visible) return;

        var t = new Affine(box.Scale, 0, 0, box.Scale, box.OffsetX, box.OffsetY);
        switch (full.Kind)
        {
            case FullWindowAd.Interstitial:
                Cover();
                Interstitial(t, full);
                break;
            case FullWindowAd.RewardedVideo:
                Cover();
                Video(t, full, ads.Settings.VideoLength);
                break;
            default:
                Banner(t, banner);
                break;
        }
        Rlgl.DrawRenderBatchActive();
    }

    private static void Cover() => Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Backdrop);

    private void Banner(in Affine t, BannerState banner)
    {
        var r = AdLayout.Banner(banner.Position);
        _painter.RoundedRect(t, r, 0, Strip);
        _painter.RoundedRect(t, new RectF(r.X, banner.Position == BannerPosition.Top ? r.Bottom - 4 : r.Y, r.W, 4), 0, Accent);
        Badge(t, r.X + 40, r.Y + r.H * 0.5f);
        Label(t, banner.Caption, 50, r.X + r.W * 0.5f, r.Y + r.H * 0.5f - 14, StripText, bold: true);
        Label(t, "Sponsored", 32, r.X + r.W * 0.5f, r.Y + r.H * 0.5f + 34, StripMuted);
    }

    private void Interstitial(in Affine t, FullWindowState ad)
    {
        var c = AdLayout.Card;
        var mid = c.X + c.W * 0.5f;
        _painter.RoundedRect(t, c, 56, Card);
        _painter.RoundedRect(t, new RectF(c.X, c.Y, c.W, 520), 56, Accent);
        // Squares off the header's lower corners; overlapping its straight sides leaves no seam.
        _painter.RoundedRect(t, new RectF(c.X, c.Y + 56, c.W, 464), 0, Accent);
        Pictures.Draw(_painter, Square(t, mid, c.Y + 260, 260), _play, AccentText);
        Label(t, ad.Caption, 84, mid, c.Y + 680, Text, bold: true);
        Label(t, "A full-screen ad between levels", 42, mid, c.Y + 780, Muted);
        _painter.RoundedRect(t, new RectF(mid - 260, c.Y + 960, 520, 120), 44, Accent);
        Label(t, "Learn more", 50, mid, c.Y + 1020, AccentText, bold: true);
        Badge(t, c.X + 40, c.Y + c.H - 70);
        CloseButton(t, ad.CanClose);
    }

    private void Video(in Affine t, FullWindowState ad, float length)
    {
        var s = AdLayout.Screen;
        _painter.RoundedRect(t, s, 0, Card);
        Pictures.Draw(_painter, Square(t, s.X + s.W * 0.5f, s.Y + s.H * 0.5f - 20, 220), _play, Text);
        Label(t, ad.Caption, 48, s.X + s.W * 0.5f, s.Y + s.H - 70, Muted);

        var done = length <= 0 ? 1 : Math.Clamp(1 - ad.SecondsLeft / length, 0, 1);
        var bar = new RectF(s.X, s.Bottom, s.W, 12);
        _painter.RoundedRect(t, bar, 0, Track);
        _painter.RoundedRect(t, bar with { W = bar.W * done }, 0, ad.RewardEarned ? Earned : Accent);

        var y = s.Bottom + 150;
        if (ad.RewardEarned)
        {
            Pictures.Draw(_painter, Square(t, 300, y, 90), _coin, new Color(255, 255, 255, 255));
            Label(t, "Reward earned", 62, 370, y, Earned, bold: true, align: 0);
        }
        else
        {
            Label(t, RewardIn(ad.SecondsLeft), 56, Canvas.ReferenceWidth * 0.5f, y, Text, bold: true);
            Label(t, "Close early and there is no reward", 38, Canvas.ReferenceWidth * 0.5f, y + 80, Muted);
        }
        Badge(t, 40, AdLayout.CloseCentre.Y);
        CloseButton(t, ad.CanClose);
    }

    /// <summary>Before it may be closed the button is only a faint ring, so the player sees where it will come.</summary>
    private void CloseButton(in Affine t, bool offered)
    {
        var c = AdLayout.CloseCentre;
        if (!offered)
        {
            _painter.Arc(t, c, AdLayout.CloseRadius - 3, 0, 2 * MathF.PI, 5, Track);
            return;
        }
        _painter.Circle(t, c, AdLayout.CloseRadius, Text);
        Pictures.Draw(_painter, Square(t, c.X, c.Y, 50), _close, Backdrop);
    }

    /// <summary>The small "Ad" mark, its left edge at x.</summary>
    private void Badge(in Affine t, float x, float y)
    {
        _painter.RoundedRect(t, new RectF(x, y - 28, 84, 56), 14, Accent);
        Label(t, "Ad", 36, x + 42, y, AccentText, bold: true);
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
