/*
 * Checks how SoundFX answers game events with clips on three audio sources: effects, time warning
 * and music. Each test builds a Sound, which writes the preferences, starts the game scene with
 * short named test clips and exposes the sources. The test then raises GameEvents or presses back,
 * and reads either the sources' state or the recorded list of plays. Starting the scene already
 * starts level 1, so its start clip and first track count in those lists.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class SoundFXTests
{
    // Ten seconds each, so that nothing ends on its own while a test runs.
    private static AudioClip Clip(string name) => new(name, new short[100], sampleRate: 10);

    /// <summary>
    /// Names count from zero: Clips("found", 3) gives found-0, found-1 and found-2.
    /// </summary>
    private static AudioClip[] Clips(string prefix, int n) => Enumerable.Range(0, n).Select(i => Clip($"{prefix}-{i}")).ToArray();

    private static GameContent Content(int found = 3, int wrong = 3, int music = 3) => new(new SoundBank
    {
        LevelStart = Clip("start"),
        WordFound = Clips("found", found),
        WrongWord = Clips("wrong", wrong),
        LevelCompleteThreeStars = Clip("three-stars"),
        LevelComplete = Clip("complete"),
        TimeWarning = Clip("warning"),
        TimeUp = Clip("time-up"),
        ButtonPress = Clip("button"),
        LetterTouch = Clips("touch", 2),
        Music = Clips("music", music),
    });

    private sealed class Sound : IDisposable
    {
        public Sound(int? music = null, int? fx = null, GameContent? content = null)
        {
            // The preferences must be filled before StartGameScene, which reads the switches. A
            // null argument writes no key at all, so that case exercises the game's own default.
            var prefs = new MemoryPreferences();
            if (music is { } m) prefs.WriteInt("Music", m);
            if (fx is { } f) prefs.WriteInt("FX", f);
            Game = new TestGame(preferences: prefs).StartGameScene(content ?? Content());
            FX = Game.Find<SoundFX>();
        }

        public TestGame Game { get; }
        public SoundFX FX { get; }
        public RecordingAudioOutput Audio => Game.Audio;
        public AudioSource Effects => FX._fxSource!;
        public AudioSource Warning => FX._priorityFXSource!;
        public AudioSource Music => FX._bgSource!;

        /// <summary>
        /// Clip names in the order they were started on that source since the scene began.
        /// </summary>
        public List<string> Played(string source) => Audio.Played(source);

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(2, 0, true, false)] // any value from 1 up counts as on
    public void The_switches_are_read_from_the_preferences_before_the_first_level(int? music, int? fx, bool musicOn, bool fxOn)
    {
        using var s = new Sound(music, fx);
        Assert.Equal(musicOn, s.Music.IsPlaying);
        Assert.Equal(musicOn ? 1 : 0, s.Played(AudioBuilder.MusicSourceName).Count);
        Assert.Equal(fxOn ? ["start"] : [], s.Played(AudioBuilder.FxSourceName));
        Assert.Equal(fxOn, SoundFX.CanPlayFX);
        Assert.True(s.Music.Loop);
        Assert.StartsWith("music-", s.Music.Clip!.Name);
    }

    [Theory]
    [InlineData("found")]
    [InlineData("wrong")]
    public void The_first_clip_comes_first_and_no_clip_plays_twice_in_a_row(string kind)
    {
        using var s = new Sound();
        Action raise = kind == "found" ? () => GameEvents.OnWordFound.Raise("CAT") : GameEvents.OnWrongWordSelected.Raise;
        for (var i = 0; i < 30; i++) raise();

        // The level's start clip shares this source, so it is filtered out before counting.
        var played = s.Played(AudioBuilder.FxSourceName).Where(c => c.StartsWith(kind, StringComparison.Ordinal)).ToList();
        Assert.Equal(30, played.Count);
        Assert.Equal($"{kind}-0", played[0]);
        // Pairing the list with itself shifted by one compares each play with the next, 29 pairs
        // for 30 plays.
        Assert.All(played.Zip(played.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.Equal(3, played.Distinct().Count());
    }

    [Fact]
    public void Each_level_starts_a_track_other_than_the_one_before()
    {
        using var s = new Sound();
        // Twelve levels are raised here, and level 1 at scene start makes thirteen tracks.
        for (var level = 2; level <= 13; level++) GameEvents.LoadLevel.Raise(level);

        var tracks = s.Played(AudioBuilder.MusicSourceName);
        Assert.Equal(13, tracks.Count);
        Assert.All(tracks.Zip(tracks.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        // The count plus one equals 14 when thirteen start clips have played, one for each level.
        Assert.Equal(14, s.Played(AudioBuilder.FxSourceName).Count(c => c == "start") + 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_effects_off_clips_are_assigned_but_nothing_sounds_and_the_tiles_stay_silent(bool offFromPreferences)
    {
        // Effects go off by either of two routes: a stored preference read at start, or the event
        // once the scene is running.
        using var s = new Sound(fx: offFromPreferences ? 0 : 1);
        if (!offFromPreferences) GameEvents.OnFxStateChanged.Raise(false);
        int EffectStarts() => s.Audio.Events.Count(e => e.Source != AudioBuilder.MusicSourceName && e.What is "play" or "loop");
        // A baseline is needed because the event route has already sounded the level's start clip
        // by now, while the preference route has not.
        var before = EffectStarts();

        GameEvents.OnWordFound.Raise("CAT");
        Assert.Equal("found-0", s.Effects.Clip!.Name);
        GameEvents.OnWrongWordSelected.Raise();
        Assert.Equal("wrong-0", s.Effects.Clip!.Name);
        GameEvents.PlayButtonPressFX.Raise();
        Assert.Equal("button", s.Effects.Clip!.Name);
        // This event sets the warning clip on its own source; OnTimeup below is the one that sets
        // time-up on the effects source.
        GameEvents.PlayTimeUpFX.Raise();
        Assert.Equal("warning", s.Warning.Clip!.Name);
        GameEvents.OnTimeup.Raise();
        Assert.Equal("time-up", s.Effects.Clip!.Name);
        var tiles = s.Game.Scene.FindAll<LetterTile>().Take(3).Select(t => t.Object).ToArray();
        s.Game.Player.Drag(tiles);

        Assert.False(SoundFX.CanPlayFX);
        Assert.Equal(before, EffectStarts());
        Assert.DoesNotContain(s.Audio.Played(), c => c.StartsWith("touch", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_effects_back_on_lets_the_next_effect_and_the_tiles_sound()
    {
        // With effects off at the start no start clip sounds, so the button press is the first
        // play on this source.
        using var s = new Sound(fx: 0);
        GameEvents.OnFxStateChanged.Raise(true);
        GameEvents.PlayButtonPressFX.Raise();
        var tiles = s.Game.Scene.FindAll<LetterTile>().Take(2).Select(t => t.Object).ToArray();
        s.Game.Player.Drag(tiles);
        Assert.Equal("button", s.Played(AudioBuilder.FxSourceName)[0]);
        Assert.Contains(s.Audio.Played(), c => c.StartsWith("touch", StringComparison.Ordinal));
    }

    /// <summary>
    /// The value tells which star was dropped, so None means that all three are kept.
    /// </summary>
    [Theory]
    [InlineData(StarCount.None, "three-stars")]
    [InlineData(StarCount.FirstStarDropped, "complete")]
    [InlineData(StarCount.ThirdStarDropped, "complete")]
    public void Completing_a_level_plays_its_clip_by_the_stars_kept_and_stops_music_and_warning(StarCount dropped, string clip)
    {
        using var s = new Sound();
        // The warning is started first, so that finding it stopped afterwards proves something.
        GameEvents.PlayTimeUpFX.Raise();
        Assert.True(s.Warning.IsPlaying);
        // Must be set before the event is raised, since the clip is chosen by this value when the
        // event is handled.
        s.Game.Assets!.LevelCompleteData.currentLevelStars = dropped;

        GameEvents.OnLevelComplete.Raise();

        Assert.Equal(clip, s.Played(AudioBuilder.FxSourceName)[^1]);
        Assert.False(s.Music.IsPlaying);
        Assert.False(s.Warning.IsPlaying);
    }

    [Fact]
    public void Time_up_stops_warning_and_music_and_added_time_restarts_the_track_from_its_start()
    {
        using var s = new Sound();
        var track = s.Music.Clip;
        GameEvents.PlayTimeUpFX.Raise();
        // Moves the track off its beginning; without this second, the later check for position
        // zero would hold even for a track that merely carried on.
        s.Game.Player.Run(1f);

        GameEvents.OnTimeup.Raise();
        Assert.Equal("time-up", s.Played(AudioBuilder.FxSourceName)[^1]);
        Assert.False(s.Warning.IsPlaying);
        Assert.False(s.Music.IsPlaying);

        GameEvents.AddTime.Raise(50);
        Assert.True(s.Music.IsPlaying);
        Assert.Same(track, s.Music.Clip);
        Assert.Equal(0f, s.Music.Position, 3);
        Assert.False(s.Warning.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_music_and_warning_and_resuming_brings_back_only_the_music()
    {
        using var s = new Sound();
        GameEvents.PlayTimeUpFX.Raise();
        GameEvents.PlayButtonPressFX.Raise();

        // Back works as a toggle: the first press pauses the game and the next one resumes it.
        s.Game.Player.PressBack();
        Assert.True(s.Music.IsPaused);
        Assert.True(s.Warning.IsPaused);
        Assert.True(s.Effects.IsPlaying); // effects are left to finish

        s.Game.Player.PressBack();
        Assert.True(s.Music.IsPlaying);
        // The warning does not restart on resume; it stays held.
        Assert.True(s.Warning.IsPaused);
    }

    [Fact]
    public void Music_switched_off_while_paused_stays_off_after_resume_and_the_next_level_only_assigns_a_track()
    {
        using var s = new Sound();
        var track = s.Music.Clip;
        s.Game.Player.PressBack();
        GameEvents.OnMusicStateChanged.Raise(false);
        Assert.True(s.Music.IsPaused);

        s.Game.Player.PressBack();
        Assert.False(s.Music.IsPlaying);

        GameEvents.LoadLevel.Raise(2);
        // A new track is assigned even with music off, but the play list still holds only level
        // 1's track.
        Assert.NotSame(track, s.Music.Clip);
        Assert.False(s.Music.IsPlaying);
        Assert.Single(s.Played(AudioBuilder.MusicSourceName));

        GameEvents.OnMusicStateChanged.Raise(true);
        // With the switch on again, added time has to start the track that was assigned silently.
        GameEvents.AddTime.Raise(50);
        Assert.Equal(s.Music.Clip!.Name, s.Played(AudioBuilder.MusicSourceName)[^1]);
    }

    /// <summary>
    /// Three music plays come from levels 1 to 3, so a single track must repeat. With empty arrays
    /// nothing plays and nothing throws, while the start clip still sounds for each level.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "found-0", "found-0", "found-0" }, new[] { "wrong-0", "wrong-0", "wrong-0" }, new[] { "music-0", "music-0", "music-0" })]
    [InlineData(0, new string[0], new string[0], new string[0])]
    public void With_fewer_than_two_clips_one_plays_every_time_and_none_plays_nothing(int clips, string[] found, string[] wrong, string[] music)
    {
        using var s = new Sound(content: Content(found: clips, wrong: clips, music: clips));
        for (var i = 0; i < 3; i++) GameEvents.OnWordFound.Raise("CAT");
        for (var i = 0; i < 3; i++) GameEvents.OnWrongWordSelected.Raise();
        for (var level = 2; level <= 3; level++) GameEvents.LoadLevel.Raise(level);

        var fx = s.Played(AudioBuilder.FxSourceName).Where(c => c != "start").ToList();
        // Found clips precede wrong ones because the events were raised in that order.
        Assert.Equal([.. found, .. wrong], fx);
        Assert.Equal(music, s.Played(AudioBuilder.MusicSourceName));
        Assert.Equal(3, s.Played(AudioBuilder.FxSourceName).Count(c => c == "start"));
    }
}
