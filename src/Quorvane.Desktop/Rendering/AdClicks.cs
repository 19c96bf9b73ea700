using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Sends a click on a drawn ad to the ad service: the close button when it is offered, else the ad itself.
/// The window keeps such a click from the game.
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
        if (!banner.Visible || !AdLayout.Contains(AdLayout.Banner(banner.Position, ads.Settings.BannerHeight), canvas)) return false;
        ads.ClickBanner();
        return true;
    }
}
