namespace Quorvane.Host;

/// <summary>A bar showing a value from 0 to 1 by the width of its fill, which shrinks toward the left.</summary>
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
            if (Fill != null) Fill.HighAnchor = new Vec2(_value, Fill.HighAnchor.y);
        }
    }
}
