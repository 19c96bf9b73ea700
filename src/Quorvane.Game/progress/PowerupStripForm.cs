using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The power-up strip's two forms in a tall window: three tall cards, each its picture over its price, and,
/// while a word card is open under them, a low row of three pills, picture and price side by side, so that
/// the card has the rows under the strip and lies over no button. A wide window keeps the cards: its word
/// card has a place of its own under them.
/// </summary>
public sealed class PowerupStripForm : Component
{
    public UiBox? strip;
    public GridLayout? grid;
    /// <summary>The strip's place and cells in a tall window while it is low.</summary>
    public UiPlacement lowPlace;
    public GridCells lowCells;

    private readonly List<(UiBox Box, UiPlacement Tall, UiPlacement Low)> _parts = [];
    private readonly List<(ImageWidget Image, float Tall, float Low)> _grounds = [];
    private PerShape<GridCells>? _tallCells;
    private PerShape<GridCells>? _lowCells;
    private bool _wanted;

    /// <summary>Whether the strip shows as the low row now.</summary>
    public bool IsLow { get; private set; }

    /// <summary>A part of a card that moves in the low form; its place now is its place in the tall one.</summary>
    public void Part(UiBox box, UiPlacement low) => _parts.Add((box, box.Placement, low));

    /// <summary>A card's ground, rounder in the low form so that it reads as a pill.</summary>
    public void Ground(ImageWidget image, float lowRoundness) => _grounds.Add((image, image.Roundness, lowRoundness));

    /// <summary>Asks for the low row (while a word card is open) or the cards; only a tall window lowers them.</summary>
    public void Lower(bool low)
    {
        _wanted = low;
        Apply(Host.Shape);
    }

    protected override void WhenShapeChanged(ScreenShape shape) => Apply(shape);

    /// <summary>The strip's own place comes from its arrangement, which the host has applied before this is heard.</summary>
    private void Apply(ScreenShape shape)
    {
        var low = _wanted && shape == ScreenShape.Portrait;
        if (low == IsLow) return;
        IsLow = low;
        if (grid != null)
        {
            _tallCells ??= grid.Cells;
            _lowCells ??= _tallCells.In(ScreenShape.Portrait, lowCells);
            grid.Cells = low ? _lowCells : _tallCells;
        }
        if (strip != null)
            strip.Placement = low ? lowPlace : strip.Object.Get<Arrangement>()?.Places.For(shape) ?? strip.Placement;
        foreach (var (box, tall, lowPart) in _parts) box.Placement = low ? lowPart : tall;
        foreach (var (image, tall, lowRoundness) in _grounds) image.Roundness = low ? lowRoundness : tall;
    }
}
