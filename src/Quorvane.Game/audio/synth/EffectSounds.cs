using Quorvane.Host;

namespace Quorvane;

/// <summary>The recipes for every short sound. Pitches stay in C major so effects never clash with each other or the music.</summary>
internal static class EffectSounds
{
    public const float Peak = 0.7f;

    private static readonly Tone Bell = new(Wave.Sine, new Envelope(0.002f, 0.28f, 0f, 0.05f));
    private static readonly Tone Pluck = new(Wave.Triangle, new Envelope(0.003f, 0.2f, 0f, 0.04f), 5f);
    private static readonly Tone Brass = new(Wave.SoftSquare, new Envelope(0.02f, 0.3f, 0.6f, 0.45f), 8f);
    private static readonly Tone Pad = new(Wave.Triangle, new Envelope(0.03f, 0.3f, 0.6f, 0.45f), 6f);
    private static readonly Tone Low = new(Wave.Triangle, new Envelope(0.012f, 0.14f, 0f, 0.03f));

    public static AudioClip LevelStart()
    {
        var clip = SoundBuffer.OfSeconds(0.6f);
        string[] rising = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < rising.Length; i++)
        {
            var at = i * 0.09f;
            var last = i == rising.Length - 1;
            clip.Note(Pluck, at, last ? 0.3f : 0.08f, Hz(rising[i]), 0.5f);
            Chime(clip, at, rising[i], last ? 0.4f : 0.25f);
        }
        clip.LowPass(8000f);
        return clip.ToClip("level-start", Peak);
    }

    /// <summary>Two rising chimes, a fourth apart; the pair moves up with each clip.</summary>
    public static AudioClip WordFound(int index)
    {
        string[][] pairs = [["G5", "C6"], ["A5", "D6"], ["B5", "E6"], ["C6", "G6"]];
        var pair = pairs[index % pairs.Length];
        var clip = SoundBuffer.OfSeconds(0.35f);
        Chime(clip, 0f, pair[0], 0.5f);
        Chime(clip, 0.07f, pair[1], 0.6f);
        return clip.ToClip($"word-found-{index + 1}", Peak);
    }

    /// <summary>A low falling pair, filtered dark so a mistake is told, not scolded.</summary>
    public static AudioClip WrongWord(int index)
    {
        string[][] pairs = [["E3", "C3"], ["D3", "A2"], ["F3", "D3"]];
        var pair = pairs[index % pairs.Length];
        var clip = SoundBuffer.OfSeconds(0.3f);
        clip.Note(Low, 0f, 0.12f, Hz(pair[0]), 0.6f, Hz(pair[0]) * 0.97f);
        clip.Note(Low, 0.12f, 0.14f, Hz(pair[1]), 0.6f, Hz(pair[1]) * 0.95f);
        clip.LowPass(900f, 1400f);
        return clip.ToClip($"wrong-word-{index + 1}", Peak * 0.8f);
    }

    /// <summary>A bright ping for each star as it lands on the panel, climbing; the last, a double one, for the coins.</summary>
    public static AudioClip StarArrive(int index)
    {
        string[] notes = ["E6", "G6", "C7", "E7"];
        var clip = SoundBuffer.OfSeconds(0.4f);
        var note = notes[index % notes.Length];
        Chime(clip, 0f, note, 0.45f);
        if (index == notes.Length - 1) Chime(clip, 0.08f, "G7", 0.3f);
        return clip.ToClip($"star-arrive-{index + 1}", Peak * 0.8f);
    }

    public static AudioClip LevelCompleteThreeStars()
    {
        var clip = SoundBuffer.OfSeconds(1.5f);
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++) clip.Note(Brass, i * 0.1f, 0.08f, Hz(run[i]), 0.35f);
        foreach (var note in (string[])["C4", "G4", "C5", "E5", "G5", "C6"])
            clip.Note(Brass, 0.32f, 0.6f, Hz(note), 0.2f);
        string[] sparkle = ["C7", "G6", "E7", "C7", "G7"];
        for (var i = 0; i < sparkle.Length; i++) Chime(clip, 0.34f + i * 0.1f, sparkle[i], 0.08f);
        clip.LowPass(6000f);
        return clip.ToClip("level-complete-three-stars", Peak);
    }

    public static AudioClip LevelComplete()
    {
        var clip = SoundBuffer.OfSeconds(1.1f);
        clip.Note(Pad, 0f, 0.12f, Hz("G4"), 0.35f);
        clip.Note(Pad, 0.14f, 0.12f, Hz("C5"), 0.35f);
        foreach (var note in (string[])["C4", "E4", "G4", "C5"])
            clip.Note(Pad, 0.28f, 0.32f, Hz(note), 0.2f);
        Chime(clip, 0.28f, "E6", 0.15f);
        clip.LowPass(4000f);
        return clip.ToClip("level-complete", Peak);
    }

    /// <summary>A tick each second and a softer tock between, the ticks climbing as time runs out.</summary>
    public static AudioClip TimeWarning()
    {
        var tick = new Tone(Wave.Sine, new Envelope(0.002f, 0.08f, 0f, 0.02f));
        var clip = SoundBuffer.OfSeconds(5f);
        for (var second = 0; second < 5; second++)
        {
            var hz = Synth.Hz(NoteNames.Midi("A5") + second);
            clip.Note(tick, second, 0.08f, hz, 0.4f + 0.1f * second);
            clip.Note(Low, second, 0.1f, hz / 4, 0.3f);
            clip.Note(tick, second + 0.5f, 0.06f, hz * 0.75f, 0.2f);
        }
        clip.LowPass(5000f);
        return clip.ToClip("time-warning", Peak * 0.85f);
    }

    public static AudioClip TimeUp()
    {
        var clip = SoundBuffer.OfSeconds(0.8f);
        clip.Note(Pad, 0f, 0.14f, Hz("G4"), 0.4f, Hz("F#4"));
        clip.Note(Pad, 0.18f, 0.14f, Hz("E4"), 0.4f, Hz("D#4"));
        clip.Note(Pad, 0.36f, 0.2f, Hz("C4"), 0.45f, Hz("A3"));
        clip.LowPass(2500f);
        return clip.ToClip("time-up", Peak);
    }

    /// <summary>A sine that drops fast in pitch: a pop rather than a click.</summary>
    public static AudioClip ButtonPress()
    {
        var pop = new Tone(Wave.Sine, new Envelope(0.002f, 0.06f, 0f, 0.01f));
        var clip = SoundBuffer.OfSeconds(0.08f);
        clip.Note(pop, 0f, 0.065f, 900f, 1f, 300f);
        clip.LowPass(4000f);
        return clip.ToClip("button-press", 0.45f);
    }

    /// <summary>Tiny plucks on a pentatonic scale, so a run of tiles played in any order stays in tune.</summary>
    public static AudioClip LetterTouch(int index)
    {
        string[] scale = ["E5", "G5", "A5", "C6", "D6"];
        var clip = SoundBuffer.OfSeconds(0.12f);
        clip.Note(Pluck, 0f, 0.09f, Hz(scale[index % scale.Length]), 1f);
        clip.LowPass(5000f);
        return clip.ToClip($"letter-touch-{index + 1}", 0.3f);
    }

    // A sine with a quieter octave and twelfth that fade sooner, as a struck bar does.
    private static void Chime(SoundBuffer clip, float at, string note, float gain)
    {
        var hz = Hz(note);
        clip.Note(Bell, at, 0.25f, hz, gain);
        clip.Note(Bell with { Envelope = Bell.Envelope with { Decay = 0.12f } }, at, 0.12f, hz * 2, gain * 0.3f);
        clip.Note(Bell with { Envelope = Bell.Envelope with { Decay = 0.06f } }, at, 0.06f, hz * 3, gain * 0.1f);
    }

    private static float Hz(string note) => Synth.Hz(NoteNames.Midi(note));
}
