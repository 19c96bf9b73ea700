using Quorvane.Host;

namespace Quorvane;

/// <summary>Every clip of the game.</summary>
public sealed class SoundBank
{
    public AudioClip[] LetterTouch { get; init; } = [];

    public static SoundBank Empty { get; } = new();
}
