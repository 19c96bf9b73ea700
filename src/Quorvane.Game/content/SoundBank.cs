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

    public static SoundBank Empty { get; } = new();

    /// <summary>Every clip held, each once.</summary>
    public IEnumerable<AudioClip> All =>
        new[] { LevelStart, LevelCompleteThreeStars, LevelComplete, TimeWarning, TimeUp, ButtonPress }
            .OfType<AudioClip>()
            .Concat(WordFound).Concat(WrongWord).Concat(LetterTouch).Concat(Music);

    /// <summary>Synthesises the whole bank. The music never stops, so it peaks far lower than the effects to sit under them.</summary>
    public static SoundBank Create() => new()
    {
        LevelStart = EffectSounds.LevelStart(),
        WordFound = [.. Enumerable.Range(0, 4).Select(EffectSounds.WordFound)],
        WrongWord = [.. Enumerable.Range(0, 3).Select(EffectSounds.WrongWord)],
        LevelCompleteThreeStars = EffectSounds.LevelCompleteThreeStars(),
        LevelComplete = EffectSounds.LevelComplete(),
        TimeWarning = EffectSounds.TimeWarning(),
        TimeUp = EffectSounds.TimeUp(),
        ButtonPress = EffectSounds.ButtonPress(),
        LetterTouch = [.. Enumerable.Range(0, 5).Select(EffectSounds.LetterTouch)],
        Music = [.. MusicScores.All.Select(score => MusicRenderer.Render(score, MusicPeak))],
    };

    private const float MusicPeak = 0.3f;
}
