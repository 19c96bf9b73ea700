using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>What one frame's button changes become for the host: every one, in order, each where it happened.</summary>
public sealed class PointerFeedTests
{
    private static readonly Letterbox Box = Letterbox.Fit(540, 960, new Vec2(1080, 1920)); // canvas = window x 2

    private static string Feed(PointerFeed feed, Vector2 mouse, params MouseButtonHook.Edge[] edges)
    {
        Span<PointerEvent> events = stackalloc PointerEvent[edges.Length + 1];
        var n = feed.Translate(Box, edges, mouse, events);
        return string.Join(" ", events[..n].ToArray().Select(e => $"{e.Kind}@{e.Position.x},{e.Position.y}"));
    }

    private static MouseButtonHook.Edge Down(float x, float y) => new(true, new Vector2(x, y));

    private static MouseButtonHook.Edge Up(float x, float y) => new(false, new Vector2(x, y));

    [Fact]
    public void A_frame_s_presses_and_releases_all_arrive_in_order_then_a_move_to_where_the_mouse_went()
    {
        var feed = new PointerFeed();
        Assert.Equal("Move@20,20", Feed(feed, new Vector2(10, 10)));
        Assert.Equal("", Feed(feed, new Vector2(10, 10))); // a still mouse says nothing

        // Two quick clicks between two frames, the second elsewhere, and the mouse moved on since.
        Assert.Equal("Press@20,20 Release@20,20 Press@100,40 Release@100,40 Move@200,200",
            Feed(feed, new Vector2(100, 100), Down(10, 10), Up(10, 10), Down(50, 20), Up(50, 20)));

        // A drag begun in one frame ends where its release came, with nothing after it when the mouse stayed.
        Assert.Equal("Press@200,200", Feed(feed, new Vector2(100, 100), Down(100, 100)));
        Assert.Equal("Release@300,300", Feed(feed, new Vector2(150, 150), Up(150, 150)));
    }

    [Fact]
    public void The_shipped_library_s_own_symbols_are_found_and_a_file_that_is_no_library_is_refused()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Span<ulong> values = stackalloc ulong[3];
        Assert.True(ElfSymbols.TryFind(library, ["GetWindowHandle", "glfwSetMouseButtonCallback", "NoSuchSymbol"], values));
        Assert.NotEqual(0UL, values[0]);
        Assert.NotEqual(0UL, values[1]);
        Assert.Equal(0UL, values[2]);

        var text = Path.GetTempFileName();
        try
        {
            File.WriteAllText(text, "\u007fELF but not really");
            Assert.False(ElfSymbols.TryFind(text, ["GetWindowHandle"], values));
        }
        finally
        {
            File.Delete(text);
        }
    }
}
