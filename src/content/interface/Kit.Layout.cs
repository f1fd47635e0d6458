namespace Savannah.Content;

// Rows, columns and lists.
public static partial class Kit
{
    private const float ScrollBarWidth = 10;

    /// <summary>Lines its children up side by side; those that are hidden leave no gap.</summary>
    public static Grid Row(
        this Widget parent, string name, Place place, float gap = Theme.Gap, Alignment alignment = Alignment.Center) =>
        parent.Grid(name, place, int.MaxValue, gap, alignment);

    /// <summary>Stacks its children. <c>Place.TopRow(0, height)</c> makes one as wide as the column.</summary>
    public static Grid Column(
        this Widget parent, string name, Place place, float gap = Theme.Gap, Alignment alignment = Alignment.Top) =>
        parent.Grid(name, place, 1, gap, alignment);

    /// <param name="columns">0 for as many as fit.</param>
    public static Grid Grid(
        this Widget parent, string name, Place place, int columns = 0, float gap = Theme.Gap,
        Alignment alignment = Alignment.TopLeft) =>
        parent.Child<Grid>(name, place)
            .With(grid => (grid.Columns, grid.Spacing, grid.Alignment) = (columns, new Vector2(gap), alignment));

    /// <summary>A list that scrolls, with a bar on its right. Rows go into the grid that is returned.</summary>
    public static Grid ScrollList(this Widget parent, string name, Place place, int columns = 1, float gap = 8)
    {
        Widget frame = parent.Box(name, place);
        var view = frame.Child<ScrollView>("View", Place.Fill(0, 0, ScrollBarWidth + 8, 0));
        Grid content = view.Grid("Content", Place.TopRow(0, 0), columns, gap).With(grid => grid.GrowsHeight = true);

        // The bar takes the pointer over a wider strip than it shows.
        Widget strip = frame.Box("ScrollBar", Place.RightColumn(-6, ScrollBarWidth + 12));
        Sprite track = strip.Image("Track", Shapes.Rounded, Place.Fill(6, 0, 6, 0), Theme.Well);
        Sprite thumb = track.Image("Thumb", Shapes.Rounded, Place.Fill(), Theme.Bronze);
        (view.Content, view.Bar) = (content, strip.SceneObject.Add<ScrollBar>(bar => bar.Thumb = thumb));
        return content;
    }

    /// <summary>The view in which a list's grid scrolls.</summary>
    public static ScrollView View(this Grid list) =>
        list.GetInParents<ScrollView>() ?? throw new InvalidOperationException($"{list} doesn't scroll.");

    public static Sprite Divider(this Widget parent, float y = 0) =>
        parent.Image("Divider", null, Place.TopRow(y, 2), Theme.Bronze with { A = 0.35f });
}
