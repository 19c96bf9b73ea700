using System.Text.Json;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Power-up clicks in the real window right after play is pressed, while the stored record is still unread.</summary>
[Collection(HeadlessGame.Name)]
public sealed class StartupGapWindowTests
{
    private const string Stored = """{"coins": 5000, "currentLevel": 49, "maxLevelReached": 50, "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 60}]}""";

    /// <summary>
    /// The clicks run on from the first frame of the game screen until well after the record is read, so some
    /// land in the wait whatever the machine's speed: those are refused, the later ones are real purchases.
    /// </summary>
    [DesktopFact]
    public void Clicking_a_power_up_while_the_game_screen_opens_never_writes_the_start_values_over_the_stored_record()
    {
        using var run = DesktopRun.Start(null, new Dictionary<string, string> { ["PlayerStats.json"] = Stored }, "--frames", "420");
        var window = run.WindowId();
        var box = new WindowFit(540, 960);
        Thread.Sleep(1500); // the menu settles
        var play = box.CanvasToWindow(new Vec2(540, 930)); // the middle of Play
        var hint = box.CanvasToWindow(new Vec2(540, 1920 - 150 - 105));
        WindowMouse.Click(window, play);
        WindowMouse.Send(window, "mousemove", "--window", window, $"{(int)hint.x}", $"{(int)hint.y}");
        for (var i = 0; i < 8; i++)
        {
            WindowMouse.Send(window, "mousedown", "1");
            WindowMouse.Send(window, "mouseup", "1");
        }
        Assert.False(run.HasExited, "the window ran out of frames before the clicks were done");
        var (code, errors) = run.Finish();
        Assert.True(code == 0, errors);

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDir, "PlayerStats.json"))).RootElement;
        Assert.Equal(50, saved.GetProperty("maxLevelReached").GetInt32());
        Assert.Equal(60, saved.GetProperty("levels")[0].GetProperty("coinsCollected").GetInt32());
        var spent = 5000 - saved.GetProperty("coins").GetInt32();
        Assert.True(spent >= 0 && spent % 50 == 0 && spent <= 8 * 50, $"{spent} coins gone: not whole purchases from the stored balance");
    }
}
