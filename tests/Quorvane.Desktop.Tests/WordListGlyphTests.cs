using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// The word list's shapes measured in the face it is drawn in: every word of the lexicon and the levels that a
/// shape takes keeps 12 pixels or more in its narrower cell in the smallest tall window, where a label shrinks
/// to its cell's width.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class WordListGlyphTests
{
    [DesktopFact]
    public void Every_word_a_list_shape_takes_keeps_its_smallest_size_in_its_cell()
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var theme in new LexiconLoader(LexiconFile.DefaultPath).Begin().Result!.Themes)
            foreach (var e in theme.Words) words.Add(e.Word.ToUpperInvariant());
        var levels = GameContent.LevelStore(GameContent.DefaultContentRoot);
        for (var n = 1; levels.Load<LevelData>($"WordData/Level{n}") is { } level; n++)
            foreach (var w in level.words) words.Add(w.word.ToUpperInvariant());

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(360, 640, "word list glyph test");
        try
        {
            using var atlas = new FontAtlas();
            var layouts = new TextLayouts(atlas);
            var narrow = new List<string>();
            foreach (var shape in WordListShape.Choices)
                foreach (var word in words.Where(w => shape.Holds(w.Length)))
                {
                    var wide = layouts.Get(word, bold: true).Width * WordListShape.SmallestFont / FontAtlas.BaseSize;
                    if (wide > shape.LandscapeCell) narrow.Add($"{word} in {shape.Columns} columns: {wide:F0} > {shape.LandscapeCell}");
                }
            Assert.True(narrow.Count == 0, $"{narrow.Count} words shrink under 12 px:\n" + string.Join('\n', narrow.Take(20)));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
