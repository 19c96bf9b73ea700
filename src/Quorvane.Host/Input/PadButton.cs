namespace Quorvane.Host;

/// <summary>
/// A gamepad's buttons by their place, named as the common pad labels them (A below, B right, X left,
/// Y above). The stick is reported as eight directions of its own, one at a time, by its angle.
/// </summary>
public enum PadButton
{
    None,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
    StickUpLeft,
    StickUpRight,
    StickDownLeft,
    StickDownRight,
    /// <summary>The lower shoulder buttons, read as pressed past half their travel.</summary>
    LeftTrigger,
    RightTrigger,
}
