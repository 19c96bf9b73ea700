using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The time bar under the top bar: the clock with its freeze and thaw animations, the bar whose fill
/// empties toward the left, the three star markers on it, and the one falling star.
/// </summary>
internal static class TimeBarBuilder
{
    private const string ClockFreezeAnim = "ClockFreezeAnim";
    private const string ClockResumeAnim = "ClockResumeAnim";
    private const float MarkerSize = 64;
    // The bar's room in the time bar: what the clock at its left and the time left at its right leave.
    private const float ClockRoom = 120;
    private const float TimeLeftRoom = 140;

    private static readonly Picture StarOn = new("star.full");
    private static readonly Picture StarOff = new("star.empty");

    public static TimerScript Build(SceneObject canvas, TextWidget levelText)
    {
        var timeBar = UiKit.Box(canvas, "TimeBar", b => b.At(0.5f, 0, 1000, 100, dy: 200));
        UiKit.Place(timeBar, ScreenShape.Landscape, LandscapeColumn.TimeBar);
        var timer = timeBar.Attach(new TimerScript
        {
            defFillColor = Palette.BarFill,
            freezeFillColor = Palette.BarFrozen,
            starOnSprite = StarOn,
            starOffSprite = StarOff,
            normalClockSprite = new Picture("clock"),
            freezeClock = new Picture("clock.frozen"),
            levelText = levelText,
        });

        var clock = UiKit.Box(timeBar, "Clock", b => b.At(0, 0.5f, 96, 96, dx: 48));
        timer.clockSliderImage = UiKit.Image(clock, timer.normalClockSprite, Rgba.White);
        timer.clockAnimator = clock.Attach(new AnimationMachine { Graph = ClockGraph(timer) });

        // The bar's left edge is where its fill shrinks to, so markers anchored there sit at their fractions;
        // the pivot on their right edge turns the half-width shift into "centred on the fraction". The bar
        // takes what the clock and the time left leave of the time bar, which is narrower in a landscape column.
        var bar = UiKit.Box(timeBar, "Slider", b =>
        {
            b.LowAnchor = new Vec2(0, 0.5f);
            b.HighAnchor = new Vec2(1, 0.5f);
            b.Origin = new Vec2(0, 0.5f);
            b.OffsetFromAnchor = new Vec2(ClockRoom, 0);
            b.Size = new Vec2(-ClockRoom - TimeLeftRoom, 44);
        });
        UiKit.Image(bar, Picture.None, Palette.Bar, roundness: 0.5f);
        var fill = UiKit.Box(bar, "Fill", b => b.Fill());
        timer.timerFillImage = UiKit.Image(fill, Picture.None, timer.defFillColor, roundness: 0.5f);
        timer.timeSlider = bar.Attach(new SliderWidget { Fill = fill.Get<UiBox>() });
        timer.threeStarImage = Marker(bar, "ThreeStarMarker");
        timer.twoStarImage = Marker(bar, "TwoStarMarker");
        timer.oneStarImage = Marker(bar, "OneStarMarker");

        timer.fallingStarRef = FallingStar(canvas.Scene);
        TimeLeft(timeBar, timer);
        return timer;
    }

    /// <summary>The "m:ss" right of the bar; it beats once a second in the last seconds.</summary>
    private static void TimeLeft(SceneObject timeBar, TimerScript timer)
    {
        var text = UiKit.Label(timeBar, "TimeLeft", "", 50, Palette.Text, TextAlign.Right, bold: true,
            place: b => b.At(1, 0.5f, 130, 90, dx: -65));
        var beat = text.Object.Attach(new AnimationMachine { Graph = TimeLeftBeat });
        timeBar.Attach(new TimeLeftDisplay
        {
            timer = timer,
            timeText = text,
            timeTextAnimator = beat,
            textColor = Palette.Text,
            warnColor = Palette.Warning,
        });
    }

    private static readonly AnimGraph TimeLeftBeat = new AnimGraph()
        .State(new AnimState("Calm"))
        .State(new AnimState("Beat", 1f) { Loops = true }.Key(0, scale: 1.22f).Key(0.3f).Key(1f))
        .OnFlag("Calm", TimeLeftDisplay.LowTimeParamName, true, "Beat")
        .OnFlag("Beat", TimeLeftDisplay.LowTimeParamName, false, "Calm");

    private static ImageWidget Marker(SceneObject bar, string name)
    {
        var marker = UiKit.Box(bar, name, b =>
        {
            b.LowAnchor = b.HighAnchor = new Vec2(0, 0.5f);
            b.Origin = new Vec2(1, 0.5f);
            b.Size = new Vec2(MarkerSize, MarkerSize);
        });
        return UiKit.Image(marker, StarOn, Rgba.White);
    }

    /// <summary>
    /// A world object, so that its body falls under world gravity; the timer puts it at the point of the
    /// world under the marker. Its body rests when it hides, so each fall starts from a standstill.
    /// </summary>
    private static SceneObject FallingStar(Scene scene)
    {
        var star = scene.CreateObject("FallingStar");
        star.RelativeScale = new Vec3(0.5f, 0.5f, 1); // about the size of the marker it leaves
        star.Attach(new ImageWidget { Picture = StarOn, Tint = Rgba.White });
        var body = star.Attach(new PhysicsBody { GravityFactor = 0.5f, RestsWhenDisabled = true });
        star.Attach(new StarFalling { rigidbody = body });
        star.SetShown(false);
        return star;
    }

    private static AnimGraph ClockGraph(TimerScript timer) => new AnimGraph()
        .State(new AnimState(TimerScript.DefClockAnim))
        .State(new AnimState(ClockFreezeAnim, 0.3f)
            .Key(0).Key(0.15f, scale: 1.25f, rotation: -12).Key(0.3f)
            .Call(0.15f, timer.OnFreezeTimer))
        .State(new AnimState(ClockResumeAnim, 0.4f) { Next = TimerScript.DefClockAnim }
            .Key(0).Key(0.1f, rotation: 10).Key(0.2f, scale: 1.2f, rotation: -10).Key(0.4f)
            .Call(0.4f, timer.OnResumeTimer))
        .OnTrigger(null, TimerScript.DefaulClocktAnimParam, TimerScript.DefClockAnim)
        .OnTrigger(null, TimerScript.FreezeClockAnimParamName, ClockFreezeAnim)
        .OnTrigger(null, TimerScript.ResumeClockAnimParamName, ClockResumeAnim);
}
