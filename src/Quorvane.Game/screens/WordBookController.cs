using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The word book: every collected word in alphabetical order, a page of rows at a time. Typed letters
/// narrow the list and erasing widens it; the wheel (or the right stick), the moves up and down, a page and
/// the ends scroll it; the back key clears the filter, then leaves for the menu.
/// </summary>
public sealed class WordBookController : Component, IRunsEveryFrame, IKeyReceiver, IKnowsNextChange
{
    public const string Placeholder = "Type letters to find a word";
    public const string NothingYet = "Complete a level and its words come here";
    public const string NoMatch = "No word holds those letters";

    public List<WordBookRow> rows = [];
    public RowsLayout? rowsLayout;
    public TextWidget? filterText;
    public TextWidget? countText;
    public TextWidget? emptyText;
    /// <summary>On the scroll track, whose height it travels.</summary>
    public UiBox? scrollThumb;
    public string backScene = "";
    public Rgba placeholderColour = Rgba.White;
    public Rgba typedColour = Rgba.White;
    /// <summary>A steady caret: one that blinked would redraw a screen at rest twice a second.</summary>
    public Rgba caretColour = Rgba.White;

    private const string Caret = "|";
    public LetterPad? letterPad;

    private List<BookWord> _collected = [];
    private List<BookWord> _shown = [];
    private readonly List<WordBookRow> _placing = [];
    private readonly List<WordBookRow?> _kept = [];
    private readonly List<SceneObject> _order = [];
    private int _total;
    private string _filter = "";
    private string _padTyped = "";
    private int _padDeletes;

    /// <summary>The index in the filtered list of the word in the top row.</summary>
    public int FirstShown { get; private set; }

    public IReadOnlyList<BookWord> Shown => _shown;

    public string Filter => _filter;

    /// <summary>Fills the book once, when the screen is put together.</summary>
    public void SetWords(List<BookWord> collected, int total)
    {
        _collected = collected;
        _total = total;
        Refilter(_collected);
    }

    /// <summary>
    /// It reads its actions every frame and takes only the pad's moves and confirm here: they are its letter
    /// pad's, and the first one, before the letter pad shows, only brings it up. Its canvas's layer keeps the
    /// arrows and Enter from the keyboard's focus.
    /// </summary>
    public bool ActionPressed(GameAction action) =>
        letterPad != null && Host.Input.PadInUse && (letterPad.Take(action) || (!letterPad.IsShown && LetterPad.Walks(action)));

    /// <summary>A letter from the letter pad, as one typed.</summary>
    public void Type(char letter) => _padTyped += letter;

    /// <summary>The letter pad's delete, as Backspace.</summary>
    public void DeleteLetter() => _padDeletes++;

    /// <summary>A row's height follows its width, which the shape picks: the rows are laid again.</summary>
    protected override void WhenShapeChanged(ScreenShape shape) => ScrollTo(FirstShown);

    /// <summary>Moved only by input, though the letter pad's letters wait for its next frame.</summary>
    public double SecondsToNextChange() => _padTyped.Length > 0 || _padDeletes > 0 ? 0 : double.PositiveInfinity;

    public void EveryFrame()
    {
        var input = Host.Input;
        var typed = input.TypedThisFrame;
        var filter = _filter;
        for (var i = 0; i < typed.Count; i++)
            if (char.IsLetter(typed[i]) && filter.Length < 20) filter += char.ToUpperInvariant(typed[i]);
        if (_padTyped.Length > 0 || _padDeletes > 0)
        {
            if (filter.Length + _padTyped.Length <= 20) filter += _padTyped;
            filter = filter[..Math.Max(0, filter.Length - _padDeletes)];
            (_padTyped, _padDeletes) = ("", 0);
        }
        if (input.WasPressed(GameAction.EraseLetter) && filter.Length > 0) filter = filter[..^1];
        if (input.WasPressed(GameAction.Back))
        {
            if (filter.Length == 0)
            {
                Host.LoadScene(backScene);
                return;
            }
            filter = "";
        }
        if (!string.Equals(filter, _filter, StringComparison.Ordinal))
        {
            // A letter added narrows what is shown already; only a shorter filter looks through every word again.
            var narrowed = _filter.Length > 0 && filter.StartsWith(_filter, StringComparison.Ordinal);
            _filter = filter;
            Refilter(narrowed ? _shown : _collected);
        }

        var page = rows.Count;
        var to = FirstShown;
        if (input.ScrollThisFrame != 0) to -= Math.Sign(input.ScrollThisFrame) * Math.Max(1, (int)MathF.Round(MathF.Abs(input.ScrollThisFrame)));
        // A move is a row; W and S are letters here (the canvas takes the typing), so only the arrows are moves.
        if (input.WasPressed(GameAction.MoveUp)) to--;
        if (input.WasPressed(GameAction.MoveDown)) to++;
        if (input.WasPressed(GameAction.PageUp)) to -= page;
        if (input.WasPressed(GameAction.PageDown)) to += page;
        if (input.WasPressed(GameAction.GoToStart)) to = 0;
        if (input.WasPressed(GameAction.GoToEnd)) to = int.MaxValue;
        if (to != FirstShown) ScrollTo(to);
    }

    /// <summary>Puts the word at this index in the top row, as far as the list goes.</summary>
    public void ScrollTo(int index)
    {
        FirstShown = Math.Clamp(index, 0, Math.Max(0, _shown.Count - rows.Count));
        KeepWordsInTheirRows();
        for (var i = 0; i < rows.Count; i++)
        {
            var at = FirstShown + i;
            if (at < _shown.Count) rows[i].Show(_shown[at]);
            else rows[i].Hide();
        }
        PlaceThumb();
    }

    /// <summary>
    /// Each word still shown, scrolled or narrowed, stays in its row, which only moves; the rows left over take
    /// the other places in their order. Only they then change, and the window can move the others' pixels
    /// rather than draw them again.
    /// </summary>
    private void KeepWordsInTheirRows()
    {
        _placing.Clear();
        _placing.AddRange(rows);
        _kept.Clear();
        for (var at = FirstShown; at < FirstShown + rows.Count; at++)
            _kept.Add(at < _shown.Count ? RowShowing(_shown[at]) : null);
        // The rows left over, in their order, take the new words and the places left empty.
        var next = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            while (_kept[i] == null && _kept.Contains(_placing[next])) next++;
            rows[i] = _kept[i] ?? _placing[next++];
        }
        if (rowsLayout == null) return;
        _order.Clear();
        foreach (var row in rows) _order.Add(row.Object);
        rowsLayout.PlaceInOrder(_order);
    }

    private WordBookRow? RowShowing(BookWord word)
    {
        foreach (var row in _placing)
            if (ReferenceEquals(row.Entry, word)) return row;
        return null;
    }

    private void Refilter(List<BookWord> from)
    {
        _shown = WordBook.Matching(from, _filter);
        if (filterText != null)
        {
            // The caret stands where the next letter goes: before the placeholder, after the letters typed.
            filterText.Text = _filter.Length == 0 ? Caret + Placeholder : _filter + Caret;
            filterText.Colour = _filter.Length == 0 ? placeholderColour : typedColour;
            filterText.Mark(_filter.Length, Caret.Length, caretColour);
        }
        if (countText != null)
            countText.Text = _filter.Length == 0
                ? string.Format(CultureInfo.InvariantCulture, "{0} of {1} words", _collected.Count, _total)
                : string.Format(CultureInfo.InvariantCulture, "{0} of your {1} {2} {3}", _shown.Count, _collected.Count,
                    _shown.Count == 1 ? "words holds" : "words hold", _filter);
        if (emptyText != null)
        {
            emptyText.Text = _collected.Count == 0 ? NothingYet : NoMatch;
            emptyText.Object.SetShown(_shown.Count == 0);
        }
        ScrollTo(0);
    }

    private void PlaceThumb()
    {
        if (scrollThumb == null) return;
        var visible = _shown.Count > rows.Count;
        scrollThumb.Object.SetShown(visible);
        if (!visible) return;
        var trackHeight = scrollThumb.Object.Parent!.Get<UiBox>()!.Rect.height;
        var height = MathF.Max(60, trackHeight * rows.Count / _shown.Count);
        var travel = trackHeight - height;
        var top = travel * FirstShown / Math.Max(1, _shown.Count - rows.Count);
        scrollThumb.Size = new Vec2(scrollThumb.Size.x, height);
        scrollThumb.OffsetFromAnchor = new Vec2(scrollThumb.OffsetFromAnchor.x, top + height / 2);
    }
}
