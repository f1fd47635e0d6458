using Savannah.Content;

namespace Savannah.Game.Tests;

public sealed class KitTests
{
    [Fact]
    public void TheSliderAndTheScrollBarFollowADragBeyondTheirEnds() => Isolated.Run(world =>
    {
        GameContent.Install();
        Scenes.Load(WidgetWorkbench.SceneName);
        world.Step(2);
        Scenes.Find<WidgetWindow>()!.Open();
        world.Run(0.5f);

        Slider slider = Scenes.Find<Slider>()!;
        Drag(world, slider.Thumb!, new Vector2(-1000, 0));
        Assert.Equal(0, slider.Value);

        Drag(world, Scenes.Find<ScrollBar>()!.Thumb, new Vector2(0, -1000));
        Widget last = Scenes.FindByName("BuyButton20")!.Require<Widget>();
        Assert.Same(last, Canvas.WidgetAt(last.ScreenRect.Center));
    });

    private static void Drag(TestWorld world, Widget widget, Vector2 distance)
    {
        Vector2 from = widget.ScreenRect.Center;
        world.World.Input.Post(InputEvent.PointerDown(from));
        world.World.Input.Post(InputEvent.PointerUp(from + distance));
        world.Step(3);
    }
}
