/*
 * Runs FileDataDirectory and FilePreferences against a real temporary folder, because renames,
 * links and folder permissions are what is being checked. The tests cover whole-file replacement,
 * setting a damaged file aside under a stamped name, and failures that must come back as false or
 * null while the data stays as it was. Preferences sit on top of the directory, so their tests
 * write a file, open it with a new FilePreferences and then look at the folder itself.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class FileDataDirectoryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets an empty folder of
    /// its own, deleted again in Dispose.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-data-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Writes_replace_the_whole_file_and_leave_no_temporary_behind()
    {
        // Neither "new" nor "deeper" exists yet, so the first write also has to create the
        // folders.
        var dir = new FileDataDirectory(Path.Combine(_root, "new", "deeper"));
        Assert.True(dir.WriteText("PlayerStats.json", "{\"coins\": 1}"));
        Assert.True(dir.WriteText("PlayerStats.json", "{}"));
        Assert.Equal("{}", dir.ReadText("PlayerStats.json", 100));
        // Listing the folder after two writes would show a temporary file left behind by either of
        // them.
        Assert.Equal(["PlayerStats.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_directory_that_cannot_exist_fails_softly_and_the_game_plays_on()
    {
        // An ordinary file stands where a parent folder would have to be, so the data folder
        // cannot be created on any platform or by any user.
        var blocker = Path.Combine(_root, "a-file");
        File.WriteAllText(blocker, "");
        var dir = new FileDataDirectory(Path.Combine(blocker, "data"));
        Assert.False(dir.WriteText("PlayerStats.json", "{}"));
        Assert.Null(dir.ReadText("PlayerStats.json", 100));

        using var game = new TestGame();
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(1),
            Audio = new RecordingAudioOutput(),
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
            Data = dir,
            Preferences = new FilePreferences(dir),
        });
        var assets = QuorvaneGame.Install(host, GameContent.Silent());
        host.LoadScene(GameScene.Name);
        // Twenty steps of 0.02 make 0.4 seconds of game time, enough for the start-up wait to pass
        // and the start values to be in place.
        for (var i = 0; i < 20; i++) host.Step(0.02f);
        GameEvents.AddCoins.Raise(100);
        // The start balance of 200 plus 100: the reward counts in memory although no write can
        // succeed.
        Assert.Equal(300, assets.PlayerStats.Coins);
        host.Shutdown();
    }

    [Fact]
    public void Setting_a_file_aside_keeps_it_under_a_time_stamped_name()
    {
        // The clock stands still, so both files set aside get the same stamp and the second has to
        // take the suffix -1 instead of replacing the first.
        var dir = new FileDataDirectory(_root, new FixedTime(new DateTimeOffset(2026, 12, 23, 5, 6, 7, TimeSpan.Zero)));
        dir.WriteText("PlayerStats.json", "garbage");
        Assert.Equal("PlayerStats.json.corrupt-20261223T050607Z", dir.SetAside("PlayerStats.json"));
        dir.WriteText("PlayerStats.json", "garbage again");
        Assert.Equal("PlayerStats.json.corrupt-20261223T050607Z-1", dir.SetAside("PlayerStats.json"));
        Assert.Equal("garbage", File.ReadAllText(Path.Combine(_root, "PlayerStats.json.corrupt-20261223T050607Z")));
    }

    [Fact]
    public void A_copy_kept_aside_is_byte_for_byte_leaves_the_file_in_place_and_never_goes_through_a_link()
    {
        var dir = new FileDataDirectory(_root, new FixedTime(new DateTimeOffset(2026, 12, 23, 5, 6, 7, TimeSpan.Zero)));
        // These bytes are not valid UTF-8 (0xC3 needs a continuation byte and 0x28 is none), so a
        // copy made by decoding and encoding text would differ from them.
        byte[] original = [0xEF, 0xBB, 0xBF, (byte)'{', 0xC3, 0x28, 0x00, (byte)'}', (byte)'\r'];
        File.WriteAllBytes(Path.Combine(_root, "PlayerStats.json"), original);
        var outside = Directory.CreateTempSubdirectory("quorvane-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "untouched");
            // The link occupies the first name the copy would take. Writing through it would
            // change the victim outside the folder, so the copy must move on to the name ending in
            // -1.
            File.CreateSymbolicLink(Path.Combine(_root, "PlayerStats.json.corrupt-20261223T050607Z"), victim);

            Assert.Equal("PlayerStats.json.corrupt-20261223T050607Z-1", dir.KeepCopy("PlayerStats.json"));

            Assert.Equal(original, File.ReadAllBytes(Path.Combine(_root, "PlayerStats.json.corrupt-20261223T050607Z-1")));
            Assert.Equal(original, File.ReadAllBytes(Path.Combine(_root, "PlayerStats.json")));
            Assert.Equal("untouched", File.ReadAllText(victim));
            Assert.Null(dir.KeepCopy("Missing.json"));
        }
        finally { Directory.Delete(outside, recursive: true); }
    }

    [ReadOnlyFolderFact]
    public void In_a_read_only_folder_nothing_is_lost_and_the_reason_is_the_read_only_folder()
    {
        new FileDataDirectory(_root).WriteText("PlayerStats.json", "{\"coins\": \"7155\"}");
        using (ReadOnlyFolder.Make(_root))
        {
            // Each on a fresh directory, so that no earlier failure speaks for it.
            var copying = new FileDataDirectory(_root);
            Assert.Null(copying.KeepCopy("PlayerStats.json"));
            Assert.Equal("the data folder is read-only", copying.WriteProblem);
            var renaming = new FileDataDirectory(_root);
            Assert.Null(renaming.SetAside("PlayerStats.json"));
            Assert.Equal("the data folder is read-only", renaming.WriteProblem);
            var writing = new FileDataDirectory(_root);
            Assert.False(writing.WriteText("PlayerStats.json", "{}"));
            Assert.Equal("the data folder is read-only", writing.WriteProblem);
        }
        // Neither a copy nor a temporary file was left by the three refused operations, and the
        // record still has its old content.
        Assert.Equal(["PlayerStats.json"], Directory.GetFiles(_root).Select(Path.GetFileName));
        Assert.Equal("{\"coins\": \"7155\"}", File.ReadAllText(Path.Combine(_root, "PlayerStats.json")));
    }

    /// <summary>
    /// A parent path, a subfolder and an empty name throw, unlike a disk failure, which WriteText
    /// reports by returning false.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var dir = new FileDataDirectory(_root);
        Assert.Throws<ArgumentException>(() => dir.WriteText(name, "x"));
    }

    [Fact]
    public void Preferences_survive_a_new_run_and_a_malformed_file_reads_as_empty_and_is_kept_aside()
    {
        var dir = new FileDataDirectory(_root);
        var prefs = new FilePreferences(dir);
        prefs.WriteInt("Music", 0);
        prefs.Save();
        Assert.Equal(0, new FilePreferences(dir).ReadInt("Music", 1));

        dir.WriteText("Preferences.json", "{ not json");
        var fresh = new FilePreferences(dir);
        // The file held 0 for this key before it was damaged, so getting the default of 1 shows
        // that nothing of the malformed text was used.
        Assert.Equal(1, fresh.ReadInt("Music", 1));
        fresh.WriteInt("FX", 0);
        fresh.Save();

        var aside = Assert.Single(Directory.GetFiles(_root, "Preferences.json.corrupt-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.Equal(0, new FilePreferences(dir).ReadInt("FX", 1));
    }

    /// <summary>
    /// A fraction, a string and a repeated key each spoil "Music" only; "FX" is still read as 0
    /// from the same file.
    /// </summary>
    [Theory]
    [InlineData("""{"Music": 0.5, "FX": 0}""")]
    [InlineData("""{"Music": "0", "FX": 0}""")]
    [InlineData("""{"Music": 0, "Music": 1, "FX": 0}""")]
    public void Preferences_read_only_in_part_are_copied_aside_once_before_the_first_save_replaces_them(string file)
    {
        var dir = new FileDataDirectory(_root);
        File.WriteAllText(Path.Combine(_root, "Preferences.json"), file);
        var prefs = new FilePreferences(dir);
        Assert.Equal(0, prefs.ReadInt("FX", 1));
        prefs.WriteInt("FX", 1);
        prefs.Save();
        // The second save finds a file the game wrote itself, so it must not make another copy;
        // Assert.Single below would fail on two.
        prefs.Save();

        Assert.Equal(file, File.ReadAllText(Assert.Single(Directory.GetFiles(_root, "Preferences.json.corrupt-*"))));
        Assert.Equal(1, new FilePreferences(dir).ReadInt("FX", 0));
    }

    /// <summary>
    /// A clock with one fixed answer, which makes the stamps in the names predictable.
    /// </summary>
    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
