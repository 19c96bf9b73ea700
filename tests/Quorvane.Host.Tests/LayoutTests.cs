namespace Quorvane.Host.Tests;

/// <summary>
/// A small screen written as a new one would be: a heading, a grid of six buttons and a side note, each
/// arrangement said once per shape where the box is made. Its rectangles are worked out once per change and
/// must follow every change that moves them.
/// </summary>
public sealed class LayoutTests
{
    private sealed class Screen
    {
        public UiBox Heading = null!, Grid = null!, Note = null!, Flow = null!;
        public readonly List<UiBox> Buttons = [];
        public readonly List<UiBox> Words = [];
        public Canvas Canvas = null!;
    }

    private static (HostRuntime Host, Screen Screen) Build(int width, int height)
    {
        var screen = new Screen();
        var host = new HostRuntime(HostServices.Headless());
        host.SetWindowSize(width, height);
        host.RegisterScene("S", s =>
        {
            var root = s.CreateObject("Canvas");
            screen.Canvas = root.Attach<Canvas>();
            screen.Heading = root.CreateChild("Heading").Attach<UiBox>().At(0.5f, 0, 800, 100, dy: 100);
            screen.Heading.Place(ScreenShape.Landscape, UiPlacement.Rect(100, 40, 600, 80));

            var grid = root.CreateChild("Grid");
            screen.Grid = grid.Attach<UiBox>().At(0.5f, 0, 1000, 800, dy: 600);
            screen.Grid.Place(ScreenShape.Landscape, UiPlacement.Rect(100, 200, 1700, 400));
            grid.Attach(new GridLayout
            {
                Cells = new PerShape<GridCells>(new GridCells(3, new Vec2(200, 100), new Vec2(20, 30), Top: 10))
                    .In(ScreenShape.Landscape, new GridCells(6, new Vec2(200, 100), new Vec2(40, 30))),
            });
            for (var i = 0; i < 6; i++) screen.Buttons.Add(grid.CreateChild($"B{i}").Attach<UiBox>());

            screen.Note = root.CreateChild("Note").Attach<UiBox>().At(0.5f, 1, 900, 200, dy: -150);

            var flow = root.CreateChild("Flow");
            screen.Flow = flow.Attach<UiBox>().At(0.5f, 0, 500, 300, dy: 1500);
            flow.Attach(new LayoutGroup
            {
                CellSize = new PerShape<Vec2>(new Vec2(240, 60)).In(ScreenShape.Landscape, new Vec2(160, 60)),
                Spacing = new Vec2(20, 10),
            });
            for (var i = 0; i < 3; i++) screen.Words.Add(flow.CreateChild($"W{i}").Attach<UiBox>());
        });
        host.LoadScene("S");
        return (host, screen);
    }

    /// <summary>Each shape's arrangement, whether the screen is built in it or the window turns to it later.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_shape_takes_the_arrangement_written_for_it(bool builtInLandscape)
    {
        var (host, screen) = Build(builtInLandscape ? 1920 : 1080, builtInLandscape ? 1080 : 1920);

        host.SetWindowSize(1080, 1920);
        Assert.Equal(new Rect(140, 50, 800, 100), screen.Heading.Rect);
        // Three columns, centred across the grid's 1000, from 10 below its top.
        Assert.Equal(new Rect(220, 210, 200, 100), screen.Buttons[0].Rect);
        Assert.Equal(new Rect(440, 340, 200, 100), screen.Buttons[4].Rect);
        // The note has no landscape place: it keeps its one place at the canvas's foot.
        Assert.Equal(new Rect(90, 1670, 900, 200), screen.Note.Rect);
        Assert.Equal(new Rect(290, 1350, 240, 60), screen.Words[0].Rect); // two to a row of 500
        Assert.Equal(new Rect(420, 1420, 240, 60), screen.Words[2].Rect); // the last alone, centred

        host.SetWindowSize(1920, 1080);
        Assert.Equal(new Rect(100, 40, 600, 80), screen.Heading.Rect);
        // Six in one row: the grid's centre is at 950, its pitch 240.
        Assert.Equal(new Rect(250, 200, 200, 100), screen.Buttons[0].Rect);
        Assert.Equal(new Rect(1450, 200, 200, 100), screen.Buttons[5].Rect);
        Assert.Equal(new Rect(510, 830, 900, 200), screen.Note.Rect);
        Assert.Equal(new Rect(790, 1350, 160, 60), screen.Words[0].Rect); // the landscape cell, in the same flow
        Assert.Equal(new Rect(880, 1420, 160, 60), screen.Words[2].Rect);
    }

    /// <summary>
    /// What moves a rectangle after it was first read: the parent's place, a container switched off, a sibling
    /// hidden in a flow, a canvas drawn smaller, a window of the same shape grown taller. A reader after any of them sees the new one.
    /// </summary>
    [Fact]
    public void A_rectangle_read_again_after_a_change_is_the_new_one()
    {
        var (host, screen) = Build(1080, 1920);
        Assert.Equal(210, screen.Buttons[0].Rect.y);
        Assert.Equal(550, screen.Words[1].Rect.x);

        screen.Grid.OffsetFromAnchor = new Vec2(0, 700);
        Assert.Equal(310, screen.Buttons[0].Rect.y);

        // A hidden grid still places its cells, until it is switched off: then a cell keeps its own place.
        var grid = screen.Grid.Object.Get<GridLayout>()!;
        screen.Grid.Object.SetShown(false);
        Assert.Equal(310, screen.Buttons[0].Rect.y);
        grid.Enabled = false;
        Assert.Equal(new Rect(540, 700, 0, 0), screen.Buttons[0].Rect);
        grid.Enabled = true;
        screen.Grid.Object.SetShown(true);
        Assert.Equal(310, screen.Buttons[0].Rect.y);

        screen.Words[0].Object.SetShown(false);
        Assert.Equal(290, screen.Words[1].Rect.x); // now first in the flow
        Assert.Equal(new Rect(550, 1350, 240, 60), screen.Words[2].Rect);

        screen.Buttons[1].Object.SetShown(false); // a fixed grid keeps the other cells where they were
        Assert.Equal(new Rect(660, 310, 200, 100), screen.Buttons[2].Rect);

        var noteTop = screen.Note.Rect.y;
        host.SetWindowSize(1080, 2400); // taller still: the canvas keeps the portrait frame
        Assert.Equal(noteTop, screen.Note.Rect.y);
        host.SetWindowSize(1920, 1080);
        var wideNoteTop = screen.Note.Rect.y;
        host.SetWindowSize(1920, 1440); // the same shape, a taller canvas: the foot moves down
        Assert.Equal(wideNoteTop + 360, screen.Note.Rect.y);

        screen.Canvas.Scales = new PerShape<float>(1).In(ScreenShape.Landscape, 0.5f); // twice the canvas pixels to lay out in
        Assert.Equal(2 * 1440 - 150 - 100, screen.Note.Rect.y);
    }

    /// <summary>The real size a reference pixel is drawn at, which a screen reads to choose a compact arrangement.</summary>
    [Theory]
    [InlineData(1080, 1920, 1, 1f)]
    [InlineData(360, 640, 1, 1 / 3f)]
    [InlineData(854, 480, 1, 480 / 1080f)]
    [InlineData(854, 480, 0.5f, 480 / 1080f * 0.5f)]
    [InlineData(360, 800, 1, 1 / 3f)] // a narrow window bands the frame above and below
    public void A_canvas_knows_how_large_its_pixels_are_drawn(int width, int height, float landscapeScale, float pixels)
    {
        var (_, screen) = Build(width, height);
        screen.Canvas.Scales = new PerShape<float>(1).In(ScreenShape.Landscape, landscapeScale);

        Assert.Equal(pixels, screen.Canvas.PixelsPerUnit, 5);
    }
}
