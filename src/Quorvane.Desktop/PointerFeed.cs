using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Turns the mouse into the host's pointer events, in canvas coordinates through the letterbox.</summary>
internal sealed class PointerFeed
{
    private Vector2 _last = new(float.NaN, float.NaN);

    /// <summary>Reads the mouse for this frame and queues what changed.</summary>
    public void Feed(InputRouter input, Letterbox box)
    {
        Span<PointerEvent> events = stackalloc PointerEvent[2];
        var n = Translate(box, Raylib.GetMousePosition(),
            Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), events);
        for (var i = 0; i < n; i++) input.Queue(events[i]);
    }

    /// <summary>
    /// A press carries its own move, so a frame gives a press, else a move if the mouse moved; a release
    /// comes last, so that a press and a release seen in one frame still make a click.
    /// </summary>
    public int Translate(Letterbox box, Vector2 mouse, bool down, bool up, Span<PointerEvent> events)
    {
        var n = 0;
        var at = box.WindowToCanvas(mouse.X, mouse.Y);
        if (down) events[n++] = new PointerEvent(PointerEventKind.Press, at);
        else if (mouse != _last) events[n++] = new PointerEvent(PointerEventKind.Move, at);
        if (up) events[n++] = new PointerEvent(PointerEventKind.Release, at);
        _last = mouse;
        return n;
    }
}
