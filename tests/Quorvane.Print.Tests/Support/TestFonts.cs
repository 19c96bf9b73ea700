using Quorvane.Print;

namespace Quorvane.Print.Tests;

/// <summary>The game's shipped typeface, copied beside the tests, installed once for every test.</summary>
internal static class TestFonts
{
    public static readonly PrintFonts Fonts = new(Read("DejaVuSans.ttf"), Read("DejaVuSans-Bold.ttf"));

    public static void Install() => Fonts.Install();

    private static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", name));
}
