using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Shows a new player what to do: on the first play of level 1 a dot drags over one word of the board,
/// drawing its line as a finger would, again and again, with a short caption. The first touch of the board
/// ends it for good; the preferences remember that it was seen.
/// </summary>
public sealed class FirstLevelGuide : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const string GuideShownKey = "GuideShown";

    // One round: the dot appears on the first letter, glides to the last, rests, and fades.
    private const float AppearTime = 0.35f;
    private const float GlideTime = 1.3f;
    private const float RestTime = 0.45f;
    private const float FadeTime = 0.3f;
    private const float RoundTime = AppearTime + GlideTime + RestTime + FadeTime;

    public SceneObject? dot;
    public ImageWidget? dotImage;
    public Polyline? path;
    public SceneObject? caption;
    public Rgba dotColor = Rgba.White;
    public Rgba pathColor = Rgba.White;
    public float dotSize = 0.56f;

    private readonly List<PlacedWordInfo> _placedWords = [];
    private bool _boardComplete;
    private List<GridCoord>? _word;
    private float _time;

    /// <summary>Whether the demonstration is on the board.</summary>
    public bool IsShowing => _word != null;

    protected override void Listen(bool on)
    {
        GameEvents.OnWordPlacedInGrid.Listen(OnWordPlacedInGrid, on);
        GameEvents.OnGridCreated.Listen(OnGridCreated, on);
        GameEvents.OnCurrentLevelUpdated.Listen(OnCurrentLevelUpdated, on);
        GameEvents.OnWordSelection.Listen(OnBoardTouched, on);
    }

    protected override void BeforeFirstFrame()
    {
        if (!IsShowing) Hide();
    }

    /// <summary>Still unless the guide's hand is showing a word.</summary>
    public double SecondsToNextChange() => _word == null ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_word == null) return;
        _time = (_time + Clock.FrameTime) % RoundTime;
        Pose(_word, _time);
    }

    private void OnWordPlacedInGrid(PlacedWordInfo info)
    {
        if (_boardComplete)
        {
            _placedWords.Clear();
            _boardComplete = false;
        }
        _placedWords.Add(info);
    }

    private void OnGridCreated()
    {
        _boardComplete = true;
        Hide();
    }

    /// <summary>The level becomes current once its board is built, so the board's words are known here.</summary>
    private void OnCurrentLevelUpdated(int level)
    {
        Hide();
        if (level != 1 || !_boardComplete || Host.Services.Preferences.ReadInt(GuideShownKey, 0) != 0) return;
        PlacedWordInfo? shortest = null;
        foreach (var placed in _placedWords)
            if (placed.gridPositions.Count >= 2 && (shortest == null || placed.gridPositions.Count < shortest.gridPositions.Count))
                shortest = placed;
        if (shortest == null) return;
        _word = shortest.gridPositions;
        _time = 0;
        caption?.SetShown(true);
        dot?.SetShown(true);
        path?.Object.SetShown(true);
        Pose(_word, 0);
    }

    private void OnBoardTouched(System.Text.StringBuilder letters)
    {
        if (_word == null) return;
        Hide();
        var prefs = Host.Services.Preferences;
        prefs.WriteInt(GuideShownKey, 1);
        prefs.Save();
    }

    private void Hide()
    {
        _word = null;
        caption?.SetShown(false);
        dot?.SetShown(false);
        path?.Object.SetShown(false);
    }

    /// <summary>Puts the dot and its line where they are at this moment of the round.</summary>
    private void Pose(List<GridCoord> word, float t)
    {
        var grid = WordGrid.Instance;
        if (grid == null) return;
        var first = TileAt(grid, word[0]);
        var last = TileAt(grid, word[^1]);
        var glide = Ease(Math.Clamp((t - AppearTime) / GlideTime, 0, 1));
        var at = first + (last - first) * glide;
        var alpha = t < AppearTime ? t / AppearTime : t > RoundTime - FadeTime ? (RoundTime - t) / FadeTime : 1;
        var grow = t < AppearTime ? 1.4f - 0.4f * (t / AppearTime) : 1f; // lands like a finger pressing down
        if (dot != null)
        {
            dot.Position = new Vec3(at.x, at.y, -0.5f);
            dot.RelativeScale = new Vec3(dotSize * grow, dotSize * grow, 1);
        }
        if (dotImage != null) dotImage.Tint = dotColor with { a = dotColor.a * alpha };
        if (path == null) return;
        path.StartColour = path.EndColour = pathColor with { a = pathColor.a * alpha };
        path.PointCount = 2;
        path.SetPoint(0, new Vec3(first.x, first.y, 0));
        path.SetPoint(1, new Vec3(at.x, at.y, 0));
    }

    private static Vec2 TileAt(WordGrid grid, GridCoord cell)
    {
        var p = grid.GetTileAtPosition(cell)?.Object.Position ?? Vec3.Zero;
        return new Vec2(p.x, p.y);
    }

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
