/*
 * Fills a reusable row of the word book; scrolling hands it another entry, so each text is
 * rewritten, with blanks replacing what the last word left.
 */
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

    public void Show(BookWord entry)
    {
        // Only the first usage counts; without one, part of speech and example go blank.
        var usage = entry.Data.sentenceUsages.Count > 0 ? entry.Data.sentenceUsages[0] : null;
        Set(wordText, entry.Word);
        Set(partOfSpeechText, usage == null ? "" : WordCard.PartOfSpeechName(usage.partOfSpeech));
        Set(meaningText, entry.Data.meaning);
        var sentence = usage?.usageInSentence ?? "";
        Set(exampleText, sentence);
        // The range is found in this same sentence, so text and mark must change together.
        var (start, length) = WordMark.In(sentence, entry.Word);
        exampleText?.Mark(start, length, markColour);
        Set(synonymsText, entry.Data.synonyms.Count == 0 ? "" : "Also: " + string.Join(", ", entry.Data.synonyms));
        // Scrolling hides rows past the list's end, so refilling one must show it again.
        Object.SetShown(true);
    }

    private static void Set(TextWidget? widget, string text)
    {
        if (widget != null) widget.Text = text;
    }
}
