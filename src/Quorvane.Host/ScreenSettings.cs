namespace Quorvane.Host;

/// <summary>Screen settings the game may change.</summary>
public sealed class ScreenSettings
{
    /// <summary>The value of <see cref="SleepTimeout"/> that keeps the display on.</summary>
    public const int NeverSleep = -1;

    /// <summary>Seconds of idleness before the display dims; <see cref="NeverSleep"/> for never.</summary>
    public int SleepTimeout { get; set; } = 120;
}
