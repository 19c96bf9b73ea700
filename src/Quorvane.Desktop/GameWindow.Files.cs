using System.Text;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

// What a run asked to keep of its last frame: a screenshot, the texts drawn.
internal sealed partial class GameWindow
{
    /// <summary>The window as it stands, as a picture file in the format its name ends with, written whole or not at all.</summary>
    private unsafe void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        var kind = Encoding.ASCII.GetBytes(Path.GetExtension(full) + "\0");
        byte* encoded;
        fixed (byte* k = kind) encoded = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)k, &size);
        Raylib.UnloadImage(image);
        try
        {
            if (encoded == null || size <= 0) throw new IOException("the picture could not be encoded");
            var bytes = new ReadOnlySpan<byte>(encoded, size).ToArray();
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            AtomicFile.Write(full, stream => stream.Write(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quorvane: could not save the screenshot to {full}: {e.Message}");
            _exitCode = 1;
        }
        finally
        {
            if (encoded != null) Raylib.MemFree(encoded);
        }
    }

    /// <summary>What the last frame drew as text, one item a line, for tests that read the window.</summary>
    private void SaveTextDump(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var lines = _renderer.DrawnTexts().ToArray();
        AtomicFile.Write(full, stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            foreach (var line in lines) writer.WriteLine(line);
        });
    }
}
