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
    /// A full-window ad takes no click this soon after it came up: the click was aimed at what was there
    /// before it, such as the level-complete panel's buttons.
    /// </summary>
    public const float DeafSeconds = 0.5f;

    /// <summary>
    /// True when the click landed on an ad. <paramref name="shownFor"/> is how long the full-window ad has
    /// been up; <paramref name="overBanner"/> is what the game draws over the banner, which takes its clicks.
    /// </summary>
    public static bool Route(AdService ads, Vector2 canvas, float shownFor, RectF overBanner)
    {
        var full = ads.FullWindow;
        if (full.Kind != FullWindowAd.None)
        {
            if (shownFor < DeafSeconds) return true;
            if (full.CanClose && AdLayout.HitsClose(canvas)) ads.Close();
            else ads.Click();
            return true;
        }
        var banner = ads.Banner;
        if (!banner.Visible || !AdLayout.Contains(AdLayout.Banner(banner.Position, ads.Settings.BannerHeight), canvas)) return false;
        if (AdLayout.Contains(overBanner, canvas)) return false;
        ads.ClickBanner();
        return true;
    }
}
