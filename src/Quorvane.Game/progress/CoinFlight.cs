using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Coins won fly from the board up to the coin counter while it counts them: a few coins, one after another,
/// each on an arc that ends on the counter's coin. Only what is drawn moves; the count and its events are
/// the counter's own. With "Reduce motion" on, none fly.
/// </summary>
public sealed class CoinFlight : Component, IRunsEveryFrame, IKnowsNextChange
{
    /// <summary>The flying coins, made once on the canvas and hidden between flights.</summary>
    public UiBox[] coins = [];
    /// <summary>Where the coins land: the counter's coin.</summary>
    public UiBox? target;
    public OrthoView? view;
    public WordGrid? grid;
    public float flightTime = 0.5f;
    /// <summary>The launches spread over the count (a coin a step), but never longer than this.</summary>
    public float longestSpread = 1f;
    public float stepTime = 0.02f;

    private float _time = -1;
    private float _spread;
    private int _flying;
    private Vec2 _from;
    private Vec2 _to;

    public bool IsFlying => _time >= 0;

    protected override void WhenEnabled() => GameEvents.UpdatePlayerCoinsInUI.Subscribe(OnCoinsChanged);

    protected override void WhenDisabled()
    {
        GameEvents.UpdatePlayerCoinsInUI.Unsubscribe(OnCoinsChanged);
        Land();
    }

    private void OnCoinsChanged(int startCoin, int amount, CoinUpdateType type)
    {
        if (type != CoinUpdateType.Add || amount <= 0 || target == null || coins.Length == 0) return;
        if (GameSettings.IsOn(Host.Services.Preferences, GameSettings.ReduceMotionKey)) return;
        _flying = Math.Min(coins.Length, amount);
        _spread = MathF.Min(longestSpread, amount * stepTime);
        _to = target.Rect.Centre;
        _from = BoardCentre() ?? new Vec2(_to.x, _to.y + 600);
        _time = 0;
        Place();
    }

    /// <summary>Still between flights; every frame of one.</summary>
    public double SecondsToNextChange() => _time < 0 ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_time < 0) return;
        _time += Clock.FrameTime;
        if (_time >= _spread + flightTime) Land();
        else Place();
    }

    private Vec2? BoardCentre()
    {
        var board = grid?.CurrentBoard;
        if (view == null || board == null) return null;
        return view.WorldToCanvas(new Vec3((board.Columns - 1) * 0.5f, (board.Rows - 1) * 0.5f, 0));
    }

    private void Place()
    {
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = coins[i];
            var launch = _flying > 1 ? _spread * i / (_flying - 1) : 0;
            var u = i < _flying ? (_time - launch) / flightTime : -1;
            var shown = u is >= 0 and < 1;
            if (coin.Object.ShownSelf != shown) coin.Object.SetShown(shown);
            if (!shown) continue;
            var e = 1 - (1 - u) * (1 - u);
            // Out to the side first, then in to the counter: a quadratic arc through a point off the straight way.
            var side = (i % 2 == 0 ? 1 : -1) * (120 + 40 * (i % 3));
            var control = new Vec2((_from.x + _to.x) * 0.5f + side, MathF.Min(_from.y, _to.y) + 0.35f * MathF.Abs(_from.y - _to.y));
            var a = 1 - e;
            coin.OffsetFromAnchor = new Vec2(
                a * a * _from.x + 2 * a * e * control.x + e * e * _to.x,
                a * a * _from.y + 2 * a * e * control.y + e * e * _to.y);
            coin.Object.Look = AnimatedLook.Identity with { scale = 1.25f - 0.35f * e };
        }
    }

    private void Land()
    {
        _time = -1;
        for (var i = 0; i < coins.Length; i++)
            if (coins[i].Object.ShownSelf) coins[i].Object.SetShown(false);
    }
}
