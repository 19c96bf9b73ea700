namespace Quorvane.Host;

/// <summary>Breaking a text between words to a width, given each character's advance.</summary>
public static class WordBreaks
{
    /// <summary>The lines a text takes; a word longer than the width stands alone on its line.</summary>
    public static int Lines(string text, float width, Func<char, float> advance)
    {
        if (text.Length == 0) return 0;
        var lines = 1;
        float x = 0, sinceSpace = 0;
        var spaceSeen = false;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                x = sinceSpace = 0;
                spaceSeen = false;
                continue;
            }
            var a = advance(c);
            x += a;
            if (c == ' ')
            {
                spaceSeen = true;
                sinceSpace = 0;
                continue;
            }
            sinceSpace += a;
            if (x > width && spaceSeen)
            {
                lines++;
                x = sinceSpace;
                spaceSeen = false;
            }
        }
        return lines;
    }
}
