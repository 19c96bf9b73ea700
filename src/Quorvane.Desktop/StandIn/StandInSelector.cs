/*
 * Follows one drag across the board, driven by the tiles: a press calls Begin, entering a tile
 * calls Extend, a release calls End. The first tile anchors the run, which is worked out afresh at
 * each step.
 */
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>A stand-in word selection: a straight run of tiles from the one pressed, shown as a line and white letters.</summary>
internal sealed class StandInSelector : Component
{
    private static readonly Rgba[] Colours = [Rgba.Hex(0xFF6B6B), Rgba.Hex(0x4DABF7), Rgba.Hex(0x51CF66), Rgba.Hex(0xCC5DE8)];

    public Polyline line = null!;
    /// <summary>
    /// Null between drags, which makes Extend ignore a pointer that merely passes over tiles.
    /// </summary>
    private StandInTile? _first;
    private readonly List<StandInTile> _selected = [];
    private int _colour;

    public void Begin(StandInTile tile)
    {
        _first = tile;
        line.StartColour = line.EndColour = Colours[_colour++ % Colours.Length];
        Extend(tile);
    }

    /// <summary>
    /// From (1, 1) to (4, 4) both differences are 3, so four tiles are selected; to (3, 4) they are
    /// 2 and 3, and the previous run stays.
    /// </summary>
    public void Extend(StandInTile tile)
    {
        if (_first == null) return;
        var (dx, dy) = (tile.cell.col - _first.cell.col, tile.cell.row - _first.cell.row);
        if (dx != 0 && dy != 0 && Math.Abs(dx) != Math.Abs(dy)) return; // only straight runs
        // The old run loses its white before the list is cleared, or tiles dropped by a shorter
        // run would stay white.
        foreach (var t in _selected) Paint(t, selected: false);
        _selected.Clear();
        var steps = Math.Max(Math.Abs(dx), Math.Abs(dy));
        foreach (var t in Object.Children)
        {
            var c = t.GetComponent<StandInTile>();
            if (c == null) continue;
            // Matches join in child order, not in the order of the drag.
            for (var s = 0; s <= steps; s++)
                if (c.cell == (_first.cell.col + Math.Sign(dx) * s, _first.cell.row + Math.Sign(dy) * s)) _selected.Add(c);
        }
        foreach (var t in _selected) Paint(t, selected: true);
        line.PointCount = 2;
        line.SetPoint(0, _first.Object.Position);
        line.SetPoint(1, tile.Object.Position);
    }

    public void End()
    {
        foreach (var t in _selected) Paint(t, selected: false);
        _selected.Clear();
        _first = null;
        line.PointCount = 0;
    }

    private static void Paint(StandInTile t, bool selected) =>
        t.GetComponent<TextWidget>()!.Colour = selected ? Rgba.White : StandInGame.Ink;
}
