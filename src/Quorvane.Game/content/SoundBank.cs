/*
 * Holds the game's audio clips, set only while a bank is being initialised; an unset single clip
 * is null and an unset group is an empty array.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>Every clip of the game.</summary>
public sealed class SoundBank
{
    public AudioClip? LevelStart { get; init; }

    public AudioClip[] WordFound { get; init; } = [];

    public AudioClip[] WrongWord { get; init; } = [];

    public AudioClip? LevelCompleteThreeStars { get; init; }

    public AudioClip? LevelComplete { get; init; }

    public AudioClip? TimeWarning { get; init; }

    public AudioClip? TimeUp { get; init; }

    public AudioClip? ButtonPress { get; init; }

    public AudioClip[] LetterTouch { get; init; } = [];

    public AudioClip[] Music { get; init; } = [];

    /// <summary>
    /// One shared bank with no clips, built once.
    /// </summary>
    public static SoundBank Empty { get; } = new();
}
