using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Plays a score into a looping buffer: a soft pad per bar, a low bass, a quiet arpeggio over
/// the chord and the melody on top. The track is a whole number of bars and every tail wraps
/// into the start, so the loop point sounds like any other moment.
/// </summary>
public static class MusicRenderer
{
    private static readonly Tone Pad = new(Wave.Triangle, new Envelope(0.6f, 1.2f, 0.75f, 1.1f), 7f);
    private static readonly Tone Bass = new(Wave.Sine, new Envelope(0.04f, 0.8f, 0.6f, 0.5f));
    private static readonly Tone Pluck = new(Wave.Triangle, new Envelope(0.006f, 0.35f, 0f, 0.25f));
    private static readonly Tone Lead = new(Wave.Sine, new Envelope(0.05f, 0.5f, 0.65f, 0.6f));

    public static AudioClip Render(MusicScore score, float peak)
    {
        var track = new SoundBuffer(score.Length, loops: true);
        var beat = score.SamplesPerBeat;
        var beatSeconds = beat / (float)Synth.SampleRate;
        var bar = beat * score.BeatsPerBar;

        for (var b = 0; b < score.Bars; b++)
        {
            var chord = NoteNames.Chord(score.Chords[b]);
            var start = b * bar;
            var barSeconds = bar / (float)Synth.SampleRate;

            track.Chord(Bass, start, barSeconds * 0.9f, [Synth.Hz(chord[0])], 0.45f);
            var pad = chord[1..].Select(n => Synth.Hz(n)).ToArray();
            track.Chord(Pad, start, barSeconds * 0.85f, pad, 0.16f);

            var step = (int)(beat * score.ArpeggioBeats);
            for (int at = 0, i = 0; at < bar; at += step, i++)
            {
                var pick = score.Arpeggio[i % score.Arpeggio.Length];
                var note = chord[1 + pick % (chord.Length - 1)] + 12 * (1 + pick / (chord.Length - 1));
                track.Chord(Pluck, start + at, 0.05f, [Synth.Hz(note)], 0.09f);
            }
        }

        foreach (var (at, beats, midi) in score.MelodyNotes())
            track.Chord(Lead, (int)(at * beat) % score.Length, beats * beatSeconds * 0.9f, [Synth.Hz(midi)], 0.22f);

        track.LowPass(3200f, 5000f);
        return track.ToClip(score.Name, peak);
    }
}
