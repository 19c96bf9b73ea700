using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>The stick's angle as one of eight directions, or none inside the dead zone.</summary>
internal static class StickDirection
{
    /// <summary>How far the stick must lean before it counts; a worn stick rests a little off its middle.</summary>
    public const float DeadZone = 0.5f;

    private static readonly PadButton[] BySector =
    [
        PadButton.StickRight, PadButton.StickDownRight, PadButton.StickDown, PadButton.StickDownLeft,
        PadButton.StickLeft, PadButton.StickUpLeft, PadButton.StickUp, PadButton.StickUpRight,
    ];

    /// <summary>The direction for the stick's axes, x to the right and y downward as pads report them.</summary>
    public static PadButton Of(float x, float y)
    {
        if (x * x + y * y < DeadZone * DeadZone) return PadButton.None;
        var turns = MathF.Atan2(y, x) / (2 * MathF.PI); // -0.5..0.5, clockwise on the screen from the right
        var sector = (int)MathF.Round(turns * 8);
        return BySector[(sector + 8) % 8];
    }
}
