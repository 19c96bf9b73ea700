using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A made puzzle, played as a level on the game screen's own parts (<see cref="BoardPlayScene"/>), with
/// <see cref="MadePlay"/> in place of the level loader and a card of its own after the solve: the board
/// again, back to the maker, or the menu. No ads, no coins paid, nothing that records a level's result.
/// </summary>
internal static class MadeScene
{
    public const string Name = "MadePuzzle";

    public static void Build(Scene scene, GameAssets assets, GameContent content)
    {
        MadePlay? made = null;
        WordRecap? recap = null;
        var parts = BoardPlayScene.Build(scene, assets, content, (rules, _) => made = rules.Attach(new MadePlay
        {
            puzzle = assets.ToPlay,
            playerStats = assets.PlayerStats,
            meanings = assets.Meanings,
            lexicon = assets.Lexicon,
        }), () => recap?.ShowFoundWords());
        var play = made!;
        play.captionText = parts.Caption;
        var makerButton = parts.PauseLevelsButton;
        BoardPlayScene.Caption(makerButton, "Maker");
        makerButton.OnClick = () => BoardPlayScene.Leave(scene, MakerScene.Name);

        var overlay = PanelKit.Overlay(parts.PanelCanvas, "MadeResultPanel", 820, "Solved!", out var card);
        play.resultPanel = overlay;
        play.resultText = UiKit.Label(card, "Result", "", 56, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 800, 80, dy: 220));
        UiKit.Label(card, "Note", "A puzzle of your own pays no coins", 44, Palette.MutedText, place: b => b.At(0.5f, 0, 800, 64, dy: 310));
        PanelKit.BigButton(card, "ReplayButton", "Play again", 450, parts.Pause.OnReplayLevel).IsDefault = true;
        PanelKit.BigButton(card, "MakerButton", "Maker", 640, () => BoardPlayScene.Leave(scene, MakerScene.Name), width: 380, dx: -200);
        PanelKit.BigButton(card, "MenuButton", "Main menu", 640, () => BoardPlayScene.Leave(scene, MainMenuScene.Name), width: 380, dx: 200);
        BackKeyBuilder.Closable(overlay);
        // Last, so that the words page lies over the cards; a row for every word of the puzzle.
        recap = RecapBuilder.Build(parts.PanelCanvas, parts.Panels, rows: Math.Max(DailyRhythm.MostWords, assets.ToPlay?.Board.Words.Count ?? 0));
    }
}
