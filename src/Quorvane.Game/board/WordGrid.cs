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

    public float[] yPos = [];

    protected override void WhenCreated()
    {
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
        if (Instance == this) Instance = null;
    }

    public void SetWordsForCurrentLevel(IReadOnlyList<string> words, Difficulty difficulty)
    {
        _wordsForLevel = words;
        _foundWords.Clear();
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

    public LetterTile? GetTileAtPosition(GridCoord position)
    {
        if (position.x < 0 || position.y < 0) return null;
        if (position.x >= _tilesArray.GetLength(0) || position.y >= _tilesArray.GetLength(1)) return null;
        return _tilesArray[position.x, position.y];
    }

    public void AnimateTile(List<GridCoord> positions, TileEffects effect) => StartRoutine(AnimateTileWithDelay(positions, effect));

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
        return index < yPos.Length ? yPos[index] : tileSize * (int)difficulty * 0.5f;
    }

    public void AdjustCamera()
    {
        var t = tileSize;
        var n = (int)currentDifficulty;
        var s = letterTileTemplate?.Scale.x ?? t;
        var y = GetCamYPos(currentDifficulty);
        var x = t * n * 0.5f - s * 0.5f;
        var size = camsizeOffset + t * n;
        cameraSizeAdjuster?.AdjustCameraSize(new Vec3(x, y, -10), size);
    }
}
