using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Keeps the word list inside its room: a level's list in three roomy rows, a longer list (a daily's, a made
/// puzzle's) in tighter rows or more columns, and one that no shape holds readably a room at a time, the
/// words still to find first, with the last cell saying how many more wait.
/// </summary>
public sealed class WordListFit : Component
{
    public LayoutGroup? layout;
    public WordListShape Shape { get; private set; } = WordListShape.Choices[0];

    private SceneObject? _more;
    private TextWidget? _moreText;
    private int _moreCount = -1;

    public void Arrange(IReadOnlyList<WordLabel> labels)
    {
        var longest = 0;
        foreach (var label in labels) longest = Math.Max(longest, label.word.Length);
        var shape = WordListShape.For(labels.Count, longest);
        if (shape != Shape || layout?.CellSize.For(ScreenShape.Portrait).y != shape.RowHeight) Apply(shape);
        foreach (var label in labels)
            if (label.labelText != null) label.labelText.FontSize = shape.FontSize;

        var left = 0;
        foreach (var label in labels) if (!label.Found) left++;
        // A word found leaves a full list to the next one waiting; found words fill any cells left over.
        var waiting = left > shape.Capacity ? left - (shape.Capacity - 1) : 0;
        var unfoundRoom = left - waiting;
        var foundRoom = waiting > 0 ? 0 : shape.Capacity - left;
        var shownUnfound = 0;
        var shownFound = 0;
        foreach (var label in labels)
        {
            var show = label.Found ? shownFound++ < foundRoom : shownUnfound++ < unfoundRoom;
            label.Object.SetShown(show);
        }
        ShowMore(waiting);
    }

    private void Apply(WordListShape shape)
    {
        Shape = shape;
        if (layout == null) return;
        layout.CellSize = new PerShape<Vec2>(new Vec2(shape.PortraitCell, shape.RowHeight))
            .In(ScreenShape.Landscape, new Vec2(shape.LandscapeCell, shape.RowHeight));
        layout.Spacing = new PerShape<Vec2>(new Vec2(WordListShape.ColumnGap, WordListShape.RowGap));
    }

    /// <summary>The last cell, while words wait for room: created when first needed, gone when none wait.</summary>
    private void ShowMore(int waiting)
    {
        if (waiting == 0)
        {
            _more?.Destroy();
            (_more, _moreText, _moreCount) = (null, null, -1);
            return;
        }
        if (_more == null || _more.IsDestroyed)
        {
            _more = Object.CreateChild("MoreWords");
            _more.Attach<UiBox>();
            _moreText = _more.Attach(new TextWidget { Colour = Palette.MutedText, Bold = true });
            _moreCount = -1;
        }
        _more.SetParent(Object, keepWorld: false); // after every label, so that it takes the last cell
        _moreText!.FontSize = Shape.FontSize;
        if (_moreCount == waiting) return;
        _moreCount = waiting;
        _moreText.Text = "+" + waiting.ToString(CultureInfo.InvariantCulture) + " more";
    }

    public void Clear()
    {
        _more?.Destroy();
        (_more, _moreText, _moreCount) = (null, null, -1);
    }
}
