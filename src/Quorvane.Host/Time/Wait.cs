namespace Quorvane.Host;

public enum WaitKind
{
    /// <summary>Scaled seconds: stands still while the time scale is 0.</summary>
    Seconds,
    /// <summary>Until the end of the current frame, after drawing.</summary>
    EndOfFrame,
    /// <summary>Until the routine phase of the next frame.</summary>
    NextFrame,
}

/// <summary>What a timed routine yields to say when it wants to go on.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame, 0);

    public static readonly Wait NextFrame = new(WaitKind.NextFrame, 0);
}
