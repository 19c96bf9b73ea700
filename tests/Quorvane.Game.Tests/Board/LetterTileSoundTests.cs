/*
 * Checks which touch clips play as a held pointer enters tiles, by reading the names the test
 * audio has recorded. The clips are named by index, so a repeat shows up as the same name twice
 * running.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class LetterTileSoundTests
{
    private static AudioClip[] Clips(int n) => Enumerable.Range(0, n).Select(i => new AudioClip($"touch-{i}", new short[10])).ToArray();

    [Theory]
    [InlineData(2, new[] { "touch-1", "touch-0", "touch-1", "touch-0" })]
    [InlineData(1, new[] { "touch-0", "touch-0", "touch-0", "touch-0" })]
    [InlineData(0, new string[0])]
    public void Touch_sounds_never_repeat_while_there_is_another_clip_to_play(int clips, string[] expected)
    {
        using var board = new BoardFixture(touchClips: Clips(clips));
        board.Build(Difficulty.Easy, "CAT");
        SoundFX.CanPlayFX = true;
        // The press and the three moves touch four tiles, so four sounds are expected: two clips
        // must alternate, a single clip has to repeat, and no clips means silence.
        board.Player.PressOn(board.Tile(0, 0));
        board.Player.MoveOnto(board.Tile(1, 0));
        board.Player.MoveOnto(board.Tile(2, 0));
        board.Player.MoveOnto(board.Tile(3, 0));
        Assert.Equal(expected, board.Game.Audio.Played());
    }

    [Fact]
    public void With_effects_off_tiles_are_silent_and_the_next_sound_still_differs_from_the_last()
    {
        using var board = new BoardFixture(touchClips: Clips(3));
        board.Build(Difficulty.Easy, "CAT");
        SoundFX.CanPlayFX = true;
        board.Player.PressOn(board.Tile(0, 0));
        var last = board.Game.Audio.Played().Last();
        SoundFX.CanPlayFX = false;
        board.Player.MoveOnto(board.Tile(1, 0));
        board.Player.MoveOnto(board.Tile(2, 0));
        // The one sound is that of the press; the two tiles entered with effects off added none.
        Assert.Single(board.Game.Audio.Played());

        SoundFX.CanPlayFX = true;
        board.Player.MoveOnto(board.Tile(3, 0));
        // The last clip heard is still remembered across the silent touches.
        Assert.NotEqual(last, board.Game.Audio.Played().Last());
    }
}
