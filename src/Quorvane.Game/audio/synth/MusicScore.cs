namespace Quorvane;

/// <summary>
/// A background loop written out by hand. Each chord is one bar, bass note first. The melody is
/// a line of half-beat steps: a note name starts a note, "-" holds it, "." rests and "|" is only
/// for the eye.
/// </summary>
public sealed record MusicScore(
    string Name,
    int SamplesPerBeat,
    int BeatsPerBar,
    string[] Chords,
    string Melody,
    int[] Arpeggio,
    float ArpeggioBeats)
{
    public int Bars => Chords.Length;

    public int Length => SamplesPerBeat * BeatsPerBar * Bars;

    /// <summary>The melody as notes: start and length in beats, and pitch.</summary>
    public IEnumerable<(float Beat, float Beats, int Midi)> MelodyNotes()
    {
        var steps = Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToArray();
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".") continue;
            var held = 1;
            while (i + held < steps.Length && steps[i + held] == "-") held++;
            yield return (i / 2f, held / 2f, NoteNames.Midi(steps[i]));
        }
    }
}
