/*
 * Plays a headless game beside a real Raylib window and checks what a SceneCollector makes of it:
 * the veil colour kept after a collection, and the sizes of the text items it lists. WithWindow
 * owns the window and font atlas, and each test starts and shuts down its own host inside it. Key
 * presses and panel switches are followed by Run before the next reading, while a new text scale
 * counts at the next collection with no step between.
 */
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// What the collector hands on beside the scene's items: the open panels' veil, which the ads drawn after the
/// scene must wear too, and the player's text size on every canvas text.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class PanelVeilAndTextScaleTests
{
    [DesktopFact]
    public void The_ads_are_veiled_as_deep_as_the_panels_open_and_not_at_all_with_none()
    {
        WithWindow(collector =>
        {
            var host = HeadlessGame.Start(3, "GameScene");
            try
            {
                Run(host, 1f);
                Assert.Equal(0, Collect(collector, host).A);
                host.Input.PressKey(Key.P);
                Run(host, 0.5f);
                var paused = Collect(collector, host);
                var veil = Panel(host, "PausePanel").Get<ImageWidget>()!.Tint.a;
                // Tint.a runs from 0 to 1 and the veil's A from 0 to 255, hence the factor; the
                // tolerance takes up rounding to a whole byte.
                Assert.Equal(veil * 255, paused.A, 1.5f);
                // The settings opened over the pause panel lays a second veil over the first.
                Panel(host, "SettingsPanel").SetShown(true);
                Run(host, 0.1f);
                // Each layer lets 1 - veil through, so two at 0.6 leave 0.16 and cover 0.84, about
                // 214 of 255. One tint stands for both panels, so the sum holds only while they
                // share it.
                Assert.Equal((1 - (1 - veil) * (1 - veil)) * 255, Collect(collector, host).A, 1.5f);
                Panel(host, "SettingsPanel").SetShown(false);
                host.Input.PressKey(Key.P);
                Run(host, 0.5f);
                Assert.Equal(0, Collect(collector, host).A);
            }
            finally
            {
                host.Shutdown();
            }
        });
    }

    [DesktopFact]
    public void Canvas_text_is_drawn_at_the_players_size_where_it_fits_and_shrinks_to_its_box_where_not()
    {
        WithWindow(collector =>
        {
            var host = HeadlessGame.Start(3, "MainMenu");
            try
            {
                Panel(host, "SettingsPanel").SetShown(true);
                Run(host, 0.2f);
                var list = new DrawList();
                (float Level, float Caption) Sizes()
                {
                    collector.Collect(host, list, new DrawList());
                    var items = list.Items;
                    var keys = list.Keys;
                    float level = 0, caption = 0;
                    // Items and keys run in parallel: keys[i] is the widget that items[i] was
                    // drawn for. Where several texts match, the last one listed gives the size.
                    for (var i = 0; i < items.Length; i++)
                    {
                        if (keys[i] is not TextWidget t) continue;
                        if (t.Text.StartsWith("Level ", StringComparison.Ordinal)) level = items[i].Data.Text.Size;
                        if (t.Text == "Reads aloud; T for the clock") caption = items[i].Data.Text.Size;
                    }
                    return (level, caption);
                }
                var ordinary = Sizes();
                host.Services.Screen.TextScale = 1.5f;
                var large = Sizes();
                Assert.Equal(ordinary.Level * 1.5f, large.Level, 0.5f);
                // The longest row detail nearly fills its box: it grows only as far as the box holds.
                Assert.InRange(large.Caption, ordinary.Caption, ordinary.Caption * 1.5f - 1);
            }
            finally
            {
                host.Shutdown();
            }
        });
    }

    private static SceneObject Panel(HostRuntime host, string name) =>
        host.Scene!.FindAll<ImageWidget>().First(i => i.Object.Name == name).Object;

    private static Color Collect(SceneCollector collector, HostRuntime host)
    {
        collector.Collect(host, new DrawList(), new DrawList());
        return collector.AdsVeil;
    }

    private static void WithWindow(Action<SceneCollector> test)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "collector test");
        try
        {
            // The atlas lives strictly inside the window's lifetime, because Raylib textures need
            // an open graphics context.
            using var atlas = new FontAtlas();
            test(new SceneCollector(new TextLayouts(atlas)));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Run(HostRuntime host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) host.Step(1f / 60f);
    }
}
