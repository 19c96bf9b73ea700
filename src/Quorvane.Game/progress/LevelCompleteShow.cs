using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Gives a completed board its moment before the level-complete panel covers it. The found lines leave
/// the board at completion, so it keeps echoes of them that pulse a little while; the panel and its coins
/// are told to arrive, which their looks hold back until the pulse is done. The events of completion and
/// their order are untouched: only what is drawn waits.
/// </summary>
public sealed class LevelCompleteShow : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const string ArriveParamName = "Arrive";

    public WordGrid? grid;
    public SceneObject? echoParent;
    public AnimationMachine? panelAnimator;
    public AnimationMachine? coinsAnimator;
    public float pulseTime = 0.9f;
    public float pulseDepth = 0.35f;
    public float pulsesPerSecond = 2.2f;

    private readonly List<Polyline> _echoes = [];
    private readonly List<float> _widths = [];
    private int _shown;
    private float _time = -1;

    /// <summary>How many found lines the completed board shows again.</summary>
    public int EchoCount => _shown;

    /// <summary>Whether the echoes are pulsing.</summary>
    public bool IsPulsing => _time >= 0;

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelComplete.Listen(OnLevelComplete, on);
        GameEvents.OnGridCreated.Listen(HideEchoes, on);
    }

    /// <summary>Still once the pulse is over.</summary>
    public double SecondsToNextChange() => _time < 0 ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_time < 0) return;
        _time += Clock.FrameTime;
        var done = _time >= pulseTime;
        var beat = MathF.Sin(MathF.PI * pulsesPerSecond * _time);
        var grow = done ? 1f : 1f + pulseDepth * beat * beat;
        for (var i = 0; i < _shown; i++) _echoes[i].StartWidth = _echoes[i].EndWidth = _widths[i] * grow;
        if (done) _time = -1;
    }

    /// <summary>Runs before the selector clears the board, so the found lines are still there to copy.</summary>
    private void OnLevelComplete()
    {
        panelAnimator?.Trigger(ArriveParamName);
        coinsAnimator?.Trigger(ArriveParamName);
        HideEchoes();
        if (grid == null || echoParent == null) return;
        var children = grid.Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var line = children[i].IsDestroyed ? null : children[i].Get<Polyline>();
            if (line == null || line.PointCount < 2) continue;
            Echo(line);
        }
        _time = 0;
    }

    private void Echo(Polyline line)
    {
        if (_shown == _echoes.Count)
        {
            _echoes.Add(echoParent!.CreateChild("FoundLineEcho").Attach<Polyline>());
            _widths.Add(0);
        }
        var echo = _echoes[_shown];
        _widths[_shown] = line.StartWidth;
        _shown++;
        echo.Material = line.Material;
        echo.StartColour = line.StartColour;
        echo.EndColour = line.EndColour;
        echo.StartWidth = line.StartWidth;
        echo.EndWidth = line.EndWidth;
        echo.PointCount = line.PointCount;
        for (var p = 0; p < line.PointCount; p++) echo.SetPoint(p, line.GetPoint(p));
        echo.Object.SetShown(true);
    }

    private void HideEchoes()
    {
        for (var i = 0; i < _echoes.Count; i++) _echoes[i].Object.SetShown(false);
        _shown = 0;
        _time = -1;
    }
}
