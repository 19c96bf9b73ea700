using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Copies a render texture into the window unscaled. A copy costs a software rasteriser much less than
/// drawing the texture as a quad; the binding declares the native call without its parameters, so it is
/// declared here again.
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
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, w, h, x, bottom, x + w, bottom + h, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
