namespace Quorvane.Host;

/// <summary>
/// A bar showing a value from 0 to 1 by the width of its fill, which shrinks toward the left. The fill's end
/// moves a whole window pixel at a time: a slowly running value then leaves the drawn bar unchanged for most
/// frames, and those frames cost nothing to show.
/// </summary>
public sealed class SliderWidget : Component
{
    private float _value = 1f;

    /// <summary>The fill: a child box stretched from the bar's left edge to the value.</summary>
    public UiBox? Fill { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            if (Fill != null) Fill.HighAnchor = new Vec2(Snapped(_value), Fill.HighAnchor.y);
        }
    }

    /// <summary>
    /// The highest value below the present one at which the drawn fill moves: a falling value changes nothing
    /// shown until it gets there. -1 when the fill is empty already.
    /// </summary>
    public float NextStepBelow
    {
        get
        {
            if (_value <= 0) return -1;
            var pixels = BarPixels();
            if (pixels < 1) return _value; // not snapped: every change shows
            return (MathF.Ceiling(MathF.Min(_value, 1) * pixels) - 1) / pixels;
        }
    }

    /// <summary>The value rounded up to the bar's whole pixels, so that any time left shows a sliver of fill.</summary>
    private float Snapped(float value)
    {
        if (value <= 0 || value >= 1) return value;
        var pixels = BarPixels();
        if (pixels < 1) return value;
        return MathF.Min(1, MathF.Ceiling(value * pixels) / pixels);
    }

    private float BarPixels() => Get<UiBox>() is { } bar ? bar.ScreenRect.width * Host.PixelsPerReference : 0;
}
