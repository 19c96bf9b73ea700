using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The first gamepad there is, as host input: its buttons pressed, the d-pad and the left stick as
/// directions that repeat while held, the d-pad held (two make a diagonal), and the right stick as the
/// wheel. Nothing happens while no pad is plugged in.
/// </summary>
internal sealed class PadFeed
{
    private const int MaxPads = 4;

    private static readonly (GamepadButton Raylib, PadButton Host)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
        // Raylib reports a trigger pulled past a small lean as a button as well as an axis.
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
    ];

    private static readonly (GamepadButton Raylib, PadButton Host)[] DPad =
    [
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
    ];

    private readonly HeldRepeat[] _dpadRepeat = [new(), new(), new(), new()];
    private readonly HeldRepeat _stickRepeat = new();
    private readonly StickScroll _scroll = new();
    private double _last;

    public void Feed(InputRouter input, double now)
    {
        var frame = (float)Math.Min(now - _last, 1.0 / 3);
        _last = now;
        var pad = FirstPad();
        if (pad < 0) return;
        foreach (var (raylib, host) in Buttons)
            if (Raylib.IsGamepadButtonPressed(pad, raylib)) input.PressPad(host);
        for (var i = 0; i < DPad.Length; i++)
        {
            var (raylib, host) = DPad[i];
            var down = Raylib.IsGamepadButtonDown(pad, raylib);
            input.SetHeld(host, down);
            if (_dpadRepeat[i].Update(down ? host : PadButton.None, now)) input.PressPad(host);
        }
        var stick = StickDirection.Of(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        if (_stickRepeat.Update(stick, now)) input.PressPad(stick);
        var notches = _scroll.Update(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY), frame);
        if (notches != 0) input.Scroll(notches);
    }

    private static int FirstPad()
    {
        for (var i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
