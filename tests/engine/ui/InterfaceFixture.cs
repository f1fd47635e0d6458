namespace Savannah.Engine.Tests;

/// <summary>A world with one panel, and a player's hands.</summary>
public abstract class InterfaceFixture : TestWorld
{
    protected InterfaceFixture() => Screen = AddPanel();

    protected Panel Screen { get; }

    protected static Panel AddPanel(int depth = 0, bool modal = false) =>
        new SceneObject("Panel").Add<Panel>(panel => (panel.Depth, panel.IsModal) = (depth, modal));

    protected static T Add<T>(Widget parent, Place place) where T : Widget, new() =>
        parent.SceneObject.AddChild(typeof(T).Name).Add<T>(widget => widget.Place = place);

    /// <summary>A button that writes what happens to it into a list.</summary>
    protected static Button AddButton(Widget parent, Place place, List<string> log, Key key = Key.None) =>
        Add<Sprite>(parent, place).SceneObject.Add<Button>(button =>
        {
            button.Key = key;
            button.Pressed.Add(() => log.Add("press"));
            button.Released.Add(() => log.Add("release"));
            button.Clicked.Add(() => log.Add("click"));
        });

    protected static Vector2 CentreOf(Component component) => component.Require<Widget>().ScreenRect.Center;

    /// <summary>Posts all of the events at one instant, and plays until they have arrived.</summary>
    protected void Play(params InputEvent[] events)
    {
        Step();
        Array.ForEach(events, World.Input.Post);
        while (!World.Input.IsEmpty)
            Step();
    }

    protected void Click(Vector2 pixel) => Play(InputEvent.PointerDown(pixel), InputEvent.PointerUp(pixel));

    protected void Tap(Key key) => Play(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    protected void Tap(Key modifier, Key key) =>
        Play(InputEvent.KeyDown(modifier), InputEvent.KeyDown(key), InputEvent.KeyUp(key), InputEvent.KeyUp(modifier));
}
