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
