using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Confetti over a completed board: pieces in the level theme's colours thrown up from across the board,
/// turning as they fall. Its spread is fixed by each piece's place in the pool, never drawn from the game's
/// random source, whose draws make the boards. Only what is drawn moves; with "Reduce motion" on there is
/// none.
/// </summary>
public sealed class WinCelebration : Component, IRunsEveryFrame, IKnowsNextChange
{
    public WordGrid? grid;
    /// <summary>The pieces, made once and hidden between wins.</summary>
    public SceneObject[] pieces = [];
    /// <summary>The level theme's colours, set as each level loads.</summary>
    public readonly Rgba[] colours = new Rgba[ThemeLook.ConfettiColours];
    /// <summary>Over by the time the panel has come in: under its veil every piece would draw the whole screen again.</summary>
    public float duration = 1.1f;
    public float gravity = 9f;

    private float _time = -1;
    private float _side;

    public bool IsPlaying => _time >= 0;

    /// <summary>A board played with no level record keeps the first theme's colours.</summary>
    protected override void WhenCreated() => ThemeLook.All[0].Confetti(colours);

    protected override void WhenDisabled()
    {
        Stop();
    }

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelComplete.Listen(OnLevelComplete, on);
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnGridCreated.Listen(Stop, on);
    }

    private void OnLevelLoaded(LevelData level) => ThemeLook.For(level.theme).Confetti(colours);

    private void OnLevelComplete()
    {
        if (GameSettings.IsOn(Host.Services.Preferences, GameSettings.ReduceMotionKey) || grid?.CurrentBoard == null) return;
        _side = grid.CurrentBoard.Columns;
        _time = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].SetShown(true);
            if (pieces[i].Get<ImageWidget>() is { } image) image.Tint = colours[i % colours.Length];
        }
        Place();
    }

    /// <summary>Still between celebrations.</summary>
    public double SecondsToNextChange() => _time < 0 ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_time < 0) return;
        _time += Clock.FrameTime;
        if (_time >= duration) Stop();
        else Place();
    }

    private void Place()
    {
        var fade = Math.Clamp((duration - _time) / 0.3f, 0, 1);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            float u = Spread(i, 0.618034f), v = Spread(i, 0.371f), w = Spread(i, 0.853f);
            var x0 = -0.5f + u * _side;
            var y0 = _side * (0.35f + 0.3f * v);
            var rise = 2.5f + 2.5f * w;
            var drift = (v - 0.5f) * 2.4f;
            piece.Position = new Vec3(x0 + drift * _time, y0 + rise * _time - 0.5f * gravity * _time * _time, -1);
            piece.Rotation = (u * 360 + (i % 2 == 0 ? 1 : -1) * (240 + 300 * w) * _time) % 360;
            if (piece.Get<ImageWidget>() is { } image) image.Tint = image.Tint with { a = fade };
        }
    }

    private static float Spread(int i, float step)
    {
        var f = (i + 1) * step;
        return f - MathF.Floor(f);
    }

    private void Stop()
    {
        _time = -1;
        for (var i = 0; i < pieces.Length; i++)
            if (pieces[i].ShownSelf) pieces[i].SetShown(false);
    }
}
