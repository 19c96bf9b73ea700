namespace Quorvane;

// The grid's side of a selection: the one entry for press, enter and release (pointer and keyboard alike),
// a relay to the selector, and the judgement of what was selected.
public sealed partial class WordGrid
{
    /// <summary>Starts a selection at the tile, then plays the tile's touch effect.</summary>
    public void PressTile(LetterTile tile)
    {
        if (_wordSelector == null) return;
        StartWordSelection(tile);
        tile.LetterSelectedEffect();
    }

    /// <summary>While selecting, offers the tile to the selection; its effect plays even when the tile is not taken.</summary>
    public void EnterTile(LetterTile tile)
    {
        if (!IsSelectingWord) return;
        DragWordSelection(tile);
        tile.LetterSelectedEffect();
    }

    /// <summary>Ends the press: the selection is judged. Called once for every press.</summary>
    public void ReleaseTile() => EndWordSelection();

    /// <summary>Lets go of the selection without judging it, as the keyboard's Escape does: no word, no wrong-word sound.</summary>
    public void CancelSelection()
    {
        if (_wordSelector == null || !IsSelectingWord) return;
        _wordSelector.EndWordSelection();
        _wordSelector.WordNotFound();
    }

    public void StartWordSelection(LetterTile tile) => _wordSelector?.StartWordSelection(tile);

    public void DragWordSelection(LetterTile tile) => _wordSelector?.AddLetterTileToSelection(tile);

    public bool IsSelectingWord => _wordSelector?.IsSelectingWord ?? false;

    /// <summary>
    /// A word counts only when it is an unfound word of the level, spelled in selection order; with "either
    /// end" on, spelled backwards too, when the selection's own order is no unfound word.
    /// </summary>
    public void EndWordSelection()
    {
        if (_wordSelector == null) return;
        var word = _wordSelector.EndWordSelection();
        if (!IsUnfoundWord(word) && GameSettings.IsOn(Host.Services.Preferences, GameSettings.EitherEndKey))
        {
            var reversed = Reversed(word);
            if (IsUnfoundWord(reversed)) word = reversed;
        }
        if (!IsUnfoundWord(word))
        {
            _wordSelector.WordNotFound();
            GameEvents.OnWrongWordSelected.Raise();
            return;
        }
        _wordSelector.WordFound();
        _foundWords.Add(word);
        GameEvents.OnWordFound.Raise(word);
    }

    private bool IsUnfoundWord(string word) => Contains(_wordsForLevel, word) && !_foundWords.Contains(word);

    private static string Reversed(string word) => string.Create(word.Length, word, static (span, w) =>
    {
        for (var i = 0; i < w.Length; i++) span[i] = w[w.Length - 1 - i];
    });

    private static bool Contains(IReadOnlyList<string> words, string word)
    {
        for (var i = 0; i < words.Count; i++)
            if (string.Equals(words[i], word, StringComparison.Ordinal)) return true;
        return false;
    }
}
