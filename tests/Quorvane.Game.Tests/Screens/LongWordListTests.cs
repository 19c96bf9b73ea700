using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// Lists longer than a level's (a Sunday daily's twelve, a made puzzle's dozens, words as long as a 20 x 20
/// board's side) keep inside the list's room in every window and text size: over no button, tile or other
/// word, each readable in its cell; a list no shape holds shows the words still to find and how many wait.
/// </summary>
public sealed class LongWordListTests
{
    private const float SmallestPixels = 12;

    /// <summary>A made board of that many words of those lengths, placed by the engine; letters from a seed.</summary>
    private static LevelData Made(int count, int shortest, int longest, int side)
    {
        var random = new Random(count * 31 + longest);
        var words = new List<string>();
        while (words.Count < count)
        {
            var length = random.Next(shortest, longest + 1);
            words.Add(new string([.. Enumerable.Range(0, length).Select(_ => (char)('A' + random.Next(26)))]));
        }
        var request = new PuzzleRequest(words, side, side, PuzzleDifficulty.Hard, 1);
        return new PuzzleToPlay("Long list", request, PuzzleMaker.Make(request).Board).AsLevel(null);
    }

    private static PlayScreen Open(LevelData level, int width, int height, int percent)
    {
        var preferences = new MemoryPreferences();
        preferences.WriteInt(TextSize.Key, percent);
        var screen = new PlayScreen(Levels.Store(level), preferences: preferences);
        screen.Game.Host.SetWindowSize(width, height);
        screen.Player.Step();
        return screen;
    }

    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    private static Rect Box(SceneObject o) => o.Get<UiBox>()!.ScreenRect;

    private static List<(string Name, Rect Rect)> Buttons(PlayScreen screen) =>
        [.. screen.Game.Scene.FindAll<ButtonWidget>()
            .Where(b => b.Object.ShownInTree && b.Object.Get<UiBox>() != null && b.Object.Get<WordLabel>() == null)
            .Select(b => (b.Object.Name, Box(b.Object)))];

    private static List<Rect> Tiles(PlayScreen screen)
    {
        var view = screen.Game.Scene.View!;
        return [.. screen.Game.Scene.FindAll<LetterTile>().Select(t =>
        {
            var c = view.WorldToCanvas(t.Object.Position);
            var half = t.Get<WorldShape>()!.Side * view.PixelsPerUnit * 0.5f;
            return new Rect(c.x - half, c.y - half, half * 2, half * 2);
        })];
    }

    /// <summary>The cells shown, with their texts, and the boxes they must keep clear of, in the window as it is now.</summary>
    private static void AssertClear(PlayScreen screen, int width, int height, int percent, string when)
    {
        var list = screen.Object("WordList");
        var cells = list.Children.Where(c => c.ShownInTree).ToList();
        var room = Box(list);
        var perPixel = MathF.Min(width / screen.Game.Host.CanvasSize.x, height / screen.Game.Host.CanvasSize.y);
        var buttons = Buttons(screen);
        var tiles = Tiles(screen);
        var strip = Box(screen.Object("PowerupStrip"));
        foreach (var cell in cells)
        {
            var r = Box(cell);
            var text = cell.Get<TextWidget>() ?? cell.Get<WordLabel>()!.labelText!;
            Assert.True(r.x >= room.x - 0.5f && r.Right <= room.Right + 0.5f && r.y >= room.y - 0.5f && r.Bottom <= room.Bottom + 0.5f,
                $"{when}: {text.Text} {r} leaves the list's room {room}");
            Assert.False(Overlap(r, strip), $"{when}: {text.Text} {r} reaches into the power-ups {strip}");
            foreach (var (name, b) in buttons) Assert.False(Overlap(r, b), $"{when}: {text.Text} {r} lies over {name} {b}");
            foreach (var t in tiles) Assert.False(Overlap(r, t), $"{when}: {text.Text} {r} lies over a tile {t}");
            foreach (var other in cells)
                if (other != cell) Assert.False(Overlap(r, Box(other)), $"{when}: {text.Text} {r} overlaps {other.Name} {Box(other)}");

            // As the renderer sets a line: the text size's share of its size, shrunk to the cell's width.
            var size = text.FontSize * percent / 100f;
            var wide = text.Text.Length * WordListShape.LetterWidth * size;
            if (wide > r.width) size *= r.width / wide;
            Assert.True(size * perPixel >= SmallestPixels - 0.05f, $"{when}: {text.Text} drawn {size * perPixel:F1} px high in {r}");
            Assert.True(size * 0.72f <= r.height, $"{when}: {text.Text}'s capitals ({size:F0}) are taller than its cell {r}");
        }
    }

    /// <summary>Words, their shortest and longest, the board's side; by the window and the text size.</summary>
    public static TheoryData<int, int, int, int, int, int, int> Lists()
    {
        var data = new TheoryData<int, int, int, int, int, int, int>();
        (int Count, int Shortest, int Longest, int Side)[] lists = [(9, 3, 10, 10), (12, 6, 10, 10), (16, 4, 8, 14), (14, 11, 14, 16), (30, 3, 9, 20), (100, 3, 4, 20), (8, 18, 20, 20)];
        (int W, int H, int Percent)[] windows = [(540, 960, 100), (360, 640, 100), (360, 640, 150), (540, 960, 125), (854, 480, 150), (1920, 1080, 100)];
        foreach (var l in lists)
            foreach (var w in windows)
                data.Add(l.Count, l.Shortest, l.Longest, l.Side, w.W, w.H, w.Percent);
        return data;
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_word_shown_keeps_clear_of_the_board_the_buttons_and_the_others_and_reads_at_twelve_pixels(
        int count, int shortest, int longest, int side, int width, int height, int percent)
    {
        using var screen = Open(Made(count, shortest, longest, side), width, height, percent);
        Assert.True(screen.Placed.Count > count / 2, $"only {screen.Placed.Count} of {count} words placed");
        AssertClear(screen, width, height, percent, "at the start");

        // With a card open the portrait power-ups sink to their low row: the list still keeps above it.
        var word = screen.Placed[0];
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
        screen.Player.Drag(tile(word.gridPositions[0]), tile(word.gridPositions[^1]));
        screen.Player.Step();
        Assert.True(screen.IsShown("WordCard"));
        AssertClear(screen, width, height, percent, "with the card open");
    }

    /// <summary>
    /// A list too long for any shape shows the words still to find and, in its last cell, how many more wait;
    /// each find brings the next one in, and once the rest fit the found words come back, struck through.
    /// </summary>
    [Fact]
    public void A_list_too_long_shows_the_words_left_and_brings_the_next_in_at_each_find()
    {
        using var screen = Open(Made(30, 3, 9, 20), 540, 960, 100);
        var fit = screen.Game.Find<WordListFit>();
        var capacity = fit.Shape.Capacity;
        var labels = screen.Game.Scene.FindAll<WordLabel>().ToList();
        Assert.True(labels.Count > capacity + 2, $"{labels.Count} words fit the {capacity} cells");
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;

        for (var found = 0; found < labels.Count; found++)
        {
            var shown = labels.Where(l => l.Object.ShownSelf).ToList();
            var left = labels.Count - found;
            if (left > capacity)
            {
                Assert.Equal(capacity - 1, shown.Count);
                Assert.All(shown, l => Assert.False(l.Found, $"{l.word} is found but takes a cell from a word left"));
                Assert.Equal($"+{left - (capacity - 1)} more", screen.Object("WordList/MoreWords").Get<TextWidget>()!.Text);
                Assert.Equal("MoreWords", screen.Object("WordList").Children[^1].Name);
            }
            else
            {
                Assert.Equal(Math.Min(capacity, labels.Count), shown.Count);
                Assert.Equal(left, shown.Count(l => !l.Found));
                Assert.DoesNotContain(screen.Object("WordList").Children, c => c.Name == "MoreWords" && !c.IsDestroyed);
            }
            // Found in the list's order, the first word shown each time, as a player reading it would.
            var next = screen.Placed.Single(p => p.word == shown.First(l => !l.Found).word);
            screen.Player.Drag(tile(next.gridPositions[0]), tile(next.gridPositions[^1]));
            screen.Player.Step();
        }
    }
}
