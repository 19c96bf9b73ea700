using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>A stand-in letter tile: it hands its touches to the selector.</summary>
internal sealed class StandInTile : Component, IPointerReceiver
{
    public StandInSelector selector = null!;
    public (int col, int row) cell;

    public void PointerPressed() => selector.Begin(this);

    public void PointerEntered() => selector.Extend(this);

    public void PointerReleased() => selector.End();
}
