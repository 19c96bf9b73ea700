/*
 * Plays boards through PlayScreen and checks which tiles carry a hint mark once a hint button is
 * clicked. Marked reads the marks off the live WordGrid in x-then-y order, and Sorted puts a
 * word's own cells in that same order, so that the two lists can be compared. Find drags a word
 * from its first letter to its last, which clears the marks if it is the hinted word.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A bought hint leaves its letters marked until their word is found or the level ends.</summary>
public sealed class HintMarkTests
{
    private static List<GridCoord> Marked() =>
        WordGrid.Instance!.Object.Children.Select(o => o.Get<LetterTile>()).OfType<LetterTile>()
            .Where(t => t.IsHintMarked).Select(t => t.GridPosition).OrderBy(c => c.x).ThenBy(c => c.y).ToList();

    private static List<GridCoord> Sorted(IEnumerable<GridCoord> cells) => cells.OrderBy(c => c.x).ThenBy(c => c.y).ToList();

    private static void Find(PlayScreen screen, PlacedWordInfo word)
    {
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
        screen.Player.Drag(tile(word.gridPositions[0]), tile(word.gridPositions[^1]));
    }

    [Theory]
    [InlineData("PowerupStrip/SingleLetterHintButton", false)]
    [InlineData("PowerupStrip/FullWordHintButton", true)]
    public void The_hinted_letters_stay_marked_after_the_flash_until_their_word_is_found(string button, bool wholeWord)
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Hard, "CAT", "DOG", "FISH"));
        Assert.Empty(Marked());

        screen.Click(button);
        screen.Player.Run(2f); // long past the tiles' hint effect

        var marked = Marked();
        Assert.NotEmpty(marked);
        // The hint may pick any of the three words, so the hinted one is known by its marked first
        // letter. Single fails if no word, or more than one, starts on a marked cell.
        var hinted = screen.Placed.Single(w => marked.Contains(w.gridPositions[0]));
        // A full hint marks the word's whole run of cells, a single one just its first.
        Assert.Equal(Sorted(wholeWord ? hinted.gridPositions : [hinted.gridPositions[0]]), marked);
        Assert.All(marked, c => Assert.False(WordGrid.Instance!.GetTileAtPosition(c)!.IsSelected));

        var other = screen.Placed.First(w => w != hinted);
        Find(screen, other);
        Assert.Equal(marked, Marked()); // another word found: the mark stays

        Find(screen, hinted);
        Assert.Empty(Marked());
    }

    [Fact]
    public void Marks_go_when_the_level_ends_and_a_new_board_starts_without_any()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"), Levels.Of(Difficulty.Easy, "DOG"));
        screen.Click("PowerupStrip/FullWordHintButton");
        // Three marks, one for each letter of CAT.
        Assert.Equal(3, Marked().Count);

        screen.FindAllWords();
        Assert.Empty(Marked());

        screen.Click("PowerupStrip/SingleLetterHintButton"); // no word left to hint: nothing marked
        Assert.Empty(Marked());
        screen.Player.Run(1f);
        screen.Click("LevelCompletePanel/NextButton");
        Assert.Equal(2, GameEvents.CurrentLevel);
        Assert.Empty(Marked());
        screen.Click("PowerupStrip/SingleLetterHintButton");
        Assert.Equal([screen.Placed.Single().gridPositions[0]], Marked());
    }
}
