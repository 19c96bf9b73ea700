using Quorvane.Host;

namespace Quorvane;

/// <summary>Puts the board together: the view with its fitter, and the grid with its selector.</summary>
internal static class BoardBuilder
{
    // Heights of the view per difficulty, so that the board sits between the time bar and the word list.
    private static readonly float[] ViewHeights = [1.92f, 2.22f, 2.82f];

    public static WordGrid Build(Scene scene, AudioClip[] touchClips)
    {
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background });
        var fitter = eye.Attach<CameraSizeAdjuster>();

        var board = scene.CreateObject("WordGrid");
        var grid = board.Attach(new WordGrid
        {
            letterTileTemplate = TileTemplate.Create(touchClips),
            cameraSizeAdjuster = fitter,
            yPos = (float[])ViewHeights.Clone(),
        });
        // Before the selector, which clears the found lines on completion: the show copies them first.
        var echoes = scene.CreateObject("CompletedLines");
        board.Attach(new LevelCompleteShow { grid = grid, echoParent = echoes });
        board.Attach(new WordSelector { lineMaterial = "translucent" });
        board.Attach<HintMarks>();
        return grid;
    }
}
