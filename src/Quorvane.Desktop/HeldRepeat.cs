using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// When a held direction fires: as it goes down, then, held on, after a pause and at a steady pace, as a
/// held key repeats. A new direction (the stick turned) fires at once and starts over.
/// </summary>
internal sealed class HeldRepeat
{
    public const double FirstDelay = 0.35;
    public const double Interval = 0.1;

    private PadButton _held;
    private double _next;

    /// <summary>What is held now (None: nothing); true when it should press in this frame.</summary>
    public bool Update(PadButton held, double now)
    {
        if (held != _held)
        {
            _held = held;
            _next = now + FirstDelay;
            return held != PadButton.None;
        }
        if (held == PadButton.None || now < _next) return false;
        _next += Interval;
        if (_next <= now) _next = now + Interval; // a stalled frame does not fire a burst
        return true;
    }
}
