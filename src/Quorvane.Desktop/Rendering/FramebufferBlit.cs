using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Copies a render texture into the window unscaled, or pixels between framebuffers. A copy costs a
/// software rasteriser much less than drawing the texture as a quad; the binding declares the native call
/// without its parameters, so it is declared here again.
/// </summary>
internal static partial class FramebufferBlit
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    /// <summary>Copies <paramref name="source"/> to window pixels (x, y), counted from the window's top-left.</summary>
    public static void ToWindow(RenderTexture2D source, int x, int y, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        var w = source.Texture.Width;
        var h = source.Texture.Height;
        var bottom = windowHeight - (y + h); // the window's rows count up from its bottom
        Between(source.Id, 0, (0, 0, w, h), (x, bottom, x + w, bottom + h));
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>
    /// Copies pixels from one framebuffer to another (0 is the window's), their rows counted from the
    /// bottom, and leaves them bound for reading and drawing.
    /// </summary>
    public static void Between(uint from, uint to, (int X0, int Y0, int X1, int Y1) source, (int X0, int Y0, int X1, int Y1) target)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        rlBlitFramebuffer(source.X0, source.Y0, source.X1, source.Y1, target.X0, target.Y0, target.X1, target.Y1, ColourBufferBit);
    }

    /// <summary>Binds <paramref name="framebuffer"/> for reading and drawing, as drawing into it leaves it.</summary>
    public static void Bind(uint framebuffer)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
    }

    /// <summary>
    /// Moves window pixels (x, y, w, h), counted from the window's top-left, by (dx, dy) within the window's
    /// back buffer. A copy onto itself is defined only where its two parts do not overlap, so it goes in bands
    /// no taller (or wider) than the move, the band nearest the move's end first; the buffer keeps its own
    /// format, which a copy through a texture would have to convert on the way out and back.
    /// </summary>
    public static void Shift(int x, int y, int w, int h, int dx, int dy, int windowHeight)
    {
        if (dx == 0 && dy == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        if (dy != 0)
        {
            var step = Math.Abs(dy);
            for (var k = 0; k < h; k += step)
            {
                var rows = Math.Min(step, h - k);
                var top = dy < 0 ? y + k : y + h - k - rows; // moving up, the top band goes first
                Copy(x, top, w, rows, dx, dy, windowHeight);
            }
        }
        else
        {
            var step = Math.Abs(dx);
            for (var k = 0; k < w; k += step)
            {
                var columns = Math.Min(step, w - k);
                var left = dx < 0 ? x + k : x + w - k - columns;
                Copy(left, y, columns, h, dx, 0, windowHeight);
            }
        }
    }

    private static void Copy(int x, int y, int w, int h, int dx, int dy, int windowHeight)
    {
        var bottom = windowHeight - (y + h); // the window's rows count up from its bottom
        var to = bottom - dy;
        rlBlitFramebuffer(x, bottom, x + w, bottom + h, x + dx, to, x + dx + w, to + h, ColourBufferBit);
    }

    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
