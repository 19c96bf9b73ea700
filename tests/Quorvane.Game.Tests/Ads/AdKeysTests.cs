/*
 * Checks how AdKeys.Read merges environment variables with a JSON file in the data directory, and
 * that the resulting key reaches the game screen's ad script. The first two tests call Read
 * directly with a lookup function in place of the real environment, so the machine's own variables
 * cannot affect them.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class AdKeysTests
{
    /// <summary>
    /// A variable of spaces counts as unset and lets the file's key through, and a key from the
    /// file is trimmed: " from-file " becomes "from-file".
    /// </summary>
    [Theory]
    [InlineData(null, null, "")]
    [InlineData(null, """{ "appKey": " from-file " }""", "from-file")]
    [InlineData("from-env", """{ "appKey": "from-file" }""", "from-env")]
    [InlineData("   ", """{ "appKey": "from-file" }""", "from-file")]
    [InlineData(null, "not json", "")]
    [InlineData(null, """{ "appKey": 42 }""", "")]
    [InlineData(null, """["appKey"]""", "")]
    [InlineData(null, """{ "appKey": "\uD800", "androidAppKey": "x" }""", "")]
    public void The_environment_wins_over_the_file_and_anything_unreadable_counts_as_empty(string? environment, string? file, string expected)
    {
        var data = new MemoryDataDirectory();
        if (file != null) data.Files[AdKeys.FileName] = file;
        var keys = AdKeys.Read(data, name => name == AdKeys.AppKeyVariable ? environment : null);
        Assert.Equal(expected, keys.AppKey);
    }

    [Fact]
    public void Each_key_has_its_own_variable_and_entry_and_none_is_ever_shown()
    {
        var data = new MemoryDataDirectory();
        data.Files[AdKeys.FileName] = """{ "androidAppKey": "droid-secret", "iosAppKey": "fruit-secret" }""";
        // Only the iOS variable is set, so "env-secret" beats "fruit-secret" while the Android key
        // still comes from the file.
        var keys = AdKeys.Read(data, name => name == AdKeys.IosKeyVariable ? "env-secret" : null);

        Assert.Equal(new AdKeys("", "droid-secret", "env-secret"), keys);
        // The text tells only whether each key is set, never its value.
        Assert.Equal("AdKeys { AppKey = empty, AndroidAppKey = set, IosAppKey = set }", keys.ToString());
    }

    [Fact]
    public void The_game_screen_starts_its_ads_with_the_key_from_the_data_directory()
    {
        var data = new MemoryDataDirectory();
        data.Files[AdKeys.FileName] = """{ "appKey": "file-key" }""";
        using var game = new AdsGame(data: data);
        Assert.Equal("file-key", game.Game.Find<AdsScript>().app_Key);
        Assert.Contains("key given", game.Ads.CheckIntegration(), StringComparison.Ordinal);
    }
}
