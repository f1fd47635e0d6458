namespace Savannah.Content;

// Bars, switches, sliders, inputs and the joystick.
public static partial class Kit
{
    public static Bar Bar(this Widget parent, string name, Place place, Color color) =>
        parent.Bar<Bar>(name, place, color);

    /// <summary>A track with a bar of some kind on it, which begins full.</summary>
    public static T Bar<T>(this Widget parent, string name, Place place, Color color) where T : Bar, new()
    {
        Sprite track = parent.Image(name, Shapes.Rounded, place, Theme.Ink with { A = 0.9f });
        Sprite fill = track.Image("Fill", Shapes.BarFill, Place.Fill(track.Size.Y < 16 ? 2 : 3), color);
        return track.SceneObject.Add<T>(bar => (bar.Fill, bar.Value) = (fill, 1));
    }

    /// <summary>A bar that sweeps round, and begins empty: a dark disc for a cooldown, or a ring for a timer.</summary>
    public static Bar RadialBar(this Widget parent, string name, Place place, Color color, string shape = Shapes.Circle)
    {
        Sprite fill = parent.Image(name, shape, place, color).With(sprite => sprite.FillMode = FillMode.Radial);
        return fill.SceneObject.Add<Bar>(bar => bar.Fill = fill);
    }

    public static Slider Slider(this Widget parent, string name, Place place, Action<float>? onChange = null)
    {
        Widget area = parent.Box(name, place);
        var across = new Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(-8, 16));
        Sprite track = area.Image("Track", Shapes.Rounded, across, Theme.Well);
        return area.SceneObject.Add<Slider>(slider =>
        {
            slider.Fill = track.Image("Fill", Shapes.BarFill, Place.Fill(3), Theme.Amber);
            slider.Thumb = area.Image("Thumb", Shapes.RoundButtonOf(ButtonStyle.Primary), Place.Sized(32, 32));
            slider.Changed.AddIfSet(onChange);
        });
    }

    /// <summary>A caption on the left and a switch on the right; all of it takes the click.</summary>
    public static Toggle Switch(
        this Widget parent, string name, string term, Place place, Action<bool>? onChange = null)
    {
        Toggle toggle = parent.Box(name, place).Clickable<Toggle>();
        toggle.Widget.Text(term, Place.Fill(12, 0, 84, 0), alignment: Alignment.Left);
        Sprite off = toggle.Widget.Image("Off", Shapes.Rounded, Place.Right(10, 0, 64, 34), Theme.Well);
        off.Image("Knob", Shapes.Circle, Place.Left(4, 0, 26, 26), Theme.Sand);
        Sprite on = toggle.Widget.Image("On", Shapes.BarFill, off.Place, Theme.Green);
        on.Image("Knob", Shapes.Circle, Place.Right(4, 0, 26, 26), Theme.Cream);
        toggle.Changed.AddIfSet(onChange);
        return toggle.Showing(on, off);
    }

    /// <summary>A row for tabs, or for any choice of one among several.</summary>
    public static ToggleGroup Tabs(
        this Widget parent, string name, Place place, Alignment alignment = Alignment.Center) =>
        parent.Row(name, place, gap: 8, alignment).SceneObject.Add<ToggleGroup>();

    /// <summary>Adds a tab, amber while it is chosen. The first begins chosen.</summary>
    /// <param name="page">Shown while the tab is chosen.</param>
    public static Toggle Tab(
        this ToggleGroup tabs, string name, string term, float width = 160, Widget? page = null, Action? onClick = null)
    {
        Widget tab = tabs.Widget.Box(name, Place.Sized(width, MathF.Min(tabs.Widget.Size.Y, 52)));
        Sprite off = Face("Off", ButtonStyle.Secondary), on = Face("On", ButtonStyle.Primary);
        Toggle toggle = tab.Clickable<Toggle>(onClick);
        (toggle.Group, toggle.IsOn) = (tabs, tabs.Selected is null);
        return toggle.Showing(on, off).Showing(page, null);

        Sprite Face(string faceName, ButtonStyle style) => tab.Image(faceName, Shapes.ButtonOf(style), Place.Fill())
            .With(face => Style(face.Text(term, Place.Fill(10, 3, 10, 3 + Lip), 18), style));
    }

    /// <summary>Makes a toggle show one widget while it is on and another while it is off.</summary>
    public static Toggle Showing(this Toggle toggle, Widget? whenOn, Widget? whenOff)
    {
        if (whenOn is not null)
            toggle.ShownWhenOn.Add(whenOn.SceneObject);
        if (whenOff is not null)
            toggle.ShownWhenOff.Add(whenOff.SceneObject);
        whenOn?.SceneObject.SetActive(toggle.IsOn);
        whenOff?.SceneObject.SetActive(!toggle.IsOn);
        return toggle;
    }

    /// <param name="placeholder">The term that is shown while it is empty.</param>
    public static TextInput TextField(
        this Widget parent, string name, string? placeholder, Place place, int limit = 64, Action? onSubmit = null)
    {
        Sprite well = parent.Well(name, place);
        Sprite Rim(string rimName, Color color) =>
            well.Image(rimName, Shapes.Outline, Place.Fill(), color).With(rim => rim.Corner = Theme.CardCorner);

        Rim("Rim", Theme.Bronze with { A = 0.55f });
        Widget view = well.Box("View", Place.Fill(14, 2, 14, 2)).With(box => box.Clip = ClipShape.Rectangle);
        var line = Place.Left(0, 0, 2, 26);
        return well.SceneObject.Add<TextInput>(input =>
        {
            input.CharacterLimit = limit;
            input.FocusMark = Rim("Focus", Theme.Amber);
            input.Selection = view.Image("Selection", null, line, Theme.Amber with { A = 0.4f });
            input.Label = view.Value("Text", line, alignment: Alignment.Left).Verbatim().Growing(Overflow.GrowWidth);
            input.Placeholder = view.Value("Placeholder", Place.Fill(3, 0, 0, 0), alignment: Alignment.Left)
                .Tinted(Theme.Sand with { A = 0.6f }).With(label => label.Term = placeholder);
            input.Caret = view.Image("Caret", null, line, Theme.Gold);
            if (onSubmit is not null)
                input.Submitted.Add(onSubmit);
        });
    }

    /// <summary>The stick alone. The area round it must pass the pointer on.</summary>
    public static Joystick Joystick(this Widget parent, string name, Place place)
    {
        Sprite pad = parent.Image(name, Shapes.Circle, place, Theme.Ink with { A = 0.4f });
        pad.Image("Rim", Shapes.Ring, Place.Fill(), Theme.Cream with { A = 0.45f });
        foreach ((string key, Vector2 side) in
            new[] { ("W", Vector2.UnitY), ("A", -Vector2.UnitX), ("S", -Vector2.UnitY), ("D", Vector2.UnitX) })
        {
            Vector2 spot = side * pad.Size * 0.335f;
            pad.Value(key, Place.Center(spot.X, spot.Y, 24, 24), Theme.SmallSize, text: key).Bold();
        }

        Sprite knob = pad.Image("Knob", Shapes.Medallion, Place.Fill(pad.Size.X * 0.28f));
        knob.Icon("paw", Place.Fill(pad.Size.X * 0.1f));
        return pad.SceneObject.Add<Joystick>(stick => (stick.Knob, stick.Radius) = (knob, pad.Size.X * 0.33f));
    }

    private static void AddIfSet<T>(this ActionList<T> list, Action<T>? handler)
    {
        if (handler is not null)
            list.Add(handler);
    }
}
