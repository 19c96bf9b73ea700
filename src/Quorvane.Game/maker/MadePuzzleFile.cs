using System.Text.Json;

namespace Quorvane;

/// <summary>
/// The made puzzles' text (`Puzzles.json`). As with the progress file, reading takes only what the file holds
/// well: an entry that is not a whole puzzle (a size off the board, a difficulty not known, a seed that is no
/// whole number, a word too long, a field missing) is skipped, and unknown or doubled keys make the read partial, so that
/// the first save keeps a copy of the file before replacing it.
/// </summary>
public static class MadePuzzleFile
{
    public const string FileName = "Puzzles.json";

    public const long MaxBytes = 1 << 20;

    public static string Write(MadePuzzleRecord record) => JsonSerializer.Serialize(record, GameJson.Default.MadePuzzleRecord) + "\n";

    /// <summary>Unreadable when the text is not a JSON object of text; the record is then untouched.</summary>
    public static PlayerStatsReading Read(string text, MadePuzzleRecord into) =>
        // A string that is not text (half a surrogate pair) makes the file as unreadable as malformed JSON.
        RecordText.ReadObject(Host.TextJson.Parse(text), (JsonProperty p, ref bool whole) =>
        {
            if (p.Name == "puzzles" && p.Value.ValueKind == JsonValueKind.Array) into.puzzles = ReadPuzzles(p.Value, ref whole);
            else whole = false;
        });

    private static List<MadePuzzle> ReadPuzzles(JsonElement array, ref bool whole)
    {
        var puzzles = new List<MadePuzzle>();
        foreach (var e in array.EnumerateArray())
        {
            if (puzzles.Count < MadePuzzleRecord.MaxPuzzles && ReadPuzzle(e, ref whole) is { } puzzle) puzzles.Add(puzzle);
            else whole = false;
        }
        return puzzles;
    }

    /// <summary>A puzzle only when every field it must have is there and well formed.</summary>
    private static MadePuzzle? ReadPuzzle(JsonElement o, ref bool whole)
    {
        if (o.ValueKind != JsonValueKind.Object) return null;
        var puzzle = new MadePuzzle();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in o.EnumerateObject())
        {
            if (!seen.Add(p.Name)) return null;
            var v = p.Value;
            switch (p.Name)
            {
                case "title" when v.ValueKind == JsonValueKind.String && v.GetString()!.Length <= MadePuzzle.MaxTitle: puzzle.title = v.GetString()!; break;
                case "words" when Words(v) is { } words: puzzle.words = words; break;
                case "size" when PlayerStatsFile.Int(v) is >= PuzzleRequest.SmallestSide and <= PuzzleRequest.LargestSide and var n: puzzle.size = n; break;
                case "rows" when PlayerStatsFile.Int(v) is { } n: puzzle.rows = n; break;
                case "fillFromWords" when v.ValueKind is JsonValueKind.True or JsonValueKind.False: puzzle.fillFromWords = v.GetBoolean(); break;
                case "difficulty" when v.ValueKind == JsonValueKind.String && Enum.TryParse<PuzzleDifficulty>(v.GetString(), false, out var d)
                    && Enum.IsDefined(d) && d.ToString() == v.GetString():
                    puzzle.difficulty = d; break;
                case "seed" when v.ValueKind == JsonValueKind.Number && v.TryGetUInt64(out var s) && s.ToString(System.Globalization.CultureInfo.InvariantCulture) == v.GetRawText(): puzzle.seed = s; break;
                default: return null;
            }
        }
        return seen.Count == 7 && PuzzleRequest.IsSupportedSize(puzzle.size, puzzle.rows) ? puzzle : null;
    }

    private static List<string>? Words(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() > MadePuzzle.MaxWords) return null;
        var words = new List<string>();
        foreach (var w in v.EnumerateArray())
        {
            if (w.ValueKind != JsonValueKind.String || w.GetString()!.Length > MadePuzzle.MaxWordLength) return null;
            words.Add(w.GetString()!);
        }
        return words;
    }
}
