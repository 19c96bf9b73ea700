/*
 * Drives the real maker screen through MakerScreenFixture with keys, clicks and clipboard, then
 * checks what it shows, prints, copies and saves. Boards are made by a worker, so a test calls
 * AwaitBoard after a change before it reads Screen.Made. Expected boards come from calling
 * PuzzleMaker.Make on the same request, which works because equal requests give equal boards.
 * Tests that look at kept puzzles or progress pass in their own MemoryDataDirectory, and two
 * fixtures on one directory act as two runs of the game.
 */
using System.Text.Json;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The puzzle maker on the real screen: a list typed and pasted, its board and report, play, print, share and codes.</summary>
public sealed class MakerScreenTests
{
    private const string Progress = """{"coins": 300, "currentLevel": 11, "maxLevelReached": 12, "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 9}]}""";

    /// <summary>
    /// What the seven typed entries come down to: fish is dropped because it lies inside JELLYFISH,
    /// and tuna2 because of its digit.
    /// </summary>
    private static readonly string[] OceanWords = ["WHALE", "SHARK", "OCTOPUS", "CAFE", "JELLYFISH"];

    /// <summary>
    /// Gives the top-level names in file order, so comparing two results also catches a key added,
    /// lost or moved.
    /// </summary>
    private static string[] Keys(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return [.. doc.RootElement.EnumerateObject().Select(p => p.Name)];
    }

    /// <summary>Types the ocean list by keyboard and paste: three words parted by a comma and spaces, then four pasted lines.</summary>
    private static void TypeOceanList(MakerScreenFixture maker)
    {
        maker.Type("Ocean life");
        maker.Press(Key.Enter);
        Assert.Equal("WordsField", maker.Focused);
        maker.Type("whale, shark  octopuss");
        // Backspace takes off the surplus s of "octopuss". Enter then starts a new line, without
        // which the first pasted word would join onto OCTOPUS.
        maker.Press(Key.Backspace, Key.Enter);
        // The pasted lines mix both kinds of line ending, and both must part words.
        maker.Clipboard.Text = "Café\r\nfish\njellyfish\ntuna2";
        maker.Press(Key.Paste);
        maker.AwaitBoard();
    }

    [Fact]
    public void By_keyboard_alone_a_typed_list_is_previewed_with_its_report_and_notes_shared_and_played_without_touching_the_level_progress()
    {
        var data = new MemoryDataDirectory();
        data.Files["PlayerStats.json"] = Progress;
        using var maker = new MakerScreenFixture(data);
        Assert.Equal("TitleField", maker.Focused);
        TypeOceanList(maker);

        // The test touches no size, difficulty or seed control, so 12 x 12, Hard and seed 1 are
        // the screen's starting values.
        var request = new PuzzleRequest(OceanWords, 12, 12, PuzzleDifficulty.Hard, 1);
        var board = PuzzleMaker.Make(request).Board;
        Assert.Equal(board, maker.Screen.Made!.Board);
        Assert.Equal(board.ToText(), maker.PreviewText());
        Assert.StartsWith("5 words, all placed; fill 0.", maker.Text("Report"), StringComparison.Ordinal);
        Assert.Equal(
            "Café: used as CAFE\n"
            + "fish: FISH can be read inside JELLYFISH, so it would be found twice.\n"
            + "tuna2: \"TUNA2\" has characters that are not letters A to Z: 2",
            maker.Text("Notes"));

        maker.TabTo("ShareButton");
        maker.Press(Key.Enter);
        Assert.Equal(ShareCode.Encode(request), maker.Clipboard.Text);
        Assert.EndsWith(maker.Clipboard.Text!, maker.Text("Status"), StringComparison.Ordinal);
        // Sharing also keeps the puzzle, so its file exists before anything is played.
        Assert.Contains("\"title\": \"Ocean life\"", data.Files[MadePuzzleFile.FileName], StringComparison.Ordinal);

        maker.TabTo("PlayButton");
        maker.Press(Key.Enter);
        maker.Player.Run(0.5f);
        Assert.Equal(MadeScene.Name, maker.Game.Scene.Name);
        // The playing grid counts rows from the bottom and the made board from the top, so one is
        // turned over before they are compared.
        Assert.Equal(board, WordGrid.UpsideDown(WordGrid.Instance!.CurrentBoard!));
        Assert.Equal("Ocean life", maker.Text("TopBar/LevelTheme"));
        Assert.Equal("300", maker.Text("TopBar/CoinCounter/Balance"));
        foreach (var word in board.Words)
        {
            maker.Player.Run(1f);
            // The same turn for a single cell: on 12 rows, board row 0 is grid row 11 and board
            // row 11 is grid row 0. The tile is looked up afresh for each drag.
            var tile = (BoardCell c) => WordGrid.Instance!.GetTileAtPosition(new GridCoord(c.Column, board.Rows - 1 - c.Row))!.Object;
            maker.Player.Drag(tile(word.CellAt(0)), tile(word.LastCell));
        }
        maker.Player.Run(1f);

        Assert.True(maker.Game.ObjectAt("MadeResultPanel").ShownSelf);
        Assert.StartsWith("5/5 words \u00B7 0:0", maker.Text("MadeResultPanel/Result"), StringComparison.Ordinal);
        // Finding all five words of a made puzzle pays nothing into the player's progress.
        Assert.Equal(300, maker.Assets.PlayerStats.Coins);
        var progress = data.Files["PlayerStats.json"];
        // Names and chosen values are compared instead of the whole text, so a save that only
        // changes the spacing passes.
        Assert.Equal(Keys(Progress), Keys(progress));
        Assert.Contains("\"maxLevelReached\": 12", progress, StringComparison.Ordinal);
        Assert.Contains("\"coins\": 300", progress, StringComparison.Ordinal);

        // Back to the maker: the same list, to go on with.
        maker.Click("MadeResultPanel/MakerButton");
        maker.AwaitBoard();
        Assert.Equal(MakerScene.Name, maker.Game.Scene.Name);
        Assert.Equal("Ocean life", maker.Field("TitleField").Text);
        Assert.Equal(board, maker.Screen.Made!.Board);
    }

    [Fact]
    public void A_word_card_shows_the_lexicon_s_meaning_for_a_word_it_holds_and_none_for_one_it_does_not()
    {
        using var maker = new MakerScreenFixture();
        // A word of the lexicon that no level has: its meaning can only come from the lexicon.
        var known = maker.Assets.Lexicon.Current!.Themes.SelectMany(t => t.Words)
            .First(w => w.Word.Length is >= 5 and <= 8 && maker.Assets.Meanings!.For(w.Word) == w.Data);
        // Tab moves from the title to the words field. The chosen word has 5 to 8 letters, so it
        // fits the starting 12 x 12 board.
        maker.Press(Key.Tab);
        maker.Type($"{known.Word} QUORVANE");
        maker.AwaitBoard();
        maker.Click("PlayButton");
        maker.Player.Run(0.5f);
        var level = maker.Assets.ToPlay!.AsLevel(maker.Assets.Meanings);
        Assert.Equal(known.Data.meaning, level.words.Single(w => w.word == known.Word).meaning);
        // A word with no known meaning gets an empty string, not null.
        Assert.Equal("", level.words.Single(w => w.word == "QUORVANE").meaning);
    }

    public static TheoryData<PuzzleRequest> Codes => new()
    {
        new PuzzleRequest(["PLANET", "COMET", "ORBIT", "NEBULA", "GALAXY", "METEOR"], 10, 10, PuzzleDifficulty.Medium, 5),
        // A daily board: a row taller than wide, its seed hashed from its date.
        new PuzzleRequest(["APPLE", "GRAPE", "LEMON", "MELON", "PEACH"], 7, 8, PuzzleDifficulty.Easy, BoardRandom.HashText("daily 2026-12-28")),
        // A word shorter than a typed list may hold, still on the code's board.
        new PuzzleRequest(["OX", "ZEBRA", "YAK"], 8, 8, PuzzleDifficulty.Hard, 9, FillFromWordLettersOnly: true),
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_made_elsewhere_opens_the_same_board_in_a_fresh_data_directory_and_a_mistyped_one_is_refused(PuzzleRequest request)
    {
        using var maker = new MakerScreenFixture();
        var code = ShareCode.Encode(request);
        maker.Click("CodeField");
        maker.Type(code);
        // The first code is opened with Enter and the mistyped one with the button, so both ways
        // in are covered.
        maker.Press(Key.Enter);
        maker.AwaitBoard();
        Assert.Equal(PuzzleMaker.Make(request).Board, maker.Screen.Made!.Board);
        Assert.Equal($"{request.Columns} x {request.Rows}", maker.Text("Size"));
        Assert.Equal("Shared puzzle", maker.Field("TitleField").Text);

        // Changes exactly one character and keeps the length: a '7' at index 10 becomes '8', and
        // anything else becomes '7'.
        var flipped = code[..10] + (code[10] == '7' ? '8' : '7') + code[11..];
        maker.Click("CodeField");
        maker.Type(flipped);
        maker.Click("OpenCodeButton");
        Assert.Equal(ShareCode.Decode(flipped).Problem, maker.Text("Status"));
        Assert.Equal(Palette.Warning, maker.Game.ObjectAt("Status").Get<TextWidget>()!.Colour);
        // A refused code leaves the board that was already open in place.
        Assert.Equal(PuzzleMaker.Make(request).Board, maker.Screen.Made!.Board);
    }

    [Fact]
    public void Print_writes_the_board_with_its_code_on_the_paper_chosen_inside_the_print_folder_whatever_the_title_and_says_where_or_why_not()
    {
        using var maker = new MakerScreenFixture();
        // A title shaped like a path that climbs out of its folder. Only the file name is stripped
        // of dots and slashes, giving etcpasswd.pdf; the printed title keeps them.
        maker.Type("../../etc/passwd");
        maker.Press(Key.Enter);
        maker.Type("lion tiger zebra");
        maker.AwaitBoard();
        maker.Click("PaperButton");
        maker.Click("LargePrintButton");
        Assert.Equal("Letter paper", maker.Text("PaperButton/Caption"));
        maker.Click("PrintButton");

        // Single must run before the second print below, because the recording printer also stores
        // jobs it refuses.
        var (job, path) = Assert.Single(maker.Printer.Printed);
        Assert.Equal(new PrintSettings(PaperSize.Letter, LargePrint: true), job.Settings);
        Assert.Equal(Path.Combine(MakerScreenFixture.PrintFolder, "etcpasswd.pdf"), path);
        Assert.Equal(maker.Screen.Made!.Board, Assert.Single(job.Boards));
        // The code carries the words in capitals with the starting size, difficulty and seed,
        // while paper and print size stay out of it.
        Assert.Equal(ShareCode.Encode(new PuzzleRequest(["LION", "TIGER", "ZEBRA"], 12, 12, PuzzleDifficulty.Hard, 1)), Assert.Single(job.ShareCodes!));
        Assert.Equal("../../etc/passwd", job.Title);
        Assert.Equal($"Printed with its answer key to {path}", maker.Text("Status"));

        // Any text the printer returns means failure, and the screen shows it after "Not printed:
        // ".
        maker.Printer.Refusal = "cannot write it: the disk is full";
        maker.Click("PrintButton");
        Assert.Equal("Not printed: cannot write it: the disk is full", maker.Text("Status"));
    }

    [Fact]
    public void The_size_the_directions_and_another_board_make_the_board_again_and_a_word_too_long_says_so()
    {
        using var maker = new MakerScreenFixture();
        maker.Press(Key.Tab);
        maker.Type("jellyfish crab seal squid whale");
        maker.AwaitBoard();
        // Four steps of one take the side from 12 to 8. No board is awaited between clicks; only
        // the last state has to be made.
        for (var i = 0; i < 4; i++) maker.Click("SmallerButton");
        maker.Click("EasyButton");
        maker.AwaitBoard();

        Assert.Equal("8 x 8", maker.Text("Size"));
        // JELLYFISH has 9 letters and no longer fits a side of 8. It costs only itself, and the
        // other four words still make a board.
        Assert.Equal("jellyfish: JELLYFISH is too long: it has 9 letters, and the longest line of a 8 x 8 board holds 8.", maker.Text("Notes"));
        var easy = maker.Screen.Made!.Board;
        // Sorted, so the order in which the maker lists its words does not matter.
        Assert.Equal(["CRAB", "SEAL", "SQUID", "WHALE"], easy.Words.Select(w => w.Word).Order());
        Assert.All(easy.Words, w => Assert.Contains(w.Direction, (BoardDirection[])[BoardDirection.Right, BoardDirection.Down]));

        maker.Click("AnotherButton");
        maker.AwaitBoard();
        // Another board means the next seed, 1 to 2, with words, size and difficulty kept.
        Assert.Equal(2UL, maker.Screen.Seed);
        Assert.Equal(PuzzleMaker.Make(new PuzzleRequest(["CRAB", "SEAL", "SQUID", "WHALE"], 8, 8, PuzzleDifficulty.Easy, 2)).Board, maker.Screen.Made!.Board);
        Assert.NotEqual(easy, maker.Screen.Made!.Board);
    }

    [Fact]
    public void Puzzles_played_printed_or_shared_are_kept_latest_first_for_the_next_run_and_one_clicked_comes_back_whole()
    {
        var data = new MemoryDataDirectory();
        Board first;
        // The first run is disposed before the second opens, so only what reached the data
        // directory can carry over.
        using (var maker = new MakerScreenFixture(data))
        {
            maker.Type("Farm");
            maker.Press(Key.Enter);
            maker.Type("cow pig hen goat");
            maker.Click("MediumButton");
            maker.Click("AnotherButton");
            maker.AwaitBoard();
            first = maker.Screen.Made!.Board;
            maker.Click("ShareButton");
            maker.Click("TitleField");
            // Four presses remove the four letters of "Farm". The words stay, so the new title
            // alone makes "Zoo" a second kept puzzle.
            maker.Press(Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace);
            maker.Type("Zoo");
            maker.Click("PrintButton");
        }

        using var again = new MakerScreenFixture(data);
        Assert.Equal(["Zoo", "Farm"], again.Game.Find<MakerPuzzleList>().Shown.Select(p => p.title));
        // Entries are numbered from 1 with the latest on top, so the older Farm is Puzzle2.
        Assert.Equal("Farm \u00B7 4 words \u00B7 12 x 12", again.Text("KeptPuzzles/Puzzle2/Caption"));
        again.Click("KeptPuzzles/Puzzle2");
        again.AwaitBoard();
        // Seed 2 comes from the one click on AnotherButton. All of these must return, or the board
        // below would differ from the first.
        Assert.Equal(("Farm", "cow\npig\nhen\ngoat", PuzzleDifficulty.Medium, 2UL), (again.Field("TitleField").Text, again.Field("WordsField").Text, again.Screen.Difficulty, again.Screen.Seed));
        Assert.Equal(first, again.Screen.Made!.Board);
    }

    [Fact]
    public void A_list_over_the_limit_is_neither_made_nor_shared_nor_kept_and_stays_typed_until_it_fits()
    {
        var data = new MemoryDataDirectory();
        // Builds distinct three-letter words: 0 gives ZAA, 24 gives ZAY and 25 gives ZBA. Equal
        // lengths matter, because a word found inside another would be dropped and spoil the
        // count.
        var many = Enumerable.Range(0, MadePuzzle.MaxWords + 1).Select(i => $"Z{(char)('A' + i / 25)}{(char)('A' + i % 25)}").ToList();
        using (var maker = new MakerScreenFixture(data))
        {
            maker.Type("Many");
            maker.Press(Key.Enter);
            maker.Type(string.Join(" ", many));
            maker.AwaitBoard();

            Assert.Null(maker.Screen.Made);
            var said = $"{MadePuzzle.MaxWords + 1} words: a puzzle holds {MadePuzzle.MaxWords} at most. Take 1 out to make its board.";
            Assert.Equal(said, maker.Game.Find<MakerPreview>().emptyText!.Text);
            Assert.Equal("", maker.Text("Notes"));
            foreach (var button in new[] { "ShareButton", "PrintButton", "PlayButton" })
            {
                // Each button only repeats the message; the checks after the loop show that
                // nothing was copied, printed, played or saved.
                maker.Click(button);
                Assert.Equal(said, maker.Text("Status"));
            }
            Assert.Null(maker.Clipboard.Text);
            Assert.Empty(maker.Printer.Printed);
            Assert.Equal(MakerScene.Name, maker.Game.Scene.Name);
            Assert.False(data.Files.ContainsKey(MadePuzzleFile.FileName));
            Assert.Equal(string.Join(" ", many), maker.Field("WordsField").Text);

            maker.Click("WordsField");
            // From the end of the text, four presses remove the last word's three letters and the
            // space before it, leaving exactly MaxWords words.
            maker.Press(Key.End, Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace);
            maker.AwaitBoard();
            Assert.NotNull(maker.Screen.Made);
            // Words crossing share their cells: the fill is the board's share, never above the whole.
            Assert.Matches(@"; fill (0\.\d\d|1\.00); ", maker.Text("Report"));
            maker.Click("ShareButton");
            // Decoding the copied code shows that a list exactly at the limit is shared in full.
            Assert.Equal(MadePuzzle.MaxWords, ShareCode.Decode(maker.Clipboard.Text).Request!.Words.Count);
        }

        using var again = new MakerScreenFixture(data);
        Assert.Equal(many[..MadePuzzle.MaxWords], Assert.Single(again.Game.Find<MakerPuzzleList>().Shown).words);
    }

    [Fact]
    public void Keys_typed_as_the_window_sends_them_are_the_field_s_characters_while_the_arrows_home_and_backspace_edit()
    {
        using var maker = new MakerScreenFixture();
        WindowTyping.Type(maker.Game, "Swap 123 tides"); // W A S D move nothing here, and the digits and Space are characters too
        Assert.Equal("TitleField", maker.Focused);
        Assert.Equal("Swap 123 tides", maker.Field("TitleField").Text);
        Assert.Equal(MakerScene.Name, maker.Game.Scene.Name);

        // Home and Right put the caret after the S, which Backspace removes. End and Left put it
        // before the last s, so Backspace takes the e: "tides" becomes "tids".
        maker.Press(Key.Home, Key.Right, Key.Backspace, Key.End, Key.Left, Key.Backspace);
        Assert.Equal("wap 123 tids", maker.Field("TitleField").Text);
    }

    [Fact]
    public void The_back_key_first_lets_the_field_go_then_leaves_for_the_menu()
    {
        using var maker = new MakerScreenFixture();
        maker.Type("Birds");
        // The title field has the focus from the start, so the first Escape is spent on it and
        // only the second leaves the screen.
        maker.Press(Key.Escape);
        Assert.False(maker.Field("TitleField").IsFocused);
        Assert.Equal(MakerScene.Name, maker.Game.Scene.Name);
        maker.Press(Key.Escape);
        Assert.Equal(MainMenuScene.Name, maker.Game.Scene.Name);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_steady_frame_of_the_maker_with_its_board_and_a_blinking_caret_allocates_nothing(int width, int height)
    {
        using var maker = new MakerScreenFixture();
        maker.Game.Host.SetWindowSize(width, height);
        TypeOceanList(maker);
        // The caret blinks only in a focused field, so without the focus the measured frames would
        // miss that work.
        Assert.True(maker.Field("WordsField").IsFocused);
        for (var i = 0; i < 200; i++) maker.Player.Step(); // past the first calls of every path, the caret on and off

        // The counter covers this thread only, and the board was already awaited, so the
        // difference is what the 60 frames themselves allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) maker.Player.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
