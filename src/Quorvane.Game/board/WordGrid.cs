using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The puzzle board: has the level's board made (words along straight lines in the eight directions,
/// random capitals around them), makes one tile per cell from it, fits the view onto it, and judges selections.
/// There is one grid at a time.
/// </summary>
public sealed partial class WordGrid : Component
{
    private const float HintDelay = 0.025f;

    public Template? letterTileTemplate;
    public Difficulty currentDifficulty;
    public float tileSize = 1f;
    public CameraSizeAdjuster? cameraSizeAdjuster;
    public float camsizeOffset = 1f;
    private IReadOnlyList<string> _wordsForLevel = [];
    private readonly HashSet<string> _foundWords = new(StringComparer.Ordinal);
    private LevelBoardBuilder _builder = new(1, new BoardRandom(0));
    private LetterTile?[,] _tilesArray = new LetterTile?[0, 0];
    private WordSelector? _wordSelector;

    public static WordGrid? Instance { get; private set; }

    /// <summary>The board the tiles show; row 0 is the bottom row, as with the tiles.</summary>
    public Board? CurrentBoard { get; private set; }

    /// <summary>
    /// View heights by difficulty: entry 0 for Easy, 1 for Medium, 2 for Hard.
    /// </summary>
    public float[] yPos = [];

    protected override void WhenCreated()
    {
        // A second grid removes its own object and leaves the first registered; a destroyed grid
        // still held here does not block its successor.
        if (Instance != null && !Instance.IsDestroyed)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
    }

    internal static void ResetForNewRun() => Instance = null;

    protected override void BeforeFirstFrame() => _wordSelector = Get<WordSelector>();

    protected override void Listen(bool on)
    {
        GameEvents.CreateGridWithWords.Listen(SetWordsForCurrentLevel, on);
        GameEvents.AnimateTile.Listen(AnimateTile, on);
        GameEvents.ShowMadeBoard.Listen(ShowMadeBoard, on);
    }

    protected override void WhenDestroyed()
    {
        // A duplicate that is destroyed must not unregister the grid in use.
        if (Instance == this) Instance = null;
    }

    public void SetWordsForCurrentLevel(IReadOnlyList<string> words, Difficulty difficulty)
    {
        _wordsForLevel = words;
        _foundWords.Clear();
        // Must be set before GenerateGrid, because ClearGrid, PlaceWordInGrid and CanPlaceWord
        // size the board from this field and not from the argument.
        currentDifficulty = difficulty;
        GenerateGrid(difficulty);
        AdjustCamera();
    }

    public void GenerateGrid(Difficulty difficulty)
    {
        var children = Object.Children;
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        ClearGrid();
        for (var i = 0; i < _wordsForLevel.Count; i++) PlaceWordInGrid(_wordsForLevel[i]);
        _builder.Fill();
        _builder.MendBlocked(Blocklist.English);
        CurrentBoard = _builder.ToBoard();
        MakeTiles(CurrentBoard);
        GameEvents.OnGridCreated.Raise();
    }

    public void ClearGrid() => _builder = new LevelBoardBuilder((int)currentDifficulty, new HostBoardDraws(Host.Random));

    public void PlaceWordInGrid(string word)
    {
        if (_builder.PlaceWord(word) is not { } placed) return;
        var info = new PlacedWordInfo(word);
        for (var i = 0; i < placed.Length; i++)
        {
            var cell = placed.CellAt(i);
            info.gridPositions.Add(new GridCoord(cell.Column, cell.Row));
        }
        GameEvents.OnWordPlacedInGrid.Raise(info);
    }

    /// <summary>Row N counts as outside: words never reach the top row.</summary>
    public bool CanPlaceWord(string word, int startX, int startY, int directionX, int directionY) =>
        _builder.CanPlaceWord(word, startX, startY, directionX, directionY);

    /// <summary>
    /// Gives null outside the board and for a cell without a tile; WordSelector ends its walk along
    /// a run on that null.
    /// </summary>
    public LetterTile? GetTileAtPosition(GridCoord position)
    {
        if (position.x < 0 || position.y < 0) return null;
        if (position.x >= _tilesArray.GetLength(0) || position.y >= _tilesArray.GetLength(1)) return null;
        return _tilesArray[position.x, position.y];
    }

    public void AnimateTile(List<GridCoord> positions, TileEffects effect) => StartRoutine(AnimateTileWithDelay(positions, effect));

    /// <summary>
    /// Runs as a routine that pauses 0.025 seconds after each tile, so the effect travels along the
    /// cells in list order. Cells without a tile are skipped without a pause.
    /// </summary>
    public IEnumerator<Wait> AnimateTileWithDelay(List<GridCoord> positions, TileEffects effect)
    {
        foreach (var position in positions)
        {
            var tile = GetTileAtPosition(position);
            if (tile == null) continue;
            if (effect == TileEffects.Hint) tile.HintEffect();
            yield return Wait.Seconds(HintDelay);
        }
    }

    /// <summary>The view height for a difficulty; with too few entries, the middle of the grid's rows.</summary>
    public float GetCamYPos(Difficulty difficulty)
    {
        var index = difficulty switch { Difficulty.Hard => 2, Difficulty.Medium => 1, _ => 0 };
        // With no entries, Medium at tile size 1 gives 8 * 0.5 = 4.
        return index < yPos.Length ? yPos[index] : tileSize * (int)difficulty * 0.5f;
    }

    /// <summary>
    /// How far the levels' view heights lift a board above the view's centre, as a share of the view's half
    /// height; the same for each, so any other board takes it too and sits in the same place.
    /// </summary>
    public static float LiftOf(ReadOnlySpan<float> heights)
    {
        var columns = (ReadOnlySpan<int>)[(int)Difficulty.Easy, (int)Difficulty.Medium, (int)Difficulty.Hard];
        var count = Math.Min(columns.Length, heights.Length);
        if (count == 0) return 0;
        var lift = 0f;
        for (var i = 0; i < count; i++) lift += (columns[i] * 0.5f - heights[i]) / (columns[i] + 1);
        return lift / count;
    }

    /// <summary>
    /// Fits the view to the board shown: half the view's height is a level board's, its columns plus one, so
    /// a board of any size fills the same place; one too wide for its place takes a larger view to fit across.
    /// A level's own sizes keep their tuned heights.
    /// </summary>
    public void AdjustCamera()
    {
        var t = tileSize;
        var columns = CurrentBoard?.Columns ?? (int)currentDifficulty;
        var rows = CurrentBoard?.Rows ?? columns + 1;
        var tall = camsizeOffset + t * (Math.Max(columns + 1, rows) - 1);
        var size = MathF.Max(tall, t * columns * 0.5f / ViewAspect());
        var s = letterTileTemplate?.Scale.x ?? t;
        var y = size == tall && rows == columns + 1 && Enum.IsDefined((Difficulty)columns)
            ? GetCamYPos((Difficulty)columns)
            : t * (rows - 1) * 0.5f - LiftOf(yPos) * size;
        var x = t * columns * 0.5f - s * 0.5f;
        cameraSizeAdjuster?.AdjustCameraSize(new Vec3(x, y, -10), size);
    }

    /// <summary>A wide window gives the board a narrower place, so the view is fitted again to the new shape.</summary>
    protected override void WhenShapeChanged(ScreenShape shape)
    {
        if (CurrentBoard != null) AdjustCamera();
    }

    /// <summary>The view's width over its height; with no view to ask, wide enough for any board.</summary>
    private float ViewAspect() =>
        cameraSizeAdjuster?.cameraComponent?.Viewport is { height: > 0, width: > 0 } port ? port.width / port.height : float.MaxValue;
}
