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
    private readonly AdKit _kit;
    private readonly BannerCreative _banner;
    private readonly InterstitialCreative _interstitial;
    private readonly VideoCreative _video;
    private BannerState _drawnBanner;
    private AdCopy? _drawnBannerCopy;
    private FullWindowAd _coverKind;
    private double _coverSince;

    /// <summary>Shares the scene's glyphs, which it only reads.</summary>
    public AdOverlay(FontAtlas atlas)
    {
        _kit = new AdKit(atlas);
        _banner = new BannerCreative(_kit);
        _interstitial = new InterstitialCreative(_kit);
        _video = new VideoCreative(_kit);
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
        // A press and release between two frames leave no trace in the frame's state: the hook has them.
        var mouse = Raylib.GetMousePosition();
        if (MouseButtonHook.Installed ? !MouseButtonHook.TryPeekPress(out mouse) : !Raylib.IsMouseButtonPressed(MouseButton.Left)) return false;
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

    /// <summary>Call after BeginDrawing, after the scene; <paramref name="veil"/> dims the banner under an open panel as it dims the scene.</summary>
    public void Draw(AdService ads, UiTheme theme, Letterbox box, ScreenShape shape, Rect canvasFrame, Color veil = default)
    {
        var full = ads.FullWindow;
        var banner = ads.Banner;
        _drawnBanner = banner;
        _drawnBannerCopy = ads.Creatives.Banner;
        if (full.Kind == FullWindowAd.None && !banner.Visible) return;
        _kit.Wear(theme);

        var frame = full.Kind == FullWindowAd.None ? box : AdLayout.FullWindowFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var t = new Affine(frame.Scale, 0, 0, frame.Scale, frame.OffsetX, frame.OffsetY);
        switch (full.Kind)
        {
            case FullWindowAd.Interstitial:
                Cover();
                _interstitial.Draw(t, frame, full, ads.Creatives);
                break;
            case FullWindowAd.RewardedVideo:
                Cover();
                _video.Draw(t, frame, full, ads.Settings.VideoLength, ads.Creatives);
                break;
            default:
                _banner.Draw(t, banner, ads.Settings, shape, canvasFrame, ads.Creatives);
                if (veil.A > 0) _kit.Painter.RoundedRect(t, AdLayout.Banner(banner.Position, ads.Settings, shape, canvasFrame), 0, veil);
                break;
        }
        Rlgl.DrawRenderBatchActive();
    }

    private static void Cover() => Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), AdKit.Backdrop);
}
