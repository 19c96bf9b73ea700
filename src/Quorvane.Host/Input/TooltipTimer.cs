namespace Quorvane.Host;

/// <summary>
/// Which button's tooltip is due: the one hovered (with the pointer not held), else the one focused, once it
/// has been so for <see cref="InputRouter.TooltipDelay"/> real seconds and has a tooltip to show.
/// </summary>
internal sealed class TooltipTimer
{
    private ButtonWidget? _candidate;
    private float _wait;

    public ButtonWidget? Due { get; private set; }

    public void Update(ButtonWidget? hovered, bool pointerDown, ButtonWidget? focused, float realSeconds)
    {
        var candidate = hovered != null && !pointerDown ? hovered : focused;
        if (candidate is not { IsLive: true } || candidate.Tooltip.Length == 0) candidate = null;
        if (candidate != _candidate)
        {
            _candidate = candidate;
            _wait = 0;
        }
        else if (candidate != null)
        {
            _wait += realSeconds;
        }
        Due = candidate != null && _wait >= InputRouter.TooltipDelay ? candidate : null;
    }

    /// <summary>Real seconds until a tooltip is due, if the pointer and the focus stay.</summary>
    public double SecondsToNextChange => _candidate != null && Due == null ? Math.Max(0, InputRouter.TooltipDelay - _wait) : double.PositiveInfinity;

    public void Reset()
    {
        _candidate = null;
        Due = null;
    }
}
