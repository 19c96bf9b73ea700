using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

// The board's tiles with their pointer states, and the stroke through a found word: items of their own
// kinds beside the boxes and texts they go with.
internal sealed partial class SceneCollector
{
    /// <summary>A found word's stroke is this share of its text's size thick.</summary>
    private const float StrikeShare = 0.12f;

    /// <summary>Where the text collected last begins and how wide it is, for a stroke through it.</summary>
    private float _lastTextLeft, _lastTextWidth;

    private void AddTile(Component key, Affine t, RectF rect, float radius, Color colour, int state)
    {
        ref var item = ref _out.Add(key);
        item.Kind = DrawKind.Tile;
        item.Transform = t;
        item.Rect = rect;
        item.A = radius;
        item.Colour = colour;
        item.Count = state;
        item.Bounds = TileLook.Bounds(t, rect);
    }

    /// <summary>A tile lifts under a free pointer and sinks under a held one.</summary>
    private int TileState(SceneObject o)
    {
        if (!ReferenceEquals(_input.PointerOverWorld, o)) return TileLook.Resting;
        return _input.IsPointerDown ? TileLook.Pressed : TileLook.Hovered;
    }

    /// <summary>
    /// A found word's stroke, over the text just collected: through the middle of its capitals, as wide as
    /// the text, grown from the left by the share the text asks for. Keyed by the text's box, which draws nothing.
    /// </summary>
    private void AddStrike(UiBox box, TextWidget text, Rgba tint)
    {
        ref readonly var drawn = ref _out.Last;
        var size = drawn.A;
        var width = _lastTextWidth * Math.Clamp(text.Strike, 0, 1);
        var height = MathF.Max(3, size * StrikeShare);
        var rect = new RectF(_lastTextLeft - size * 0.08f, drawn.Rect.Y - height * 0.5f, width + size * 0.16f * text.Strike, height);
        AddBox(_out, box, drawn.Transform, rect, height * 0.5f, ToColor(text.StrikeColour.Times(tint)));
    }
}
