using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The glyph atlas is white throughout and only its coverage varies, so it is kept as one channel read back
/// as white with that channel as alpha: half the memory of a grey-and-alpha texture, and half the upload.
/// Where the GL library cannot be reached to say so (no GLX), the atlas stays grey and alpha.
/// </summary>
internal static unsafe partial class AlphaTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = Find();

    /// <summary>Whether a one-channel texture can be read as white with alpha here; known before any window opens.</summary>
    public static bool Available => TexParameteriv != null;

    /// <summary>Keeps only the alpha of a grey-and-alpha image whose grey is white everywhere, mipmaps not yet made.</summary>
    public static void KeepAlpha(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != 1)
            throw new ArgumentException("Expected a grey-and-alpha image without mipmaps.", nameof(image));
        var n = image.Width * image.Height;
        var from = (byte*)image.Data;
        var to = (byte*)Raylib.MemAlloc((uint)n);
        for (var i = 0; i < n; i++) to[i] = from[2 * i + 1];
        Raylib.MemFree(from);
        image.Data = to;
        image.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>Makes a one-channel texture read as white, its channel as alpha; call with its GL context current.</summary>
    public static void ReadAsAlpha(Texture2D texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        TexParameteriv(Texture2D, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int*, void> Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            return (delegate* unmanaged<int, int, int*, void>)glXGetProcAddressARB("glTexParameteriv");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGLX.so.0", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);
}
