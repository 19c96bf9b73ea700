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
        eye.Attach(new OrthoView { Background = Palette.Background, LandscapeViewport = LandscapeViewport() });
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
        BuildFindMotion(scene, board);
        BuildCelebration(scene, board, grid);

        // A frame in the accent colour just outside a tile, clear of its neighbours.
        var cursor = scene.CreateObject("TileCursor");
        cursor.Attach(new WorldShape { Colour = Palette.Accent, Side = 1.08f, Roundness = 0.26f, OutlineWidth = 0.08f });
        board.Attach(new BoardCursor { grid = grid, cursorObject = cursor });
        return grid;
    }

    private const int SparkCount = 9;

    /// <summary>The find's motion with its sparks: small round dots, made once, drawn over the board and its letters.</summary>
    private static void BuildFindMotion(Scene scene, SceneObject board)
    {
        var sparkParent = scene.CreateObject("FindSparks");
        var sparks = new SceneObject[SparkCount];
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparkParent.CreateChild("Spark");
            spark.Attach(new ImageWidget { Roundness = 0.5f });
            spark.SetShown(false);
            sparks[i] = spark;
        }
        board.Attach(new FindMotion { selector = board.Get<WordSelector>(), sparks = sparks });
    }

    private const int ConfettiCount = 36;

    /// <summary>The win's confetti: small slips in the game's bright colours, made once.</summary>
    private static void BuildCelebration(Scene scene, SceneObject board, WordGrid grid)
    {
        var parent = scene.CreateObject("Confetti");
        var pieces = new SceneObject[ConfettiCount];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = parent.CreateChild("ConfettiPiece");
            piece.RelativeScale = i % 3 == 0 ? new Vec3(0.24f, 0.24f, 1) : new Vec3(0.32f, 0.16f, 1);
            piece.Attach(new ImageWidget { Roundness = i % 3 == 0 ? 0.5f : 0.2f });
            piece.SetShown(false);
            pieces[i] = piece;
        }
        board.Attach(new WinCelebration
        {
            grid = grid,
            pieces = pieces,
            colours = [Palette.Accent, Palette.Coin, Palette.BarFill, Palette.BarFrozen, Palette.Hint, Palette.Warning, Palette.Text],
        });
    }

    /// <summary>
    /// The view's rectangle in a landscape window, chosen so that every board fills the board's square of the
    /// canvas: a board is half as tall as the view (its size is one more than its columns, its rows one more
    /// than its columns), and the view heights lift each board above the view's centre by the same share of
    /// its height, which the rectangle's centre takes back.
    /// </summary>
    private static Rect LandscapeViewport()
    {
        var board = LandscapeColumn.Board;
        var height = board.height * 2;
        var lift = 0f;
        var columns = (ReadOnlySpan<int>)[(int)Difficulty.Easy, (int)Difficulty.Medium, (int)Difficulty.Hard];
        for (var i = 0; i < columns.Length; i++) lift += (columns[i] * 0.5f - ViewHeights[i]) / (columns[i] + 1);
        lift /= columns.Length;
        var centreY = board.Centre.y + lift * height * 0.5f;
        return new Rect(board.x, centreY - height * 0.5f, board.width, height);
    }
}
