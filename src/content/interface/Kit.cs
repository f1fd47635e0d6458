namespace Savannah.Content;

/// <summary>
/// Builds themed widgets. Each method adds a child to the widget that it is called on and returns the part that code
/// will want to drive. Names are what journeys find widgets by; captions are terms.
/// </summary>
public static partial class Kit
{
    extension(Component component)
    {
        /// <summary>The widget on the same object, for adding children to a control.</summary>
        public Widget Widget => component.Require<Widget>();

        /// <summary>The first label at or below the same object, such as a button's.</summary>
        public Label Caption => component.GetInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"{component} has no label.");
    }

    /// <summary>Adds a child that fills the screen, at one of the <see cref="Depths"/>.</summary>
    public static Panel Screen(this SceneObject owner, string name = "Root", int depth = Depths.Hud) =>
        owner.AddChild(name).Add<Panel>(panel => panel.Depth = depth);

    /// <summary>Adds a child that shows its widgets at a height over an object in the world, in metres.</summary>
    public static WorldAnchor Overhead(this SceneObject owner, string name, float height) =>
        owner.AddChild(name, Vector3.Up * height).Add<WorldAnchor>();

    /// <summary>Makes a widget of an object that already exists, such as the root of a row's template.</summary>
    public static T As<T>(this SceneObject owner, Place place) where T : Widget, new() =>
        owner.Add<T>(widget => widget.Place = place);

    public static T Child<T>(this Widget parent, string name, Place place) where T : Widget, new() =>
        parent.SceneObject.AddChild(name).As<T>(place);

    /// <summary>An invisible rectangle, to group or to show and hide things by.</summary>
    public static Widget Box(this Widget parent, string name, Place place) => parent.Child<Widget>(name, place);

    /// <summary>Art stretched over the place; with no art, a plain colour.</summary>
    public static Sprite Image(this Widget parent, string name, string? sprite, Place place, Color? color = null) =>
        parent.Child<Sprite>(name, place)
            .With(image => (image.SpriteName, image.Color) = (sprite, color ?? Color.White));

    /// <summary>Art that keeps its proportions. An empty name shows nothing until code sets one.</summary>
    public static Sprite Icon(this Widget parent, string sprite, Place place, Color? color = null) =>
        parent.Image("Icon", sprite, place, color).With(icon => icon.KeepsAspect = true);

    public static Sprite Rounded(
        this Widget parent, string name, Place place, Color color, float corner = Theme.CardCorner) =>
        parent.Image(name, Shapes.Rounded, place, color).With(shape => shape.Corner = corner);

    /// <summary>A framed panel that keeps clicks from the world.</summary>
    public static Sprite Board(this Widget parent, string name, Place place) =>
        parent.Image(name, Shapes.Panel, place).With(board => board.BlocksPointer = true);

    /// <summary>A raised area on a panel: a row of a list, an item of a shop.</summary>
    public static Sprite Card(this Widget parent, string name, Place place) =>
        parent.SceneObject.AddChild(name).AsCard(place);

    public static Sprite AsCard(this SceneObject owner, Place place) => owner.As<Sprite>(place)
        .With(card => (card.SpriteName, card.Color, card.Corner) = (Shapes.Rounded, Theme.Card, Theme.CardCorner));

    /// <summary>A sunken area on a panel.</summary>
    public static Sprite Well(this Widget parent, string name, Place place) => parent.Rounded(name, place, Theme.Well);

    /// <summary>A see-through backing for things on the HUD.</summary>
    public static Sprite Plate(this Widget parent, string name, Place place) =>
        parent.Rounded(name, place, Theme.Smoke, 18);

    /// <summary>Makes further settings in passing.</summary>
    public static T With<T>(this T component, Action<T> configure) where T : Component
    {
        configure(component);
        return component;
    }

    public static T Named<T>(this T component, string name) where T : Component =>
        component.With(self => self.SceneObject.Name = name);

    /// <summary>Leaves the object inactive until code shows it.</summary>
    public static T Hidden<T>(this T component) where T : Component =>
        component.With(self => self.SceneObject.SetActive(false));
}
