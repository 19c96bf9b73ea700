namespace Quorvane;

/// <summary>The background tracks: slow enough to think over, 24 seconds each so a level rarely hears a loop twice in a row.</summary>
public static class MusicScores
{
    // 80 beats a minute in common time.
    public static MusicScore Morning { get; } = new(
        "music-1",
        SamplesPerBeat: 33075,
        BeatsPerBar: 4,
        Chords:
        [
            "C3 E4 G4 B4", "A2 E4 G4 C5", "F2 E4 A4 C5", "G2 D4 G4 B4",
            "C3 E4 G4 B4", "E2 D4 G4 B4", "F2 C4 F4 A4", "G2 D4 F4 B4",
        ],
        Melody:
            "E5 - - - G5 - - - | A5 - - - G5 - E5 - | F5 - - - E5 - C5 - | D5 - - - - - . . | " +
            "E5 - - - G5 - - - | B5 - - - A5 - G5 - | A5 - - - F5 - E5 - | D5 - - - - - B4 -",
        Arpeggio: [0, 1, 2, 1, 3, 2, 1, 2],
        ArpeggioBeats: 0.5f);

    // A slow waltz, 90 beats a minute, two seconds a bar.
    public static MusicScore Evening { get; } = new(
        "music-2",
        SamplesPerBeat: 29400,
        BeatsPerBar: 3,
        Chords:
        [
            "F2 A3 C4 F4", "D2 A3 D4 F4", "Bb2 Bb3 D4 F4", "C3 G3 C4 E4",
            "F2 A3 C4 F4", "A2 A3 C4 E4", "Bb2 Bb3 D4 F4", "G2 Bb3 D4 G4",
            "D2 A3 D4 F4", "Bb2 Bb3 D4 F4", "G2 Bb3 D4 F4", "C3 G3 Bb3 E4",
        ],
        Melody:
            "A4 - - - C5 - | D5 - - - - - | D5 - C5 - Bb4 - | G4 - - - - - | " +
            "A4 - - - C5 - | E5 - - - - - | F5 - E5 - D5 - | D5 - - - . . | " +
            "F5 - - - E5 - | D5 - - - F5 - | D5 - C5 - Bb4 - | G4 - - - . .",
        Arpeggio: [0, 1, 2, 3, 2, 1],
        ArpeggioBeats: 0.5f);

    public static IReadOnlyList<MusicScore> All { get; } = [Morning, Evening];
}
