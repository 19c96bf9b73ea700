namespace Quorvane.Host;

/// <summary>Screen settings the game may change.</summary>
public sealed class ScreenSettings
{
    /// <summary>The value of <see cref="SleepTimeout"/> that keeps the display on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The preference that keeps <see cref="FullScreen"/> from one run to the next: 1 full screen, else windowed.</summary>
    public const string FullScreenKey = "FullScreen";

    /// <summary>Seconds of idleness before the display dims; <see cref="NeverSleep"/> for never.</summary>
    public int SleepTimeout { get; set; } = 120;

    /// <summary>The window covers the screen; the desktop follows a change within the frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>
    /// How much larger than made the canvases' text is drawn, for a player who reads better large: a text
    /// that no longer fits its box still shrinks to it, so no screen loses its shape.
    /// </summary>
    public float TextScale { get; set; } = 1;
}
