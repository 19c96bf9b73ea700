using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A frame in which nothing happens costs no garbage, with the layout read as the window reads it.</summary>
public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_steady_frame_of_the_game_screen_and_a_read_of_every_box_allocate_nothing(int width, int height)
    {
        using var game = new TestGame().StartGameScene();
        game.Host.SetWindowSize(width, height);
        var boxes = game.Scene.FindAll<UiBox>().ToList();
        var view = game.Scene.View!;
        void Frame()
        {
            game.Player.Step();
            game.Host.SetWindowSize(width, height); // as the window tells it every frame
            foreach (var b in boxes) _ = b.ScreenRect;
            _ = view.WorldToCanvas(Vec3.Zero);
        }
        for (var i = 0; i < 200; i++) Frame(); // past the first calls of every path

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
