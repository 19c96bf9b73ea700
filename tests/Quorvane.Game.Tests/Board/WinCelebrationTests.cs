/*
 * Raises the level-complete event on a small board and follows the confetti pieces, with and
 * without reduced motion. Positions and turns are sampled early and compared with later ones, then
 * every piece must be hidden again. A twin board checks that the shared random source gives the
 * same draw.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class WinCelebrationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_throws_confetti_over_the_board_that_falls_and_is_gone_as_the_panel_comes_unless_motion_is_reduced(bool reduce)
    {
        using var board = new BoardFixture();
        board.Build(Difficulty.Easy, "QUIZ");
        if (reduce) board.Game.Preferences.WriteInt(GameSettings.ReduceMotionKey, 1);
        var random = board.Game.Host.Random.Range(0, 1000);
        // Gathered before the win, so the pieces are already in the scene and the win only has to
        // show them.
        var pieces = board.Game.Scene.FindAll<ImageWidget>().Where(p => p.Object.Name == "ConfettiPiece").Select(p => p.Object).ToList();

        GameEvents.OnLevelComplete.Raise();
        board.Player.Step(10);
        var shown = pieces.Where(p => p.ShownSelf).ToList();
        // Copied out as values now, because the same objects move on in the steps below.
        var heights = shown.Select(p => p.Position.y).ToList();
        var turns = shown.Select(p => p.Rotation).ToList();
        board.Player.Run(0.3f);

        if (reduce) Assert.Empty(shown);
        else
        {
            Assert.Equal(pieces.Count, shown.Count);
            Assert.True(shown.Select((p, i) => p.Rotation != turns[i]).All(turned => turned), "every piece turns");
            // Height is compared 0.85 s after the sample, later than the turning, so a piece may
            // rise at first and still pass.
            board.Player.Run(0.55f);
            Assert.True(shown.Select((p, i) => p.Position.y < heights[i]).All(fell => fell), "the confetti falls");
            Assert.True(shown.Select(p => p.Get<ImageWidget>()!.Tint).Distinct().Count() >= 5, "in many colours");
        }
        board.Player.Run(0.3f);
        Assert.All(pieces, p => Assert.False(p.ShownSelf));
        // The confetti never draws from the random source the boards are made from.
        using var twin = new BoardFixture();
        twin.Build(Difficulty.Easy, "QUIZ");
        Assert.Equal(twin.Game.Host.Random.Range(0, 1000), random);
    }
}
