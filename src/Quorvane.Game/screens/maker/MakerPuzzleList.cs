/*
 * Fills a fixed set of button rows from the front of a list of puzzles and hides the rows left
 * over. Puzzles beyond the number of rows are not shown, so the caller's order decides which
 * appear.
 */
using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>The latest made puzzles, a button each: a click puts the puzzle back on the maker.</summary>
public sealed class MakerPuzzleList : Component
{
    public const string NoneYet = "Puzzles you play, print or share are kept here";

    public List<ButtonWidget> rows = [];
    public TextWidget? emptyText;
    public Action<MadePuzzle>? open;

    private readonly List<MadePuzzle> _shown = [];

    public IReadOnlyList<MadePuzzle> Shown => _shown;

    public void Show(IReadOnlyList<MadePuzzle> puzzles)
    {
        _shown.Clear();
        for (var i = 0; i < rows.Count && i < puzzles.Count; i++) _shown.Add(puzzles[i]);
        emptyText?.Object.SetShown(_shown.Count == 0);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Object.SetShown(i < _shown.Count);
            if (i >= _shown.Count) continue;
            var puzzle = _shown[i];
            // Counted by the same word splitter the maker uses on its typed list, not by the
            // length of puzzle.words.
            var words = MakerChoices.Words(string.Join(" ", puzzle.words)).Count;
            if (row.Object.FindChild("Caption")?.Get<TextWidget>() is { } caption)
                caption.Text = string.Create(CultureInfo.InvariantCulture, $"{puzzle.title} \u00B7 {words} words \u00B7 {puzzle.size} x {puzzle.rows}");
            // Assigning replaces the handler of an earlier showing, so a refilled row opens only
            // its present puzzle; open is read at the click and may be set after Show.
            row.OnClick = () => open?.Invoke(puzzle);
        }
    }
}
