using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The game screen in a tall window while a word card is open: the power-ups' low row, and the card under it.</summary>
public sealed class PortraitTests
{
    private static readonly string[] NineWords = ["CAT", "DOG", "FOX", "OWL", "BEE", "ANT", "EMU", "YAK", "ELK"];
    private static readonly string[] Powerups = ["SingleLetterHintButton", "FullWordHintButton", "TimeFreezeButton"];

    private static PlayScreen Tall(int width, int height)
    {
        var screen = PlayScreen.Of(Levels.Of(Difficulty.Hard, NineWords));
        screen.Game.Host.SetWindowSize(width, height);
        screen.Player.Step();
        return screen;
    }

    private static void FindFirstWord(PlayScreen screen)
    {
        var word = screen.Placed[0];
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
        screen.Player.Drag(tile(word.gridPositions[0]), tile(word.gridPositions[^1]));
        screen.Player.Step();
        Assert.True(screen.IsShown("WordCard"), "no card for the word found");
    }

    private static Rect RectOf(PlayScreen screen, string path) => screen.Object(path).Get<UiBox>()!.Rect;

    private static bool Inside(Rect outer, Rect r) =>
        r.x >= outer.x - 0.5f && r.y >= outer.y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;

    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    /// <summary>Every box of the strip and of its buttons' parts, by path, to compare one form with another.</summary>
    private static Dictionary<string, Rect> StripRects(PlayScreen screen)
    {
        var rects = new Dictionary<string, Rect> { ["PowerupStrip"] = RectOf(screen, "PowerupStrip") };
        foreach (var button in Powerups)
            foreach (var part in screen.Object($"PowerupStrip/{button}").Children)
                rects[$"{button}/{part.Name}"] = part.Get<UiBox>()!.Rect;
        foreach (var button in Powerups) rects[button] = RectOf(screen, $"PowerupStrip/{button}");
        return rects;
    }

    /// <summary>
    /// With the longest word list a level has on the largest board, an open card lies under the power-ups' low
    /// row and over no button, no tile and no word still to find, in the default window, the smallest, one
    /// wider than 9 : 16 and a large one; each pill holds its picture, coin and price (or, in relaxed play,
    /// its "No clock") side by side, and the card its text.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(600, 1000)]
    [InlineData(1080, 1920)]
    public void The_word_card_lies_under_the_power_ups_clear_of_every_button(int width, int height)
    {
        using var screen = Tall(width, height);
        Assert.Equal(ScreenShape.Portrait, screen.Game.Host.Shape);
        Assert.Equal(NineWords.Length, screen.Placed.Count);
        FindFirstWord(screen);

        var card = RectOf(screen, "WordCard");
        var strip = RectOf(screen, "PowerupStrip");
        Assert.True(screen.Game.Find<PowerupStripForm>().IsLow, "the power-ups kept their tall form over the card");
        Assert.True(card.y >= strip.Bottom, $"the card {card} is not under the power-ups {strip}");
        Assert.True(card.Bottom <= screen.Game.Host.CanvasSize.y, $"the card {card} runs off the canvas");
        var labels = screen.Game.Scene.FindAll<WordLabel>().ToList();
        Assert.All(labels, l => Assert.True(RectOf(screen, $"WordList/{l.Object.Name}") is var r && r.Bottom <= strip.y,
            $"the word {l.word} reaches into the power-ups {strip}"));

        var buttons = screen.Game.Scene.FindAll<ButtonWidget>().Where(b => b.Object.ShownInTree && b.Object.Get<UiBox>() != null)
            .Select(b => (b.Object.Name, Rect: b.Object.Get<UiBox>()!.ScreenRect)).ToList();
        Assert.Contains(buttons, b => b.Name == "TimeFreezeButton");
        foreach (var (name, r) in buttons) Assert.False(Overlap(card, r), $"the card {card} lies over {name} {r}");
        foreach (var label in labels.Where(l => l.word != screen.Placed[0].word))
            Assert.False(Overlap(card, label.Object.Get<UiBox>()!.Rect), $"the card covers the word {label.word} still to find");
        var view = screen.Game.Scene.View!;
        foreach (var tile in screen.Game.Scene.FindAll<LetterTile>())
        {
            var c = view.WorldToCanvas(tile.Object.Position);
            var half = tile.Get<WorldShape>()!.Side * view.PixelsPerUnit * 0.5f;
            Assert.False(Overlap(card, new Rect(c.x - half, c.y - half, half * 2, half * 2)), $"the card covers tile {tile.GridPosition}");
        }
        foreach (var part in new[] { "Word", "PartOfSpeech", "Meaning", "Example" })
            Assert.True(Inside(card, RectOf(screen, $"WordCard/{part}")), $"{part} spills out of the card {card}");

        foreach (var button in Powerups)
        {
            var pill = RectOf(screen, $"PowerupStrip/{button}");
            Assert.True(Inside(strip, pill) && pill.height < 80, $"{button} {pill} is no low pill of the strip {strip}");
            var parts = screen.Object($"PowerupStrip/{button}").Children.ToDictionary(p => p.Name, p => p.Get<UiBox>()!.Rect);
            foreach (var (name, r) in parts) Assert.True(Inside(pill, r), $"{button}'s {name} {r} spills out of its pill {pill}");
            Assert.True(parts["Icon"].Right <= parts["Coin"].x && parts["Coin"].Right <= parts["Price"].x,
                $"{button}'s picture, coin and price are not side by side: {string.Join(", ", parts)}");
            if (parts.TryGetValue("Off", out var off)) Assert.True(parts["Icon"].Right <= off.x, $"\"No clock\" {off} lies over the picture");
        }
    }

    /// <summary>
    /// The low row is the card's: once the card goes the strip and its cards are back where they were; a window
    /// turned wide while it is open shows the column's cards, and turned tall again the low row.
    /// </summary>
    [Fact]
    public void The_power_ups_stand_tall_again_when_the_card_goes_and_follow_the_window_s_turns_while_it_is_open()
    {
        using var screen = Tall(540, 960);
        var form = screen.Game.Find<PowerupStripForm>();
        var tall = StripRects(screen);
        FindFirstWord(screen);
        Assert.True(form.IsLow);

        screen.Game.Host.SetWindowSize(1920, 1080);
        screen.Player.Step();
        Assert.False(form.IsLow);
        Assert.Equal(170, RectOf(screen, "PowerupStrip/FullWordHintButton").height);
        Assert.True(RectOf(screen, "WordCard").y >= RectOf(screen, "PowerupStrip").Bottom, "the wide card is not under the cards");

        screen.Game.Host.SetWindowSize(540, 960);
        screen.Player.Step();
        Assert.True(screen.IsShown("WordCard"));
        Assert.True(form.IsLow, "the card open in a tall window again lies over the tall cards");
        Assert.True(RectOf(screen, "WordCard").y >= RectOf(screen, "PowerupStrip").Bottom);

        screen.Player.Run(WordCard.ShowSeconds + 0.2f);
        Assert.False(screen.IsShown("WordCard"));
        Assert.False(form.IsLow);
        Assert.Equal(tall, StripRects(screen));
    }
}
