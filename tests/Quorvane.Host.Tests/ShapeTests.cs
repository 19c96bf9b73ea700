namespace Quorvane.Host.Tests;

/// <summary>The window's shape: which canvas it gives, where arranged boxes go, where the view shows the world.</summary>
public sealed class ShapeTests
{
    [Theory]
    [InlineData(540, 960, ScreenShape.Portrait)]
    [InlineData(1000, 1000, ScreenShape.Portrait)] // a square window keeps the tall layout
    [InlineData(1199, 1000, ScreenShape.Portrait)]
    [InlineData(1200, 1000, ScreenShape.Landscape)]
    [InlineData(1280, 1024, ScreenShape.Landscape)] // 5 : 4 is wide enough not to be a column
    [InlineData(1920, 1080, ScreenShape.Landscape)]
    [InlineData(480, 270, ScreenShape.Landscape)]
    [InlineData(800, 0, ScreenShape.Portrait)] // a window with no height yet (minimised)
    public void A_window_is_landscape_from_a_little_under_four_to_three(int width, int height, ScreenShape shape) =>
        Assert.Equal(shape, Canvas.ShapeOf(width, height));

    /// <summary>A tall window letterboxes the portrait frame; a wide one stretches the landscape frame's canvas to its own proportions.</summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920, 0, 0)]
    [InlineData(600, 1000, 1152, 1920, 36, 0)] // a tall window a little wide fills it, no bands at its sides
    [InlineData(1000, 1000, 1440, 1920, 180, 0)] // a square one widens only to 3 : 4
    [InlineData(360, 800, 1080, 1920, 0, 0)] // a narrower one keeps the frame, banded above and below
    [InlineData(1600, 900, 1920, 1080, 0, 0)]
    [InlineData(1280, 1024, 1920, 1536, 0, 228)]
    [InlineData(2560, 1080, 2560, 1080, 320, 0)]
    public void A_wide_canvas_takes_the_window_s_proportions_with_its_frame_in_the_middle(int width, int height,
        float canvasWidth, float canvasHeight, float frameX, float frameY)
    {
        UiBox? box = null;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            box = canvas.CreateChild("B").Attach<UiBox>().At(0.5f, 0.5f, 10, 10);
            box.Place(ScreenShape.Landscape, UiPlacement.InFrame(ScreenShape.Landscape, 1000, 20, 880, 100));
        });
        host.SetWindowSize(width, height);
        host.SetWindowSize(0, 0); // minimised: nothing changes

        Assert.Equal(new Vec2(canvasWidth, canvasHeight), host.CanvasSize);
        Assert.Equal(frameX, host.CanvasFrame.x);
        Assert.Equal(frameY, host.CanvasFrame.y);
        if (host.Shape == ScreenShape.Landscape) Assert.Equal(new Rect(frameX + 1000, frameY + 20, 880, 100), box!.Rect);
    }

    /// <summary>
    /// A box with a landscape place, one without (anchored to the canvas's corner), and a child of the
    /// arranged box: each follows the shape both ways, and only the arranged one changes its own placement.
    /// </summary>
    [Fact]
    public void Boxes_take_their_shape_s_place_on_each_change_and_only_then()
    {
        SceneObject? arranged = null, corner = null, child = null;
        var shapes = new List<ScreenShape>();
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            arranged = canvas.CreateChild("Arranged");
            var box = arranged.Attach<UiBox>().At(0.5f, 0, 1000, 100, dy: 50);
            box.Place(ScreenShape.Landscape, UiPlacement.Rect(1000, 20, 880, 100)).Also = shapes.Add;
            corner = canvas.CreateChild("Corner");
            corner.Attach<UiBox>().At(1, 1, 100, 100, dx: -50, dy: -50);
            child = arranged.CreateChild("Child");
            child.Attach<UiBox>().Fill(left: 40);
        });
        Rect RectOf(SceneObject? o) => o!.Get<UiBox>()!.Rect;

        host.SetWindowSize(1600, 900);
        Assert.Equal(new Rect(1000, 20, 880, 100), RectOf(arranged));
        Assert.Equal(new Rect(1040, 20, 840, 100), RectOf(child));
        Assert.Equal(new Rect(1820, 980, 100, 100), RectOf(corner));

        host.SetWindowSize(1700, 900); // wider, same shape: nothing is arranged again
        host.SetWindowSize(540, 960);
        Assert.Equal(new Rect(40, 0, 1000, 100), RectOf(arranged));
        Assert.Equal(new Rect(980, 1820, 100, 100), RectOf(corner));
        Assert.Equal([ScreenShape.Landscape, ScreenShape.Portrait], shapes);
    }

    [Fact]
    public void A_scene_loaded_in_a_landscape_window_is_built_in_its_landscape_arrangement()
    {
        var host = new HostRuntime(HostServices.Headless());
        host.SetWindowSize(1920, 1080);
        UiBox? box = null;
        host.RegisterScene("S", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.Attach<Canvas>();
            box = canvas.CreateChild("B").Attach<UiBox>().At(0.5f, 0.5f, 100, 100);
            box.Place(ScreenShape.Landscape, UiPlacement.Rect(0, 0, 10, 10));
        });
        host.LoadScene("S");

        Assert.Equal(new Rect(0, 0, 10, 10), box!.Rect);
        host.SetWindowSize(540, 960);
        Assert.Equal(new Rect(490, 910, 100, 100), box.Rect);
    }

    /// <summary>In landscape the view fills its viewport, which may reach past the canvas; the pointer maps back through the same rectangle.</summary>
    [Theory]
    [InlineData(540, 960, 540f, 960f, 96f)] // the whole portrait canvas: 1920 / 2 / 10
    [InlineData(1920, 1080, 500f, 540f, 100f)] // the viewport (0, -460, 1000, 2000)
    [InlineData(1280, 1024, 500f, 768f, 100f)] // the same, on a frame 228 down a taller canvas
    public void The_view_shows_the_world_in_its_shape_s_viewport(int width, int height, float eyeX, float eyeY, float pixelsPerUnit)
    {
        OrthoView? view = null;
        var host = Hosts.WithScene(s =>
        {
            var eye = s.CreateObject("View");
            eye.RelativePosition = new Vec3(3, 4, -10);
            view = eye.Attach(new OrthoView { Size = 10, Viewports = new PerShape<Rect?>(null).In(ScreenShape.Landscape, new Rect(0, -460, 1000, 2000)) });
        });
        host.SetWindowSize(width, height);

        Assert.Equal(pixelsPerUnit, view!.PixelsPerUnit);
        Assert.Equal(new Vec2(eyeX, eyeY), view.WorldToCanvas(new Vec3(3, 4, 0)));
        var p = view.WorldToCanvas(new Vec3(5, 1, 0));
        Assert.Equal(new Vec2(eyeX + 2 * pixelsPerUnit, eyeY + 3 * pixelsPerUnit), p);
        Assert.Equal(new Vec2(5, 1), view.CanvasToWorld(p));
    }

    /// <summary>A canvas drawn smaller in landscape lays out in more of its own pixels, and the pointer finds its buttons where they are drawn.</summary>
    [Fact]
    public void A_smaller_drawn_canvas_is_hit_where_its_buttons_are_drawn()
    {
        ButtonWidget? button = null;
        var clicks = 0;
        var host = Hosts.WithScene(s =>
        {
            var canvas = s.CreateObject("Panels");
            canvas.Attach(new Canvas { Scales = new PerShape<float>(1).In(ScreenShape.Landscape, 0.5f) });
            var o = canvas.CreateChild("B");
            o.Attach<UiBox>().At(1, 1, 200, 100, dx: -100, dy: -50);
            button = o.Attach(new ButtonWidget { OnClick = () => clicks++ });
        });
        host.SetWindowSize(1920, 1080);
        var box = button!.Object.Get<UiBox>()!;

        Assert.Equal(new Rect(3640, 2060, 200, 100), box.Rect);
        Assert.Equal(new Rect(1820, 1030, 100, 50), box.ScreenRect);
        new HeadlessPlayer(host).Click(button);
        Assert.Equal(1, clicks);
    }
}
