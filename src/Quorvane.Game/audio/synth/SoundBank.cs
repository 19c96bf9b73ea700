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

    /// <summary>The level-complete panel's arrivals: one per star, then the coins'.</summary>
    public AudioClip[] StarArrive { get; init; } = [];

    public AudioClip[] Music { get; init; } = [];

    public static SoundBank Empty { get; } = new();

    /// <summary>Every clip held, each once.</summary>
    public IEnumerable<AudioClip> All =>
        new[] { LevelStart, LevelCompleteThreeStars, LevelComplete, TimeWarning, TimeUp, ButtonPress }
            .OfType<AudioClip>()
            .Concat(WordFound).Concat(WrongWord).Concat(LetterTouch).Concat(StarArrive).Concat(Music);

    /// <summary>
    /// Synthesises the effects, side by side, and leaves the tracks, most of the work, to be made on other
    /// threads from now on: the window need not wait for them, and a track asked for sooner is made then.
    /// </summary>
    public static SoundBank Create()
    {
        const int wordFound = 4, wrongWord = 3, letterTouch = 5, starArrive = 4;
        Func<AudioClip>[] recipes =
        [
            EffectSounds.TimeWarning, EffectSounds.LevelCompleteThreeStars, EffectSounds.LevelComplete,
            EffectSounds.TimeUp, EffectSounds.LevelStart, EffectSounds.ButtonPress,
            .. Numbered(EffectSounds.WordFound, wordFound),
            .. Numbered(EffectSounds.WrongWord, wrongWord),
            .. Numbered(EffectSounds.LetterTouch, letterTouch),
            .. Numbered(EffectSounds.StarArrive, starArrive),
        ];
        var music = MusicScores.All
            .Select(score => new AudioClip(score.Name, score.Length, () => MusicRenderer.Render(score, MusicPeak).Samples))
            .ToArray();
        foreach (var track in music) ThreadPool.QueueUserWorkItem(static clip => Prepare(clip), track, preferLocal: false);
        var clips = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = recipes[i]());

        var next = 0;
        AudioClip[] Take(int count) => clips[next..(next += count)];
        return new()
        {
            Music = music,
            TimeWarning = clips[next++],
            LevelCompleteThreeStars = clips[next++],
            LevelComplete = clips[next++],
            TimeUp = clips[next++],
            LevelStart = clips[next++],
            ButtonPress = clips[next++],
            WordFound = Take(wordFound),
            WrongWord = Take(wrongWord),
            LetterTouch = Take(letterTouch),
            StarArrive = Take(starArrive),
        };
    }

    private static void Prepare(AudioClip clip)
    {
        try
        {
            _ = clip.Samples;
        }
        catch (InvalidOperationException)
        {
            // Kept by the clip, and thrown again where it is played.
        }
    }

    // The music never stops, so it peaks far lower than the effects to sit under them.
    private const float MusicPeak = 0.3f;

    private static IEnumerable<Func<AudioClip>> Numbered(Func<int, AudioClip> recipe, int count) =>
        Enumerable.Range(0, count).Select(i => (Func<AudioClip>)(() => recipe(i)));
}
