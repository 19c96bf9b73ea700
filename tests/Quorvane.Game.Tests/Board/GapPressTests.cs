using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A press in the gap round a tile starts the drag at the nearest tile; the drag's enters keep to the hit circles.</summary>
public sealed class GapPressTests : IDisposable
{
    private readonly BoardFixture _board = new();

    public GapPressTests() => _board.Build(Difficulty.Easy, "QUIZ", "JUMP");

    public void Dispose() => _board.Dispose();

    private Vec2 Centre(int x, int y)
    {
        var p = _board.Tile(x, y).Position;
        return new Vec2(p.x, p.y);
    }

    [Theory]
    [InlineData(3, 3, 0.47f, 0f, 3, 3)] // in the gap, just off its own tile
    [InlineData(3, 3, -0.47f, 0f, 3, 3)]
    [InlineData(3, 3, 0f, 0.48f, 3, 3)]
    [InlineData(3, 3, 0.46f, 0.46f, 3, 3)] // the corner, outside the circle
    [InlineData(3, 3, 0.53f, 0f, 4, 3)] // past the middle of the gap: the neighbour
    [InlineData(0, 0, -0.48f, -0.2f, 0, 0)] // just off the board's edge, within half a gap
    public void A_press_in_a_gap_starts_the_drag_at_the_nearest_tile(int x, int y, float dx, float dy, int ex, int ey)
    {
        var at = Centre(x, y) + new Vec2(dx, dy);
        _board.Player.PressAt(at);
        Assert.Equal([new GridCoord(ex, ey)], _board.Selection);

        // The drag goes on along the row from the tile the press chose.
        _board.Player.MoveTo(Centre(ex, ey) + new Vec2(ex < 4 ? 2 : -2, 0));
        Assert.Equal(3, _board.Selection.Count);
        Assert.Equal(new GridCoord(ex, ey), _board.Selection[0]);
        _board.Player.ReleaseAt(Centre(ex, ey));
        Assert.Empty(_board.Selection);
    }

    [Fact]
    public void A_press_further_off_the_board_than_half_a_gap_touches_nothing_and_its_drag_selects_nothing()
    {
        var selections = 0;
        GameEvents.OnWordSelection.Subscribe(_ => selections++);
        _board.Player.PressAt(Centre(0, 0) + new Vec2(-0.56f, 0));
        _board.Player.MoveTo(Centre(2, 0));
        _board.Player.ReleaseAt(Centre(2, 0));
        Assert.Equal(0, selections);
    }

    [Fact]
    public void A_press_in_a_gap_plays_the_tile_effect_once_until_the_pointer_leaves_it()
    {
        var machine = _board.Tile(3, 3).Get<AnimationMachine>()!;
        _board.Player.PressAt(Centre(3, 3) + new Vec2(0.47f, 0));
        Assert.Equal("Selected", machine.CurrentStateName);
        _board.Player.Step(20);
        _board.Player.MoveTo(Centre(3, 3)); // into the circle of the tile already pressed
        Assert.Equal("Idle", machine.CurrentStateName);
    }
}
