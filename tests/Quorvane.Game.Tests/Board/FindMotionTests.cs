/*
 * Plays real drags on a two-word board and samples the motion that follows a find or a wrong word,
 * frame by frame. FindAndWatch serves the tests of a single find: it drags the word, then reads
 * tile states, line width and sparks before each step until FindMotion stops. The other tests step
 * the player themselves, to press in mid-motion or to follow tile offsets. One event log per test
 * shows that the judgement stays the same whether or not motion is reduced.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class FindMotionTests : IDisposable
{
    private readonly BoardFixture _board = new();
    private readonly EventLog _log = new();

    public FindMotionTests()
    {
        _board.Build(Difficulty.Easy, "QUIZ", "JUMP");
        // Both outcomes go into one log, so comparing the whole list also proves that the other
        // event was not raised.
        _log.Watch(GameEvents.OnWordFound, "found").Watch(GameEvents.OnWrongWordSelected, "wrong");
    }

    public void Dispose() => _board.Dispose();

    private FindMotion Motion => _board.Game.Find<FindMotion>();

    private SceneObject[] WordTiles(string word) =>
        _board.Placed.First(p => p.word == word).gridPositions.Select(_board.Tile).ToArray();

    private static string State(SceneObject tile) => tile.Get<AnimationMachine>()!.CurrentStateName;

    private void ReduceMotion() => _board.Game.Preferences.WriteInt(GameSettings.ReduceMotionKey, 1);

    /// <summary>Finds the word and watches each frame of its motion: when each tile popped, the line's widest, the sparks.</summary>
    private (int[] PopFrame, float Widest, int SparkFrames, int Frames) FindAndWatch(string word)
    {
        var tiles = WordTiles(word);
        _board.Player.Drag(tiles);
        // Read after the drag, since the find is what makes this word's line the last found one.
        var line = _board.Selector.LastFoundLine!;
        // -1 stands for a tile that never popped, which is what the reduced-motion test expects of
        // them all.
        var pops = Enumerable.Repeat(-1, tiles.Length).ToArray();
        var widest = line.StartWidth;
        var sparkFrames = 0;
        var frame = 0;
        // Frame 0 is sampled even when nothing plays, so a still board gives real readings; the
        // cap of 60 ends the loop if the motion never settles.
        for (; frame < 60 && (frame == 0 || Motion.IsPlaying); frame++)
        {
            // Only the first frame seen in "Found" is kept. Sampling comes before the step, so a
            // tile that pops on the release itself counts as frame 0.
            for (var i = 0; i < tiles.Length; i++)
                if (pops[i] < 0 && State(tiles[i]) == "Found") pops[i] = frame;
            widest = MathF.Max(widest, line.StartWidth);
            if (_board.Game.Scene.FindAll<ImageWidget>().Any(s => s.Object.Name == "Spark" && s.Object.ShownSelf)) sparkFrames++;
            _board.Player.Step();
        }
        return (pops, widest, sparkFrames, frame);
    }

    [Fact]
    public void A_find_pops_its_tiles_in_word_order_swells_its_line_and_sends_sparks_then_settles_within_six_tenths_of_a_second()
    {
        // Before any find there is no last found line, so the resting width comes from the board's
        // first line.
        var width = _board.Selector.LastFoundLine?.StartWidth ?? _board.Lines[0].StartWidth;
        var (pops, widest, sparkFrames, frames) = FindAndWatch("QUIZ");

        Assert.Equal(["found(QUIZ)"], _log.Entries);
        Assert.All(pops, f => Assert.True(f >= 0, "every tile of the word pops"));
        // Sorting must change nothing: neighbours may pop in the same frame, but no tile before an
        // earlier letter. The next check rules out all of them popping together.
        Assert.Equal(pops.Order(), pops);
        Assert.True(pops[^1] > pops[0], "the pops run along the word, not all at once");
        Assert.True(widest > width * 1.1f, $"the line swells: {widest} against {width}");
        Assert.True(sparkFrames > 3, "sparks fly for several frames");
        // 0.6 of a second at 60 frames a second is 36 frames, and one more is allowed, so 37 pass.
        Assert.True(frames <= 0.6f * 60 + 1, $"the motion lasts {frames} frames");
        Assert.Equal(width, _board.Selector.LastFoundLine!.StartWidth);
        Assert.Equal(width, _board.Selector.LastFoundLine!.EndWidth);
        Assert.All(_board.Game.Scene.FindAll<ImageWidget>().Where(s => s.Object.Name == "Spark"), s => Assert.False(s.Object.ShownSelf));
    }

    [Fact]
    public void A_press_during_the_motion_selects_at_once_and_a_second_find_settles_the_first_line()
    {
        var quiz = WordTiles("QUIZ");
        _board.Player.Drag(quiz);
        var first = _board.Selector.LastFoundLine!;
        _board.Player.Step(4);
        // Makes sure the press below really lands while the first motion is running.
        Assert.True(Motion.IsPlaying);

        var jump = WordTiles("JUMP");
        _board.Player.PressOn(jump[0]);
        Assert.True(_board.Selector.IsSelectingWord);
        Assert.Equal([jump[0].Get<LetterTile>()!.GridPosition], _board.Selection);
        for (var i = 1; i < jump.Length; i++) _board.Player.MoveOnto(jump[i]);
        _board.Player.ReleaseOn(jump[^1]);

        Assert.Equal(["found(QUIZ)", "found(JUMP)"], _log.Entries);
        // Checked before another frame runs: the second find itself must put the first line back
        // to its resting width.
        Assert.Equal(_board.Selector.lineWidth, first.StartWidth);
        _board.Player.Run(1);
        Assert.False(Motion.IsPlaying);
        Assert.Equal(_board.Selector.lineWidth, _board.Selector.LastFoundLine!.StartWidth);
    }

    [Fact]
    public void With_reduce_motion_a_find_keeps_the_board_still()
    {
        ReduceMotion();
        var (pops, widest, sparkFrames, _) = FindAndWatch("QUIZ");

        Assert.Equal(["found(QUIZ)"], _log.Entries);
        Assert.All(pops, f => Assert.Equal(-1, f));
        Assert.Equal(_board.Selector.lineWidth, widest);
        Assert.Equal(0, sparkFrames);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wrong_drag_shakes_only_its_own_letters_unless_motion_is_reduced(bool reduce, bool shakes)
    {
        if (reduce) ReduceMotion();
        var quiz = WordTiles("QUIZ");
        // Two letters in a straight line that spell neither word, so the release is judged wrong.
        var wrong = new[] { quiz[0], quiz[1] };
        var other = WordTiles("JUMP")[0];
        _board.Player.Drag(wrong);

        var moved = new HashSet<SceneObject>();
        for (var frame = 0; frame < 30; frame++)
        {
            // Offsets are gathered over all 30 frames because a shaking tile can pass through zero
            // in any single one. JUMP's first tile is watched as the one that must stay put.
            foreach (var t in wrong.Append(other))
                if (t.Look.offset.x != 0) moved.Add(t);
            _board.Player.Step();
        }

        Assert.Equal(["wrong"], _log.Entries);
        Assert.Equal(shakes, wrong.All(moved.Contains));
        Assert.DoesNotContain(other, moved);
        Assert.All(wrong, t => Assert.Equal(Vec2.Zero, t.Look.offset));
    }
}
