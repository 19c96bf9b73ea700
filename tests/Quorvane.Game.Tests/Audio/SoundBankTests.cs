/*
 * Checks the clips that SoundBank.Create makes: their names and slots, repeatability, lengths,
 * loudness, and clean edges or loop points. Most tests read one shared bank, and the theories pick
 * their clips from it by name. The test of what is ready at the first touch builds its own bank
 * and plays it in a game scene. Loudness and peaks are measured on the 16-bit samples, scaled so
 * that full scale is 1.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class SoundBankTests
{
    private const float FullScale = short.MaxValue;

    /// <summary>
    /// Built once for the whole class, so tests must only read it.
    /// </summary>
    private static readonly SoundBank Bank = SoundBank.Create();

    /// <summary>
    /// Cases are clip names rather than clips; each test looks its clip up again through Clip().
    /// </summary>
    public static TheoryData<string> OneShots => new(Bank.All.Except(Bank.Music).Select(c => c.Name));

    public static TheoryData<string> Tracks => new(Bank.Music.Select(c => c.Name));

    [Fact]
    public void The_bank_has_every_clip_the_scenes_ask_for_each_under_its_own_name()
    {
        Assert.True(Bank.WordFound.Length >= 3);
        Assert.True(Bank.WrongWord.Length >= 2);
        Assert.True(Bank.LetterTouch.Length >= 3);
        Assert.True(Bank.Music.Length >= 2);
        Assert.Equal(4, Bank.StarArrive.Length); // three stars and the coins

        AudioClip?[] single = [Bank.LevelStart, Bank.LevelCompleteThreeStars, Bank.LevelComplete, Bank.TimeWarning, Bank.TimeUp, Bank.ButtonPress];
        Assert.All(single, Assert.NotNull);
        var every = single.OfType<AudioClip>().Concat(Bank.WordFound).Concat(Bank.WrongWord).Concat(Bank.LetterTouch).Concat(Bank.StarArrive).Concat(Bank.Music);
        // Compared as sets in both directions: a clip in a slot but missing from All fails, and so
        // does one in All that no slot holds.
        Assert.Equal(every.ToHashSet(), Bank.All.ToHashSet());

        // Each slot holds the clip made for it, not a neighbour's.
        Assert.Equal(["level-start", "level-complete-three-stars", "level-complete", "time-warning", "time-up", "button-press"], single.Select(c => c!.Name));
        foreach (var (clips, prefix) in new[] { (Bank.WordFound, "word-found-"), (Bank.WrongWord, "wrong-word-"), (Bank.LetterTouch, "letter-touch-"), (Bank.StarArrive, "star-arrive-"), (Bank.Music, "music-") })
            Assert.All(clips, c => Assert.StartsWith(prefix, c.Name));

        var names = Bank.All.Select(c => c.Name).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void A_second_bank_is_the_same_sample_for_sample()
    {
        var again = SoundBank.Create().All.ToList();
        Assert.Equal(Bank.All.Select(c => c.Name), again.Select(c => c.Name));
        // Zip stops at the shorter list, so the comparison of names above is what proves that both
        // banks hold equally many clips.
        Assert.All(Bank.All.Zip(again), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
    }

    /// <summary>The tracks are made on other threads after the bank returns; what a first touch plays must not wait for them.</summary>
    [Fact]
    public void A_fresh_bank_plays_the_first_touch_in_the_first_second_already_made_and_its_tracks_keep_their_promised_length()
    {
        // A fresh bank is needed here, since the shared one may have finished its tracks long ago.
        var bank = SoundBank.Create();
        using var game = new TestGame();
        game.StartGameScene(new GameContent(bank));
        game.Player.PressOn(WordGrid.Instance!.GetTileAtPosition(new GridCoord(0, 0))!.Object);

        var touch = game.Audio.Events.First(e => e.What == "play" && e.Clip!.StartsWith("letter-touch-", StringComparison.Ordinal));
        Assert.InRange(touch.At, 0, 1);
        Assert.All(bank.All.Except(bank.Music), clip => Assert.True(clip.IsReady, $"{clip} was not made with the bank"));
        // SampleCount is the length promised up front, and the finished samples must match it
        // exactly.
        Assert.All(bank.Music, track => Assert.Equal(track.SampleCount, track.Samples.Length));
    }

    [Theory]
    [InlineData("time-warning", 4.9, 5.1)]
    [InlineData("button-press", 0.04, 0.12)]
    [InlineData("letter-touch-1", 0.05, 0.15)]
    [InlineData("word-found-1", 0.2, 0.5)]
    [InlineData("level-complete-three-stars", 1.2, 2.0)]
    [InlineData("music-1", 16, 30)]
    [InlineData("music-2", 16, 30)]
    public void Clips_last_as_long_as_the_moment_they_play_for(string name, double shortest, double longest)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
    }

    [Fact]
    public void Music_is_about_half_as_loud_as_the_effects()
    {
        // The yardstick is the mean RMS of the word-found, level-start and time-up clips; music
        // must lie between 0.3 and 0.7 of it.
        var effects = Bank.WordFound.Concat([Bank.LevelStart!, Bank.TimeUp!]).Average(Rms);
        Assert.All(Bank.Music, track => Assert.InRange(Rms(track) / effects, 0.3, 0.7));
        Assert.All(Bank.LetterTouch, touch => Assert.True(Rms(touch) < effects * 0.7, $"{touch} is too loud to play on every tile"));
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    [MemberData(nameof(Tracks))]
    public void Every_clip_is_audible_below_the_peak_limit_and_centred_on_zero(string name)
    {
        var samples = Clip(name).Samples;
        // The cast to int matters: Math.Abs on a short of -32768 throws an OverflowException.
        var peak = samples.Max(s => Math.Abs((int)s)) / FullScale;
        Assert.InRange(peak, 0.1, 0.8);
        Assert.True(Rms(Clip(name)) > 0.02, "the clip is all but silent");
        // A mean away from zero is a constant offset; 0.001 of full scale is about 33 sample
        // steps.
        Assert.InRange(samples.Average(s => (double)s) / FullScale, -0.001, 0.001);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_clips_start_and_end_in_silence(string name)
    {
        var samples = Clip(name).Samples;
        // Half a millisecond of samples at each end, where no sample may exceed 0.02 of full
        // scale, about 655.
        var edge = AudioClip.DefaultSampleRate / 2000;
        Assert.All(samples[..edge].Concat(samples[^edge..]), s => Assert.InRange(Math.Abs(s / FullScale), 0, 0.02));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Music_flows_from_its_end_into_its_start_without_a_click(string name)
    {
        var samples = Clip(name).Samples;
        var near = AudioClip.DefaultSampleRate / 100;
        // The track as it sounds around the loop point: its last 10 ms, then its first 10 ms.
        var around = samples[^near..].Concat(samples[..near]).Select(s => (double)s).ToArray();
        // Index of the track's first sample within the joined array, so Step at this index is the
        // jump from the last sample to the first.
        var seam = near;
        // Runs from 2 to Length - 2, which keeps the neighbours read by Step and Bend inside the
        // array. The seam and the index on either side are left out, so the join is judged only
        // against ordinary movement in the track.
        var elsewhere = Enumerable.Range(2, around.Length - 3).Where(i => Math.Abs(i - seam) > 1).ToList();

        Assert.True(Step(around, seam) <= elsewhere.Max(i => Step(around, i)), "the loop jumps");
        // Two bends span the join, one centred on the last sample and one on the first, and the
        // larger of them counts.
        Assert.True(Math.Max(Bend(around, seam - 1), Bend(around, seam)) <= elsewhere.Max(i => Bend(around, i)), "the loop changes slope");
    }

    private static double Step(double[] s, int i) => Math.Abs(s[i] - s[i - 1]);

    /// <summary>
    /// The second difference, zero on a straight line: 0, 1, 2 gives 0, while the peak 0, 1, 0
    /// gives 2.
    /// </summary>
    private static double Bend(double[] s, int i) => Math.Abs(s[i + 1] - 2 * s[i] + s[i - 1]);

    /// <summary>
    /// Single throws when the name is missing or used twice.
    /// </summary>
    private static AudioClip Clip(string name) => Bank.All.Single(c => c.Name == name);

    /// <summary>
    /// Root mean square as a share of full scale: a clip held at half scale gives 0.5.
    /// </summary>
    private static double Rms(AudioClip clip) => Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / FullScale;
}
