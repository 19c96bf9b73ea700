using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A frame in which nothing happens costs no garbage, with the layout read as the window reads it.</summary>
public sealed class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_game_screen_and_a_read_of_every_box_allocate_nothing()
    {
        using var game = new TestGame().StartGameScene();
        var boxes = game.Scene.FindAll<UiBox>().ToList();
        void Frame()
        {
            game.Player.Step();
            foreach (var b in boxes) _ = b.Rect;
        }
        for (var i = 0; i < 200; i++) Frame(); // past the first calls of every path

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
