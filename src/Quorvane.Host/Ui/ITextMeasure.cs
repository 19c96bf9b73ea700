namespace Quorvane.Host;

/// <summary>How many lines a text takes broken between words to a width, in the face the platform draws.</summary>
public interface ITextMeasure
{
    int Lines(string text, bool bold, float size, float width);
}
