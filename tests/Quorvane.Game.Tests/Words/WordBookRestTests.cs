/*
 * Checks that an open word book reports a long rest, that one input ends it, and that the book
 * comes to rest again. The theory takes a change by name, prepares the state that change needs,
 * and lets a second pass so that opening and preparation have settled. It then notes the scene's
 * change count, filter and first row, sends the input, and compares them after a single step.
 */
using Quorvane.Host;
using static Quorvane.Tests.WordBookPlay;

namespace Quorvane.Tests;

/// <summary>
/// The word book at rest lets the loop sleep: its caret stands still and only input moves it. A letter, a
/// scroll, a key or the pad ends the rest and shows on the next step, and the book rests again after.
/// </summary>
public sealed class WordBookRestTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// These strings are also the keys of the switch and of the conditions in the test. A name
    /// added here without a case there sends no input, and the test then fails where it expects the
    /// rest to be over.
    /// </summary>
    public static TheoryData<string> Changes => ["a typed letter", "a scroll", "the down arrow", "the end key", "erasing a letter",
        "the back key clearing the filter", "the pad's first press", "a pad's move over the letters", "a letter from the pad"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_book_rests_until_input_changes_it_and_the_change_shows_on_the_next_step(string change)
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        var book = OpenBook(game);
        var host = game.Host;
        // Erasing and clearing need a letter in the filter beforehand, or the filter could not
        // differ afterwards.
        if (change is "erasing a letter" or "the back key clearing the filter") Type(game, "A");
        // The first pad press is spent on bringing up the letter pad, so the press under test
        // finds it already there.
        if (change is "a pad's move over the letters" or "a letter from the pad") host.Input.PressPad(PadButton.DPadDown);
        game.Player.Run(1);
        Assert.True(host.SecondsAtRest() > Frame, $"rests {host.SecondsAtRest()} s");

        var changes = game.Scene.Changes;
        var (filter, first) = (book.Filter, book.FirstShown);
        switch (change)
        {
            case "a typed letter": host.Input.TypeCharacter('e'); break;
            case "a scroll": host.Input.Scroll(-1); break;
            case "the down arrow": host.Input.PressKey(Key.Down); break;
            case "the end key": host.Input.PressKey(Key.End); break;
            case "erasing a letter": host.Input.PressKey(Key.Backspace); break;
            case "the back key clearing the filter": host.Input.PressKey(Key.Escape); break;
            case "the pad's first press": host.Input.PressPad(PadButton.DPadDown); break;
            case "a pad's move over the letters": host.Input.PressPad(PadButton.DPadRight); break;
            case "a letter from the pad": host.Input.PressPad(PadButton.A); break;
        }
        // Input that is waiting ends the rest before any step has run, which is what wakes a
        // sleeping loop.
        Assert.Equal(0, host.SecondsAtRest());
        game.Player.Step();
        Assert.NotEqual(changes, game.Scene.Changes);
        if (change is "a typed letter" or "erasing a letter" or "the back key clearing the filter" or "a letter from the pad")
            Assert.NotEqual(filter, book.Filter);
        if (change is "a scroll" or "the down arrow" or "the end key") Assert.NotEqual(first, book.FirstShown);
        if (change == "a pad's move over the letters")
        {
            var letters = game.Find<LetterPad>();
            Assert.Equal(letters.litColour, letters.keys[letters.Lit].Image!.Tint);
        }

        game.Player.Run(1);
        Assert.True(host.SecondsAtRest() > Frame, $"rests {host.SecondsAtRest()} s once the change is shown");
    }
}
