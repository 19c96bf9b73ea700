using Quorvane.Host;

namespace Quorvane;

/// <summary>One entry of the word list; a found word is struck through in its line's colour, drawn left to right.</summary>
public sealed class WordLabel : Component, IRunsEveryFrame, IKnowsNextChange
{
    public TextWidget? labelText;
    public string word = "";
    public float strikeTime = 0.25f;

    /// <summary>Set by the list once the word is found, so that a long list can make room for those left.</summary>
    public bool Found { get; set; }

    private float _strikeAge = -1;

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

    /// <summary>Crosses the word out, at once or with a stroke that runs along it.</summary>
    public void StrikeThrough(Rgba colour, bool drawn)
    {
        if (labelText == null) return;
        labelText.StrikeColour = colour;
        labelText.Strike = drawn ? 0.001f : 1;
        _strikeAge = drawn ? 0 : -1;
    }

    /// <summary>Still once its strike is drawn through.</summary>
    public double SecondsToNextChange() => _strikeAge < 0 || labelText == null ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_strikeAge < 0 || labelText == null) return;
        _strikeAge += Clock.FrameTime;
        var u = Math.Clamp(_strikeAge / strikeTime, 0, 1);
        labelText.Strike = MathF.Max(0.001f, 1 - (1 - u) * (1 - u));
        if (u >= 1) _strikeAge = -1;
    }
}
