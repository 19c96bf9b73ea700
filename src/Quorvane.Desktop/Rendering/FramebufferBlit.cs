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

    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
