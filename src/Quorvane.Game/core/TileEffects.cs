/*
 * Selects what AnimateTile does to the tiles; WordGrid acts on Hint only.
 */
namespace Quorvane;

public enum TileEffects
{
    Default = 0,
    Hint = 1,
}
