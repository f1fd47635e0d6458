/*
 * Drives the slider, the scroll bar and a scrolled list of the widget workbench by pointer.
 * OpenTheWorkbench loads the scene and opens its window, and Drag posts the input and steps the
 * frames that handle it.
 */
using Savannah.Content;

namespace Savannah.Game.Tests;

public sealed class KitTests
{
    [Fact]
    public void TheSliderAndTheScrollBarFollowADragBeyondTheirEnds() => Isolated.Run(world =>
    {
        OpenTheWorkbench(world);

        Slider slider = Scenes.Find<Slider>()!;
        // A pull of 1000 pixels is meant to overshoot, so the value must stop at 0.
        Drag(world, slider.Thumb!, new Vector2(-1000, 0));
        Assert.Equal(0, slider.Value);

        Drag(world, Scenes.Find<ScrollBar>()!.Thumb, new Vector2(0, -1000));
        Widget last = Scenes.FindByName("BuyButton20")!.Require<Widget>();
        // The hit test finds the last button at its own centre only if the list has scrolled it
        // into view.
        Assert.Same(last, Canvas.WidgetAt(last.ScreenRect.Center));
    });

    [Fact]
    public void AListThatHasBeenScrolledOpensAgainAtItsTop() => Isolated.Run(world =>
    {
        WidgetWindow window = OpenTheWorkbench(world);
        Widget first = Scenes.FindByName("BuyButton1")!.Require<Widget>();
        Vector2 top = first.ScreenRect.Center;
        Drag(world, Scenes.Find<ScrollBar>()!.Thumb, new Vector2(0, -1000));
        Assert.NotSame(first, Canvas.WidgetAt(top));

        window.Close();
        world.Run(0.5f);
        window.Open();
        world.Run(0.5f);
        Assert.Same(first, Canvas.WidgetAt(top));
    });

    private static WidgetWindow OpenTheWorkbench(TestWorld world)
    {
        GameContent.Install();
        Scenes.Load(WidgetWorkbench.SceneName);
        world.Step(2);
        WidgetWindow window = Scenes.Find<WidgetWindow>()!;
        window.Open();
        world.Run(0.5f);
        return window;
    }

    private static void Drag(TestWorld world, Widget widget, Vector2 distance)
    {
        Vector2 from = widget.ScreenRect.Center;
        world.World.Input.Post(InputEvent.PointerDown(from));
        // No move is posted between press and release, so the release point alone carries the
        // distance.
        world.World.Input.Post(InputEvent.PointerUp(from + distance));
        world.Step(3);
    }
}
