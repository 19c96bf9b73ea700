using Quorvane;

namespace Quorvane.Desktop;

/// <summary>What `--make` asked for: the list, the PDF, and how the boards are made and printed. A null size is chosen from the list.</summary>
internal sealed record MakeOptions(
    string ListFile,
    string PdfFile,
    int? Size,
    PuzzleDifficulty Difficulty,
    int Copies,
    ulong Seed,
    PrintSettings Print)
{
    public const int MostCopies = 200;

    /// <summary>Meanings from the lexicon for the words whose list line gives none.</summary>
    public bool Glossary { get; init; }
}
