using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Sends a click on a drawn ad to the ad service: the close button when it is offered, else the ad itself.
/// The game hears nothing of it; while a full-window ad is up the application is paused and drops its input.
/// </summary>
internal static class AdClicks
{
    /// <summary>True when the click landed on an ad.</summary>
    public static bool Route(AdService ads, Vector2 canvas)
    {
        var full = ads.FullWindow;
        if (full.Kind != FullWindowAd.None)
        {
            if (full.CanClose && AdLayout.HitsClose(canvas)) ads.Close();
            else ads.Click();
            return true;
        }
        var banner = ads.Banner;
        if (!banner.Visible || !AdLayout.Contains(AdLayout.Banner(banner.Position), canvas)) return false;
        ads.ClickBanner();
        return true;
    }
}
