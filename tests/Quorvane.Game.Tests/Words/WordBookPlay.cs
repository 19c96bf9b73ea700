using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Opening the word book from the menu and working it as a player does, for its tests.</summary>
internal static class WordBookPlay
{
    public const string Progress = "PlayerStats.json";

    /// <summary>Levels 1 and 2 won: enough words for more than a page.</summary>
    public const string TwoLevels = """{"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 2, "starsCollected": 3, "coinsCollected": 90}]}""";

    public static TestGame Menu(MemoryDataDirectory? data = null)
    {
        var game = new TestGame(data: data);
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(QuorvaneGame.FirstScene);
        game.Player.Step();
        return game;
    }

    public static WordBookController OpenBook(TestGame game)
    {
        game.Player.Click(game.Button("WordBookButton"));
        game.Player.Step();
        Assert.Equal("WordBook", game.Scene.Name);
        return game.Find<WordBookController>();
    }

    public static string Count(TestGame game) => game.Scene.Roots.Single(r => r.Name == "Canvas").FindChild("Count")!.Get<TextWidget>()!.Text;

    public static void Type(TestGame game, string letters)
    {
        foreach (var c in letters) game.Host.Input.TypeCharacter(c);
        game.Player.Step();
    }

    public static void Press(TestGame game, Key key)
    {
        game.Host.Input.PressKey(key);
        game.Player.Step();
    }
}
