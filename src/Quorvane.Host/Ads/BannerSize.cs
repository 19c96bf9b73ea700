namespace Quorvane.Host;

/// <summary>
/// How big a banner is asked to be. <see cref="Adaptive"/> spans the whole width and lets the window pick
/// the height; the game's layout keeps a strip at the bottom free for it.
/// </summary>
public enum BannerSize
{
    Adaptive,
    Standard,
}
