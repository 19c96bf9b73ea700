using Quorvane.Host;

namespace Quorvane;

/// <summary>Plays the game screen's sounds and music, and decides for the tiles whether they may sound.</summary>
public sealed partial class SoundFX : Component
{
    /// <summary>True while sound effects are on; only the sound component writes it, and it outlives the scene.</summary>
    public static bool CanPlayFX { get; internal set; }
}
