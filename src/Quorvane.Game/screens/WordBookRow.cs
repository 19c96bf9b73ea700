using Quorvane.Host;

namespace Quorvane;

/// <summary>One entry on the word book's page: the word, its part of speech, meaning, example and synonyms.</summary>
public sealed class WordBookRow : Component
{
    public TextWidget? wordText;
    public TextWidget? partOfSpeechText;
    public TextWidget? meaningText;
    public TextWidget? exampleText;
    public TextWidget? synonymsText;
    public Rgba markColour = Rgba.White;
    public float fullHeight;
    /// <summary>The row's height when it has no synonyms to show, so that no row ends in an empty band.</summary>
    public float shortHeight;
    /// <summary>The meaning's width in a tall window and in a wide one, and its size: it may take two lines or one.</summary>
    public float meaningWidth;
    public float wideMeaningWidth;
    public float meaningSize;
    /// <summary>What the rows below the meaning move up, and the row loses, when the meaning takes one line.</summary>
    public float meaningLine;

    private float _exampleTop = float.NaN;
    private ScreenShape _shape;
    private float _synonymsTop;

    /// <summary>How tall the row is for what it shows now.</summary>
    public float Height { get; private set; }

    /// <summary>The word the row shows; null while it is hidden.</summary>
    public BookWord? Entry { get; private set; }

    public void Hide()
    {
        Entry = null;
        Object.SetShown(false);
    }

    public void Show(BookWord entry)
    {
        // A row scrolled or kept through the filter shows its word as it did: nothing to lay out or measure.
        if (ReferenceEquals(entry, Entry) && _shape == Host.Shape && Object.ShownSelf) return;
        Entry = entry;
        _shape = Host.Shape;
        var usage = entry.Data.sentenceUsages.Count > 0 ? entry.Data.sentenceUsages[0] : null;
        Set(wordText, entry.Word);
        Set(partOfSpeechText, usage == null ? "" : WordCard.PartOfSpeechName(usage.partOfSpeech));
        Set(meaningText, entry.Data.meaning);
        var sentence = usage?.usageInSentence ?? "";
        Set(exampleText, sentence);
        var (start, length) = WordMark.In(sentence, entry.Word);
        exampleText?.Mark(start, length, markColour);
        Set(synonymsText, entry.Data.synonyms.Count == 0 ? "" : "Also: " + string.Join(", ", entry.Data.synonyms));
        Height = entry.Data.synonyms.Count == 0 ? shortHeight : fullHeight;
        var width = Host.Shape == ScreenShape.Landscape ? wideMeaningWidth : meaningWidth;
        var oneLine = Host.Services.TextMeasure.Lines(entry.Data.meaning, false, meaningSize, width) <= 1;
        var up = oneLine ? meaningLine : 0;
        Height -= up;
        Lift(up);
        // The list it stands in lines it up by this height, each line as tall as its tallest row.
        if (Object.Get<UiBox>() is { } box) box.Size = box.Size with { y = Height };
        Object.SetShown(true);
    }

    /// <summary>Moves the example and the synonyms up by <paramref name="up"/> from where they were built.</summary>
    private void Lift(float up)
    {
        var example = exampleText?.Object.Get<UiBox>();
        var synonyms = synonymsText?.Object.Get<UiBox>();
        if (example == null || synonyms == null) return;
        if (float.IsNaN(_exampleTop))
        {
            _exampleTop = example.OffsetFromAnchor.y;
            _synonymsTop = synonyms.OffsetFromAnchor.y;
        }
        example.OffsetFromAnchor = example.OffsetFromAnchor with { y = _exampleTop - up };
        synonyms.OffsetFromAnchor = synonyms.OffsetFromAnchor with { y = _synonymsTop - up };
    }

    private static void Set(TextWidget? widget, string text)
    {
        if (widget != null) widget.Text = text;
    }
}
