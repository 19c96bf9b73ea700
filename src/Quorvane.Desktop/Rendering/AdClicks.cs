using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Sends a click on a drawn ad to the ad service: the close button when it is offered, else the ad itself.
/// The window keeps such a click from the game.
/// </summary>
internal static class AdClicks
{
    /// <summary>
    /// True when the click landed on an ad: <paramref name="frame"/> is where it fell on the full-window
    /// ads' frame, <paramref name="canvas"/> where on the canvas of the window's shape.
    /// </summary>
    public static bool Route(AdService ads, Vector2 frame, Vector2 canvas, ScreenShape shape, Rect canvasFrame)
    {
        var full = ads.FullWindow;
        if (full.Kind != FullWindowAd.None)
        {
            if (full.CanClose && AdLayout.HitsClose(frame)) ads.Close();
            else ads.Click();
            return true;
        }
        var banner = ads.Banner;
        if (!banner.Visible || !AdLayout.Contains(AdLayout.Banner(banner.Position, ads.Settings, shape, canvasFrame), canvas)) return false;
        ads.ClickBanner();
        return true;
    }
}
