/*
 * Pairs one list entry's word with its text widget, so that WordListDisplay can find the entry by
 * word and recolour it.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>One entry of the word list.</summary>
public sealed class WordLabel : Component
{
    public TextWidget? labelText;
    public string word = "";

    public void SetText(string text)
    {
        word = text;
        if (labelText != null) labelText.Text = text;
    }

    public string GetWord() => word;

    public void SetColor(Rgba color)
    {
        if (labelText != null) labelText.Colour = color;
    }
}
