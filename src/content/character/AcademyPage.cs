/*
 * Builds two views that share one tab page: a scrolling grid of animal icons, and a hidden holder
 * for an animal's model and numbers. Build gives the list controller a template for its buttons,
 * then AddDetails makes the holder and hands the details controller both objects, so that one can
 * take the other's place. Both controllers work with the same viewer, whose camera picture fills
 * the model view. AddDetails is generic, so a page can bring its own icons and its own kind of
 * details controller.
 */
namespace Savannah.Content;

/// <summary>The academy: a portrait of every wild animal, and behind each its model and its numbers.</summary>
internal static class AcademyPage
{
    /// <summary>
    /// Equals the height of the 1024 by 484 tab page, so the model view is square, and 1024 - 484 -
    /// 20 = 520 is left for the numbers.
    /// </summary>
    private const float ModelWidth = 484;

    // Heights in the column of numbers, which leave room under them for two notes and the back button.
    private const float NameHeight = 48;
    /// <summary>
    /// One name, four numbers and two notes take 48 + 4 * 60 + 2 * 24 = 336 of the page's 484,
    /// which leaves 148 for the gaps and the back button's 56.
    /// </summary>
    private const float NumberHeight = 60;
    private const float NoteHeight = 24;

    public static DetailsInfoWindowTabGuiController Build(Widget page, Camera2Controller viewer)
    {
        Widget icons = page.Box("Animals", Place.Fill());
        page.SceneObject.Add<InfoWindowTabGuiController>(list =>
        {
            (list.Viewer, list.BtnPrefab) = (viewer, new Template("AnimalButton", BuildIcon));
            list.Grid = icons.ScrollList("List", Place.Fill(), columns: 8);
        });
        return AddDetails<DetailsInfoWindowTabGuiController>(page, icons, viewer);
    }

    /// <param name="icons">What the details take the place of.</param>
    public static T AddDetails<T>(Widget page, Widget icons, Camera2Controller viewer)
        where T : DetailsInfoWindowTabController, new() => page.SceneObject.Add<T>(details =>
    {
        Widget holder = page.Box("Details", Place.Fill()).Hidden();
        (details.Viewer, details.IconHolder, details.DetailsHolder) = (viewer, icons.SceneObject, holder.SceneObject);

        // ModelView reads the target of the viewer's camera at once, so the viewer must have its
        // lens before this runs.
        Widget model = holder.ModelView(viewer, Place.LeftColumn(0, ModelWidth));
        details.LittleDescription = model.Text(
            "AcademyLittleDescriptionKey", Place.Top(0, 14, ModelWidth - 48, 44), Theme.SmallSize).Muted();
        details.RotateLeftButton = model.IconButton("RotateLeftButton", "arrow-left", Place.BottomLeft(14, 14, 56, 56));
        details.RotateRightButton =
            model.IconButton("RotateRightButton", "arrow-right", Place.BottomRight(14, 14, 56, 56));

        Widget side = holder.Box("Side", Place.Fill(ModelWidth + 20, 0, 0, 0));
        Grid column = side.Column("Numbers", Place.Fill());
        details.Name = column.Value("Name", Place.TopRow(0, NameHeight), 34).Bold().Tinted(Theme.Gold);
        details.Health = AddNumber(column, "Health", "heart");
        details.Attack = AddNumber(column, "Attack", "attack");
        details.Crit = AddNumber(column, "Crit", "slash");
        details.Speed = AddNumber(column, "Speed", "boost");
        details.Aggressive = AddNote(column, "Aggressive");
        details.Miss = AddNote(column, "Miss");
        side.Button(
            "BackButton", "AcademyBackKey", Place.Bottom(0, 0, 260, 56), details.OnBack, icon: "back").OnBackKey();
    });

    private static void BuildIcon(SceneObject root)
    {
        Sprite card = root.AsCard(Place.Sized(118, 155));
        card.Clickable();
        root.Add<AcademyIconBtnController>(button =>
        {
            // The picture ends 108 below the card's top and the name begins at 155 - 4 - 42 = 109,
            // so the two stay apart.
            button.Icon = card.Icon("", Place.Top(0, 8, 100, 100));
            button.Name = card.Value("Name", Place.BottomRow(4, 42, 4, 4), Theme.SmallSize).Bold();
        });
    }

    /// <summary>A line that says the same of every animal.</summary>
    private static Label AddNote(Grid column, string name) =>
        column.Text($"Academy{name}Key", Place.TopRow(0, NoteHeight), Theme.SmallSize, Alignment.Left);

    /// <summary>
    /// The name also picks the caption's term: "Health" gives "AcademyHealthKey". The label
    /// returned is the value on the right, not the caption.
    /// </summary>
    private static Label AddNumber(Grid column, string name, string icon)
    {
        Sprite card = column.Card(name, Place.TopRow(0, NumberHeight));
        card.Icon(icon, Place.Left(16, 0, 46, 46));
        card.Text($"Academy{name}Key", Place.Fill(78, 0, 140, 0), 22, Alignment.Left);
        return card.Value("Value", Place.RightColumn(22, 120), 26, Alignment.Right).Bold();
    }
}
