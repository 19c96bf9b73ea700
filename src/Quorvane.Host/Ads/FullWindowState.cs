namespace Quorvane.Host;

/// <summary>
/// The full-window ad as the window should draw it: what it is, the seconds left of a video, whether the
/// close button may be offered yet, and whether a video has paid.
/// </summary>
public readonly record struct FullWindowState(FullWindowAd Kind, float SecondsLeft, bool CanClose, bool RewardEarned, string Caption);
