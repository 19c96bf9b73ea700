namespace Quorvane.Host;

/// <summary>What a timed routine yields to say when it wants to go on.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration)
{
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame, 0);

    public static readonly Wait NextFrame = new(WaitKind.NextFrame, 0);
}
