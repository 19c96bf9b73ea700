namespace Quorvane.LexiconBuilder;

/// <summary>One synset of a data file: its lemmas as written (case kept, '_' for spaces), links and gloss.</summary>
internal sealed record Synset(long Offset, char Pos, bool IsSatellite, int LexFile, IReadOnlyList<string> Lemmas,
    IReadOnlyList<Pointer> Pointers, string Gloss)
{
    /// <summary>Noun and verb hypernyms (instances left out: those are names).</summary>
    public IEnumerable<Pointer> Hypernyms => Pointers.Where(p => p.Symbol == "@");
}
