namespace Quorvane;

/// <summary>Reads note names such as "C4", "F#3" or "Bb5" as MIDI numbers, so scores can be written the way they are played.</summary>
internal static class NoteNames
{
    public static int Midi(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
        var at = 1;
        if (name.Length > 2 && name[1] == '#') { semitone++; at++; }
        else if (name.Length > 2 && name[1] == 'b') { semitone--; at++; }
        var octave = int.Parse(name.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    public static int[] Chord(string notes) => notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Midi).ToArray();
}
