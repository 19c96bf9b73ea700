/*
 * Builds the board when CreateGridWithWords is raised: SetWordsForCurrentLevel stores the words
 * and difficulty, GenerateGrid fills the letters and tiles, and AdjustCamera frames the result.
 * Words go into the letter array first and random filler takes the cells still free, so the order
 * of those steps matters. Each placed word is announced through OnWordPlacedInGrid, from which
 * LevelManager learns what must be found, and OnGridCreated follows once the tiles exist.
 * WordSelector reaches the tiles through Instance and GetTileAtPosition.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The puzzle board: hides the level's words along straight lines in the eight directions, fills the
/// rest with random capitals, makes one tile per cell, fits the view onto it, and judges selections.
/// There is one grid at a time.
/// </summary>
public sealed partial class WordGrid : Component
{
    private const int PlacementAttempts = 100;
    private const float HintDelay = 0.025f;

    public Template? letterTileTemplate;
    public Difficulty currentDifficulty;
    public float tileSize = 1f;
    public CameraSizeAdjuster? cameraSizeAdjuster;
    public float camsizeOffset = 1f;
    private IReadOnlyList<string> _wordsForLevel = [];
    private readonly HashSet<string> _foundWords = new(StringComparer.Ordinal);
    /// <summary>
    /// Indexed by column, then row; a value of 0 marks a cell that no letter has taken yet.
    /// </summary>
    private char[,] _gridArray = new char[0, 0];
    private LetterTile?[,] _tilesArray = new LetterTile?[0, 0];
    private WordSelector? _wordSelector;

    public static WordGrid? Instance { get; private set; }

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

    protected override void WhenEnabled() => Listen(true);

    protected override void BeforeFirstFrame() => _wordSelector = Get<WordSelector>();

    protected override void WhenDisabled() => Listen(false);

    private void Listen(bool on)
    {
        GameEvents.CreateGridWithWords.Listen(SetWordsForCurrentLevel, on);
        GameEvents.AnimateTile.Listen(AnimateTile, on);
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
        var n = (int)difficulty;
        var children = Object.Children;
        // Walking backwards keeps the remaining indexes valid should Destroy shorten the list.
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        ClearGrid();
        for (var i = 0; i < _wordsForLevel.Count; i++) PlaceWordInGrid(_wordsForLevel[i]);
        // One row more than columns: Easy gives 7 by 8, so 56 cells.
        _tilesArray = new LetterTile?[n, n + 1];
        for (var x = 0; x < n; x++)
        {
            for (var y = 0; y <= n; y++)
            {
                // The upper bound is exclusive, so the codes run from 65 to 90, A to Z.
                if (_gridArray[x, y] == 0) _gridArray[x, y] = (char)Host.Random.Range(65, 91);
                // Without a template the letters are still filled in, but the cells stay without
                // tiles.
                if (letterTileTemplate == null) continue;
                var copy = letterTileTemplate.CopyUnder(Object);
                copy.Position = new Vec3(tileSize * x, tileSize * y, 0);
                var tile = copy.Get<LetterTile>();
                if (tile == null) continue;
                tile.GridPosition = new GridCoord(x, y);
                tile.SetLetter(_gridArray[x, y]);
                _tilesArray[x, y] = tile;
            }
        }
        GameEvents.OnGridCreated.Raise();
    }

    public void ClearGrid()
    {
        var n = (int)currentDifficulty;
        _gridArray = new char[n, n + 1];
    }

    /// <summary>
    /// Tries random starts and directions until the word fits. After 100 misses the word is left
    /// out without an event, so level completion does not wait for it.
    /// </summary>
    public void PlaceWordInGrid(string word)
    {
        var n = (int)currentDifficulty;
        for (var attempt = 0; attempt < PlacementAttempts; attempt++)
        {
            var startX = Host.Random.Range(0, n);
            var startY = Host.Random.Range(0, n);
            int directionX, directionY;
            // A direction of (0, 0) would put all the letters on one cell, so it is drawn again.
            do
            {
                directionX = Host.Random.Range(-1, 2);
                directionY = Host.Random.Range(-1, 2);
            }
            while (directionX == 0 && directionY == 0);
            // The whole word is checked before the first letter is written, so a failed attempt
            // leaves nothing on the board.
            if (!CanPlaceWord(word, startX, startY, directionX, directionY)) continue;

            var info = new PlacedWordInfo(word);
            int x = startX, y = startY;
            foreach (var letter in word)
            {
                _gridArray[x, y] = letter;
                // Cells are kept in spelling order; a single-letter hint takes the first one.
                info.gridPositions.Add(new GridCoord(x, y));
                x += directionX;
                y += directionY;
            }
            GameEvents.OnWordPlacedInGrid.Raise(info);
            return;
        }
    }

    /// <summary>Row N counts as outside: words never reach the top row.</summary>
    public bool CanPlaceWord(string word, int startX, int startY, int directionX, int directionY)
    {
        var n = (int)currentDifficulty;
        int x = startX, y = startY;
        foreach (var letter in word)
        {
            // On Easy, a three-letter word starting at (5, 0) and heading right needs columns 5, 6
            // and 7, and fails at 7.
            if (x < 0 || x >= n || y < 0 || y >= n) return false;
            var existing = _gridArray[x, y];
            // Words may cross where they share the same letter.
            if (existing != 0 && existing != letter) return false;
            x += directionX;
            y += directionY;
        }
        return true;
    }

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

    public void AdjustCamera()
    {
        var t = tileSize;
        var n = (int)currentDifficulty;
        var s = letterTileTemplate?.Scale.x ?? t;
        var y = GetCamYPos(currentDifficulty);
        // Half a tile is taken off because column 0 sits at x = 0: with 7 columns and both sizes
        // 1, 3.5 - 0.5 = 3, midway between columns 0 and 6.
        var x = t * n * 0.5f - s * 0.5f;
        var size = camsizeOffset + t * n;
        cameraSizeAdjuster?.AdjustCameraSize(new Vec3(x, y, -10), size);
    }
}
