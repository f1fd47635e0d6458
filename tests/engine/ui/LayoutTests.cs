/*
 * Checks where widgets land on the screen, and what scrolling, anchoring, filling and tweening do
 * to them. The tests hang widgets under the fixture's Screen panel, play frames with Step, Run or
 * Play, then read ScreenRect or the vertices in World.Stage.Overlay. Expected positions are pixels
 * with y growing upwards, and all but the first test count on a 1280 x 720 window at scale 1.
 */
namespace Savannah.Engine.Tests;

public sealed class LayoutTests : InterfaceFixture
{
    /// <summary>
    /// Each scale is the smaller of width / 1280 and height / 720: 2560 x 720 gives min(2, 1) = 1.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(3840, 2160, 3)]
    [InlineData(2560, 720, 1)]
    [InlineData(1280, 1024, 1)]
    public void AWidgetKeepsToItsCornerInAnyWindow(int width, int height, float scale)
    {
        World.Host.ScreenSize = new Vector2(width, height);
        var widget = Add<Widget>(Screen, Place.TopRight(20, 40, 100, 60));
        widget.Transform.LocalPosition = new Vector3(-8, 0, 0);
        // 20 of margin + 8 of shift + 100 of width = 128 from the right; 40 + 60 = 100 from the
        // top.
        Assert.Equal(new Rect(width - 128 * scale, height - 100 * scale, 100 * scale, 60 * scale), widget.ScreenRect);
    }

    [Fact]
    public void AGridWrapsSkipsHiddenChildrenAndGrows()
    {
        var grid = Add<Grid>(Screen, Place.TopLeft(0, 0, 220, 0));
        (grid.Spacing, grid.GrowsHeight) = (new Vector2(10), true);
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => Add<Widget>(grid, Place.Sized(100, 50)))];
        cells[0].SceneObject.SetActive(false);
        Step();
        // Two cells fit a row, as 100 + 10 + 100 = 210 of 220. The hidden one takes no place, so
        // cells[1] leads at 720 - 50 = 670 and cells[3] wraps to 670 - 60 = 610.
        Assert.Equal([new(0, 670), new(110, 670), new Vector2(0, 610)], cells[1..].Select(cell => cell.ScreenRect.Min));
        Assert.Equal(110, grid.Size.Y);
    }

    [Fact]
    public void AScrollViewClipsAndADragScrollsInsteadOfClicking()
    {
        List<string> log = [];
        var view = Add<ScrollView>(Screen, Place.Sized(200, 200));
        view.Content = Add<Widget>(view, Place.TopRow(0, 600));
        Button first = AddButton(view.Content, Place.TopRow(0, 100), log);
        Button last = AddButton(view.Content, Place.BottomRow(0, 100), log);
        // The last button fills 500 to 600 down the content, outside the view's 200, so clipping
        // must keep the click from it.
        Click(CentreOf(last));
        Assert.Empty(log);

        Vector2 from = CentreOf(first), to = from + new Vector2(0, 40);
        Play(InputEvent.PointerDown(from), InputEvent.PointerMove(to), InputEvent.PointerUp(to));
        Assert.Equal(["press", "release"], log);
        // The content can travel 600 - 200 = 400, and the drag covers 40 of it.
        Assert.Equal(0.1f, view.Position, 3);

        Play(InputEvent.Wheel(-50));
        Assert.Same(last.Require<Widget>(), Canvas.WidgetAt(CentreOf(last)));
    }

    [Fact]
    public void AWorldAnchorFollowsItsObjectAndHidesBehindTheCamera()
    {
        new SceneObject("Camera").Add<Camera>();
        var anchor = new SceneObject("Name").Add<WorldAnchor>();
        anchor.Transform.Position = new Vector3(0, 0, anchor.NaturalDistance * 1.25f);
        Step();
        Assert.Equal(new Vector2(640, 360), anchor.ScreenRect.Center);
        // At 1.25 times the natural distance the size shrinks to 1 / 1.25 = 0.8.
        Assert.Equal(anchor.Size.X * 0.8f, anchor.ScreenRect.Width, 2);

        anchor.Transform.Position *= -1;
        Step();
        Assert.False(anchor.IsVisible);
    }

    [Theory]
    [InlineData(FillMode.Horizontal, 0, -50, 25, 50)]
    [InlineData(FillMode.Radial, 50, 0, 100, 50)]
    public void AQuarterFillCoversAQuarterAndInheritsAlpha(
        FillMode mode, float left, float bottom, float right, float top)
    {
        var sprite = Add<Sprite>(Screen, Place.Left(0, 0, 100, 100));
        (sprite.FillMode, sprite.FillAmount, Screen.Alpha) = (mode, 0.25f, 0.2f);
        Step();
        FlatVertex[] corners = World.Stage.Overlay.Vertices.ToArray();
        Assert.Equal(new Vector2(left, 360 + bottom), corners.Select(corner => corner.Position).Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(right, 360 + top), corners.Select(corner => corner.Position).Aggregate(Vector2.Max));
        // The sprite's own alpha is untouched; the panel's 0.2 gives 0.2 * 255 = 51.
        Assert.All(corners, corner => Assert.Equal(51, corner.Color.A));
    }

    [Fact]
    public void AnUnknownSpriteIsReportedOnce()
    {
        Add<Sprite>(Screen, Place.Fill()).SpriteName = "unicorn";
        // Several frames, so that a report on every frame would fail the Single below.
        Step(3);
        Assert.Contains("unicorn", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ATweenRunsInRealTimeAndFinishesOnce()
    {
        int finishes = 0;
        Time.Scale = 0;
        Screen.SceneObject.Add<TweenAlpha>(tween => (tween.To, tween.Duration) = (0, 1)).Finished.Add(() => finishes++);
        Run(0.5f);
        Assert.Equal(0.5f, Screen.Alpha, 2);
        // Plays to 1.5 s, well past the tween's end, so a second finish would be counted.
        Run(1);
        Assert.Equal((0, 1), (Screen.Alpha, finishes));
    }
}
