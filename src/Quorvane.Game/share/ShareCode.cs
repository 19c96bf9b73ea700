namespace Quorvane;

/// <summary>
/// A puzzle as a short text: what makes its board (a <see cref="PuzzleRequest"/>, which gives the same board
/// on every copy of the game) packed into bits (a version, the size, the difficulty, the filler's kind, the seed,
/// then the words letter by letter in <see cref="LetterCode"/>), a 24-bit check in front, written in
/// <see cref="CodeAlphabet"/>. Reading never throws: a code that is mistyped, cut short or from a later
/// version is refused with a sentence saying so.
/// </summary>
public static class ShareCode
{
    private const int Version = 1;
    private const int CheckBytes = 3;
    public const int MaxWords = MadePuzzle.MaxWords;
    private const ulong SmallSeeds = 1UL << 49;

    /// <summary>The code of a request; a word with anything but the letters A to Z, or a size out of range, is refused.</summary>
    public static string Encode(PuzzleRequest request)
    {
        if (!PuzzleRequest.IsSupportedSize(request.Columns, request.Rows))
            throw new ArgumentException($"a board is square or one row taller, {PuzzleRequest.SmallestSide} to {PuzzleRequest.LargestSide} a side, not {request.Columns} x {request.Rows}", nameof(request));
        if (request.Words.Count is 0 or > MaxWords)
            throw new ArgumentException($"a code holds 1 to {MaxWords} words, not {request.Words.Count}", nameof(request));
        var bits = new BitWriter();
        bits.Write(Version, 3);
        bits.Write((ulong)(request.Columns - PuzzleRequest.SmallestSide), 4);
        bits.Write(request.Rows == request.Columns ? 0UL : 1UL, 1);
        bits.Write(DifficultyBits(request.Difficulty), 2);
        bits.Write(request.FillFromWordLettersOnly ? 1UL : 0UL, 1);
        // A small seed (typed, or counted up for a class pack) as a short number; a hashed one (a date's) in 64 bits.
        var small = request.Seed < SmallSeeds;
        bits.Write(small ? 0UL : 1UL, 1);
        if (small) bits.WriteVarint(request.Seed);
        else bits.Write(request.Seed, 64);
        foreach (var word in request.Words)
        {
            if (word.Length is 0 or > PuzzleRequest.LargestSide || word.Any(c => c is < 'A' or > 'Z'))
                throw new ArgumentException($"a code holds words of 1 to {PuzzleRequest.LargestSide} capitals A to Z, not '{word}'", nameof(request));
            foreach (var c in word) LetterCode.Write(bits, c - 'A');
            LetterCode.Write(bits, LetterCode.End);
        }
        LetterCode.Write(bits, LetterCode.End); // an empty word ends the list
        var payload = bits.ToArray();
        var whole = new byte[CheckBytes + payload.Length];
        var check = Crc24.Of(payload);
        whole[0] = (byte)(check >> 16);
        whole[1] = (byte)(check >> 8);
        whole[2] = (byte)check;
        payload.CopyTo(whole, CheckBytes);
        return CodeAlphabet.Encode(whole);
    }

    public static DecodedShareCode Decode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return Refused("Type or paste a code first.");
        var (whole, stranger) = CodeAlphabet.Decode(code);
        if (whole == null && stranger != '\0') return Refused($"A code has no '{stranger}': check that character.");
        if (whole == null || whole.Length <= CheckBytes) return Refused(NotChecked);
        var payload = whole.AsMemory(CheckBytes);
        var check = ((uint)whole[0] << 16) | ((uint)whole[1] << 8) | whole[2];
        if (Crc24.Of(payload.Span) != check) return Refused(NotChecked);

        var bits = new BitReader(payload);
        var version = (int)bits.Read(3);
        if (version != Version) return Refused("This code was made by a later Quorvane; update the game to open it.");
        var columns = (int)bits.Read(4) + PuzzleRequest.SmallestSide;
        var rows = columns + (int)bits.Read(1);
        var difficulty = (int)bits.Read(2) switch
        {
            0 => PuzzleDifficulty.Easy,
            1 => PuzzleDifficulty.Medium,
            2 => PuzzleDifficulty.Hard,
            _ => (PuzzleDifficulty?)null,
        };
        var fillFromWords = bits.Read(1) == 1;
        var seed = bits.Read(1) == 0 ? bits.ReadVarint() : bits.Read(64);
        if (columns > PuzzleRequest.LargestSide || difficulty == null || seed == null) return Refused(NotChecked);
        var words = new List<string>();
        var letters = new System.Text.StringBuilder();
        while (true)
        {
            var symbol = LetterCode.Read(bits);
            if (symbol < 0 || letters.Length > PuzzleRequest.LargestSide) return Refused(NotChecked);
            if (symbol != LetterCode.End)
            {
                letters.Append((char)('A' + symbol));
                continue;
            }
            if (letters.Length == 0) break;
            if (words.Count == MaxWords) return Refused(NotChecked);
            words.Add(letters.ToString());
            letters.Clear();
        }
        if (words.Count == 0 || !bits.OnlyPaddingLeft()) return Refused(NotChecked);
        return new(new PuzzleRequest(words, columns, rows, difficulty.Value, seed.Value, fillFromWords), null);
    }

    private const string NotChecked = "That code does not check out: a character is wrong, missing or extra.";

    private static DecodedShareCode Refused(string problem) => new(null, problem);

    private static ulong DifficultyBits(PuzzleDifficulty difficulty) => difficulty switch
    {
        PuzzleDifficulty.Easy => 0,
        PuzzleDifficulty.Medium => 1,
        PuzzleDifficulty.Hard => 2,
        _ => throw new ArgumentException($"no such difficulty: {difficulty}", nameof(difficulty)),
    };

}
