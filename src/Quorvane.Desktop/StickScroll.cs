namespace Quorvane.Desktop;

/// <summary>
/// The right stick as the wheel: leant past the dead zone it turns whole notches at a pace that grows with
/// the lean, as a wheel turned by hand, never a notch a frame.
/// </summary>
internal sealed class StickScroll
{
    /// <summary>Notches a second with the stick leant all the way.</summary>
    public const float NotchesPerSecond = 8;

    private float _carry;

    /// <summary>The stick's y (down positive, as pads report it) over a frame of this length; whole notches, up positive.</summary>
    public int Update(float y, float seconds)
    {
        if (MathF.Abs(y) < StickDirection.DeadZone)
        {
            _carry = 0;
            return 0;
        }
        _carry -= y * NotchesPerSecond * seconds;
        var whole = (int)_carry;
        _carry -= whole;
        return whole;
    }
}
