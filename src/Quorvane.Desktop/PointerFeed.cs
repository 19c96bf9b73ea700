using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Turns the mouse into the host's pointer events, in canvas coordinates through the letterbox.</summary>
internal sealed class PointerFeed
{
    private const int MaxEdges = 64;

    private Vector2 _last = new(float.NaN, float.NaN);
    private bool _hookTried;

    /// <summary>Reads the mouse for this frame and queues what changed.</summary>
    public void Feed(InputRouter input, Letterbox box)
    {
        Span<MouseButtonHook.Edge> edges = stackalloc MouseButtonHook.Edge[MaxEdges];
        var mouse = Raylib.GetMousePosition();
        var count = 0;
        if (Hooked())
        {
            while (count < MaxEdges && MouseButtonHook.TryTake(out var edge)) edges[count++] = edge;
        }
        else
        {
            // Without the hook only the frame's state is known: a press comes before a release.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) edges[count++] = new(true, mouse);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) edges[count++] = new(false, mouse);
        }
        Span<PointerEvent> events = stackalloc PointerEvent[MaxEdges + 1];
        var n = Translate(box, edges[..count], mouse, events);
        for (var i = 0; i < n; i++) input.Queue(events[i]);
    }

    /// <summary>Something else had the mouse this frame (an ad took the click): what came is not the game's.</summary>
    public void Skip()
    {
        if (Hooked()) MouseButtonHook.Clear();
        _last = Raylib.GetMousePosition();
    }

    /// <summary>
    /// Each press and release in the order they came, where each happened: a press carries its own move,
    /// and a release moves first in the router. A move to where the mouse is now comes last, when it moved
    /// since, so a press and a release between two frames still make a click, and a drag still ends where it went.
    /// </summary>
    public int Translate(Letterbox box, ReadOnlySpan<MouseButtonHook.Edge> edges, Vector2 mouse, Span<PointerEvent> events)
    {
        var n = 0;
        foreach (var edge in edges)
        {
            var at = box.WindowToCanvas(edge.At.X, edge.At.Y);
            events[n++] = new PointerEvent(edge.Down ? PointerEventKind.Press : PointerEventKind.Release, at);
            _last = edge.At;
        }
        if (mouse != _last) events[n++] = new PointerEvent(PointerEventKind.Move, box.WindowToCanvas(mouse.X, mouse.Y));
        _last = mouse;
        return n;
    }

    private bool Hooked()
    {
        if (!_hookTried)
        {
            _hookTried = true;
            MouseButtonHook.TryInstall();
        }
        return MouseButtonHook.Installed;
    }
}
