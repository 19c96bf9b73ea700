using Quorvane.Desktop;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.IconArt;

/// <summary>One size of the icon drawn off screen, read back and encoded as a PNG with a clear ground.</summary>
internal static unsafe class IconRender
{
    /// <summary>Below this size the letters are left out.</summary>
    private const int LettersFrom = 48;

    public static byte[] Png(Painter painter, int size)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling(); // the painter's fans wind either way
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual and alpha adds up, so the texture holds premultiplied colour on a clear ground.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var scale = size / 100f;
        IconPicture.Draw(painter, new Affine(scale, 0, 0, scale, 0, 0), letters: size >= LettersFrom);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        try
        {
            Raylib.ImageFlipVertical(ref image); // a render texture's rows run bottom up
            Unpremultiply((byte*)image.Data, image.Width * image.Height);
            var length = 0;
            var type = ".png"u8;
            byte* data;
            fixed (byte* t = type) data = Raylib.ExportImageToMemory(image, (sbyte*)t, &length);
            if (data == null) throw new InvalidOperationException($"the {size} px icon could not be encoded");
            var png = new ReadOnlySpan<byte>(data, length).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes a fresh file beside the old one, flushes it to the disk and renames it over.</summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None }))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            NativeFiles.SyncDirectory(folder);
        }
        finally
        {
            File.Delete(temp); // nothing there once renamed
        }
    }

    private static void Unpremultiply(byte* rgba, int pixels)
    {
        for (var i = 0; i < pixels; i++, rgba += 4)
        {
            var a = rgba[3];
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) rgba[c] = (byte)Math.Min(255, (rgba[c] * 255 + a / 2) / a);
        }
    }
}
