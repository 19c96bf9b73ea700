using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Where the full-window ads lie in windows of every shape, against the game's own panels beneath them.</summary>
[Collection(HeadlessGame.Name)]
public sealed class AdPlacementTests
{
    /// <summary>
    /// The interstitial comes up over the level-complete panel: its close button must lie in the window's
    /// top-right corner, nowhere near the panel's buttons, and its card and the video's picture inside the window.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1600, 900)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    [InlineData(854, 480)]
    public void The_close_button_is_in_the_windows_corner_and_clear_of_the_level_complete_buttons(int width, int height)
    {
        var host = HeadlessGame.Start(7, "GameScene", width: width, height: height);
        try
        {
            host.Step(1f / 60f);
            var box = Letterbox.Fit(width, height, host.CanvasSize);
            var full = AdLayout.FullWindowFrame(width, height);
            var close = InWindow(full, AdLayout.CloseTarget(full));

            Assert.True(close.Right <= width && close.Right >= width * 0.9f && close.Y >= 0 && close.Bottom <= height * 0.3f,
                $"the close button's target {close} is not in the top-right corner of {width} x {height}");
            foreach (var button in PanelButtons(host, "LevelCompletePanel"))
            {
                var r = button.ScreenRect;
                var under = InWindow(box, new RectF(r.x, r.y, r.width, r.height));
                Assert.False(close.Intersects(under), $"the close button's target {close} lies on {button.Object.Name} at {under}");
            }
            foreach (var part in new[] { AdLayout.Card(full), AdLayout.Screen(full) })
            {
                var r = InWindow(full, part);
                Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= width + 0.5f && r.Bottom <= height + 0.5f, $"{r} leaves the window");
                Assert.False(close.Intersects(r), $"the close button's target {close} lies on the ad at {r}");
            }
        }
        finally
        {
            host.Shutdown();
        }
    }

    private static IEnumerable<UiBox> PanelButtons(HostRuntime host, string panel) =>
        host.Scene!.FindAll<ButtonWidget>()
            .Where(b => Ancestors(b.Object).Any(o => o.Name == panel))
            .Select(b => b.Object.Get<UiBox>()!);

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent) yield return p;
    }

    private static RectF InWindow(in Letterbox frame, RectF r)
    {
        var a = frame.CanvasToWindow(new Vec2(r.X, r.Y));
        return new RectF(a.x, a.y, r.W * frame.Scale, r.H * frame.Scale);
    }
}
