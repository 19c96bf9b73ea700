using Quorvane.Print;

namespace Quorvane.Print.Tests;

/// <summary>The game's shipped typeface, copied beside the tests, installed once for every test.</summary>
internal static class TestFonts
{
    private static readonly Lazy<bool> Once = new(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        new PrintFonts(File.ReadAllBytes(Path.Combine(folder, "DejaVuSans.ttf")), File.ReadAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"))).Install();
        return true;
    });

    public static void Install() => _ = Once.Value;
}
