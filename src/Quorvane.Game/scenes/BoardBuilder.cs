using Quorvane.Host;

namespace Quorvane;

/// <summary>Puts the board together: the view with its fitter, and the grid with its selector.</summary>
internal static class BoardBuilder
{
    /// <summary>A ring as wide as the shape fills it, yet is drawn with the rings: over the lines, under the letters.</summary>
    public const float SolidRing = 100f;

    // Heights of the view per difficulty, so that the board sits between the time bar and the word list.
    private static readonly float[] ViewHeights = [1.92f, 2.22f, 2.82f];

    public static WordGrid Build(Scene scene, AudioClip[] touchClips)
    {
        var eye = scene.CreateObject("View");
        eye.Attach(new OrthoView { Background = Palette.Background, Viewports = new PerShape<Rect?>(null).In(ScreenShape.Landscape, LandscapeViewport()) });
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
        board.Attach(new WordSelector { lineMaterial = LineMaterial.Translucent });
        board.Attach<HintMarks>();
        BuildFindMotion(scene, board);
        BuildCelebration(scene, board, grid);

        var cursor = scene.CreateObject("TileCursor");
        AddCornerBrackets(cursor);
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

    /// <summary>The win's confetti: small slips in the theme's colours, made once.</summary>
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
        });
    }

    /// <summary>
    /// The keyboard's cursor: an accent bracket at each corner just outside the tile, in the gap clear of its
    /// neighbours, so it never looks like a hint's glow or a button's ring.
    /// </summary>
    private static void AddCornerBrackets(SceneObject cursor)
    {
        const float reach = 0.54f, arm = 0.3f, thick = 0.075f;
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = corner % 2 == 0 ? -1 : 1;
            var sy = corner < 2 ? -1 : 1;
            Bar(cursor, new Vec3(sx * (reach - arm / 2), sy * (reach - thick / 2), 0), new Vec3(arm, thick, 1));
            Bar(cursor, new Vec3(sx * (reach - thick / 2), sy * (reach - arm / 2), 0), new Vec3(thick, arm, 1));
        }
    }

    private static void Bar(SceneObject cursor, Vec3 at, Vec3 size)
    {
        var bar = cursor.CreateChild("Bracket");
        bar.RelativePosition = at;
        bar.RelativeScale = size;
        bar.Attach(new WorldShape { Colour = Palette.Accent, Side = 1, Roundness = 0.5f, OutlineWidth = SolidRing });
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
        var lift = WordGrid.LiftOf(ViewHeights);
        var centreY = board.Centre.y + lift * height * 0.5f;
        return new Rect(board.x, centreY - height * 0.5f, board.width, height);
    }
}
