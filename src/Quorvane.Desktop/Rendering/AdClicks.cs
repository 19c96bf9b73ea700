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
    /// True when the click landed on an ad: <paramref name="frame"/> is where it fell on the full-window
    /// ads' frame <paramref name="fullFrame"/>, <paramref name="canvas"/> where on the canvas of the window's shape.
    /// <paramref name="shownFor"/> is how long the full-window ad has been up; <paramref name="overBanner"/>
    /// is what the game draws over the banner, which takes its clicks.
    /// </summary>
    public static bool Route(AdService ads, in Letterbox fullFrame, Vector2 frame, Vector2 canvas, float shownFor, RectF overBanner, ScreenShape shape, Rect canvasFrame)
    {
        var full = ads.FullWindow;
        if (full.Kind != FullWindowAd.None)
        {
            if (shownFor < DeafSeconds) return true;
            if (full.CanClose && AdLayout.HitsClose(fullFrame, frame)) ads.Close();
            else ads.Click();
            return true;
        }
        var banner = ads.Banner;
        if (!banner.Visible || !AdLayout.Contains(AdLayout.Banner(banner.Position, ads.Settings, shape, canvasFrame), canvas)) return false;
        if (AdLayout.Contains(overBanner, canvas)) return false;
        ads.ClickBanner();
        return true;
    }

    /// <summary>
    /// A full-window ad that may be closed closes on the back or confirm action too (Escape, Enter, Space, B, A), so that a player without a
    /// mouse is never held by it; the game behind it is paused and takes no keys meanwhile.
    /// </summary>
    public static void RouteKeys(AdService ads, InputRouter input)
    {
        if (ads.FullWindow.Kind == FullWindowAd.None || !ads.FullWindow.CanClose) return;
        // Each taken, so that the key that closes the ad does not go on to pause the game behind it.
        var taken = input.Take(GameAction.Back) | input.Take(GameAction.Confirm);
        if (taken) ads.Close();
    }
}
