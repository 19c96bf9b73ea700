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
    /// A full-window ad that may be closed closes on Escape, Enter or Space too, so that a player without a
    /// mouse is never held by it; the game behind it is paused and takes no keys meanwhile.
    /// </summary>
    public static void RouteKeys(AdService ads, InputRouter input)
    {
        if (ads.FullWindow.Kind == FullWindowAd.None || !ads.FullWindow.CanClose) return;
        // Each taken, so that the key that closes the ad does not go on to pause the game behind it.
        var taken = input.Take(Key.Escape) | input.Take(Key.Enter) | input.Take(Key.Space);
        if (taken) ads.Close();
    }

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
