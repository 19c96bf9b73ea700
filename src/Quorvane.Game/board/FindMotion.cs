using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// What a find looks like: its line swells once and settles, its tiles pop one after another along the
/// word, and a few sparks rise from its last letter; a wrong drag's letters shake. It only moves what is
/// drawn, after the events have gone out, so nothing waits for it: a new press works at once. With
/// "Reduce motion" on, the board keeps still.
/// </summary>
public sealed class FindMotion : Component, IRunsEveryFrame, IKnowsNextChange
{
    public WordSelector? selector;
    /// <summary>The sparks, made once and hidden between finds.</summary>
    public SceneObject[] sparks = [];
    public float pulseTime = 0.3f;
    public float pulseDepth = 0.24f;
    /// <summary>The pop's delay from one tile to the next, shortened so that a long word still pops within <see cref="popSpread"/>.</summary>
    public float popStep = 0.045f;
    public float popSpread = 0.2f;
    public float sparkTime = 0.38f;
    /// <summary>How far the sparks fly out, and how much higher they end, in tiles.</summary>
    public float sparkReach = 1.25f;
    public float sparkRise = 0.5f;
    public float sparkSize = 0.25f;

    private readonly List<LetterTile> _tiles = [];
    private Polyline? _line;
    private float _width;
    private float _step;
    private int _popped;
    private float _time = -1;
    private Vec3 _sparkFrom;
    private Rgba _sparkColour;

    /// <summary>Whether a find's motion is still playing.</summary>
    public bool IsPlaying => _time >= 0;

    /// <summary>How long a find's motion lasts, for a word of this many letters.</summary>
    public float Duration(int letters) => MathF.Max(pulseTime, Step(letters) * Math.Max(0, letters - 1) + sparkTime);

    protected override void WhenDisabled()
    {
        Finish();
    }

    protected override void Listen(bool on)
    {
        GameEvents.OnWordFound.Listen(OnWordFound, on);
        GameEvents.OnWrongWordSelected.Listen(OnWrongWordSelected, on);
        GameEvents.OnGridCreated.Listen(Finish, on);
    }

    /// <summary>Still between finds; every frame of one.</summary>
    public double SecondsToNextChange() => _time < 0 ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_time < 0) return;
        _time += Clock.FrameTime;
        Pulse();
        while (_popped < _tiles.Count && _time >= _popped * _step)
        {
            var tile = _tiles[_popped++];
            if (!tile.IsDestroyed) tile.FoundEffect();
        }
        var sparkStart = _step * Math.Max(0, _tiles.Count - 1);
        Sparks((_time - sparkStart) / sparkTime);
        if (_time >= Duration(_tiles.Count)) Finish();
    }

    private void OnWordFound(string word)
    {
        Finish(); // a find in the middle of another's motion settles that one at once
        if (selector == null || ReduceMotion) return;
        var found = selector.LastSelection;
        if (found.Count == 0) return;
        _tiles.AddRange(found);
        _step = Step(_tiles.Count);
        _line = selector.LastFoundLine;
        _width = _line?.StartWidth ?? 0;
        _sparkColour = Contrast.LiftedOn(_line?.StartColour ?? Rgba.White, Palette.Background, 4.5f);
        _sparkFrom = _tiles[^1].Object.Position;
        _popped = 0;
        _time = 0;
        EveryFrame(); // the first tile pops in the frame of the find
    }

    private void OnWrongWordSelected()
    {
        if (selector == null || ReduceMotion) return;
        var tiles = selector.LastSelection;
        for (var i = 0; i < tiles.Count; i++)
            if (!tiles[i].IsDestroyed) tiles[i].ShakeEffect();
    }

    private bool ReduceMotion => GameSettings.IsOn(Host.Services.Preferences, GameSettings.ReduceMotionKey);

    private float Step(int letters) => letters < 2 ? popStep : MathF.Min(popStep, popSpread / (letters - 1));

    /// <summary>The line swells quickly and settles slowly, back to its own width exactly.</summary>
    private void Pulse()
    {
        if (_line == null || _line.IsDestroyed) return;
        var u = Math.Clamp(_time / pulseTime, 0, 1);
        var swell = u >= 1 ? 0 : MathF.Sin(MathF.PI * MathF.Sqrt(u));
        _line.StartWidth = _line.EndWidth = _width * (1 + pulseDepth * swell);
    }

    /// <summary>The sparks at <paramref name="u"/> of their flight (0 to 1): out and up, shrinking and fading.</summary>
    private void Sparks(float u)
    {
        var flying = u is >= 0 and < 1;
        var ease = 1 - (1 - u) * (1 - u);
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i];
            if (spark.ShownSelf != flying) spark.SetShown(flying);
            if (!flying) continue;
            var angle = MathF.PI * (0.15f + 0.7f * i / Math.Max(1, sparks.Length - 1)) + (i % 2 == 0 ? 0.12f : -0.12f);
            var reach = sparkReach * (i % 3 == 1 ? 0.7f : 1f) * ease;
            spark.Position = new Vec3(
                _sparkFrom.x + MathF.Cos(angle) * reach,
                _sparkFrom.y + MathF.Sin(angle) * reach * 0.6f + sparkRise * ease,
                _sparkFrom.z);
            var side = sparkSize * (1 - 0.6f * u);
            spark.RelativeScale = new Vec3(side, side, 1);
            var image = spark.Get<ImageWidget>();
            if (image != null) image.Tint = (i % 2 == 0 ? _sparkColour : Palette.Hint) with { a = 1 - u * u };
        }
    }

    /// <summary>Settles whatever is still moving: the line back at its width, the sparks gone.</summary>
    private void Finish()
    {
        if (_line is { IsDestroyed: false }) _line.StartWidth = _line.EndWidth = _width;
        _line = null;
        _tiles.Clear();
        _popped = 0;
        _time = -1;
        Sparks(1);
    }
}
