/*
 * Builds an academy page by hand, with a viewer of numbered models, an animal database and the
 * list that makes the icons, and compares the icons with what the database holds. The wild animals
 * sit at the end of the viewer's models, so an icon's id must be its animal's place there.
 */
namespace Savannah.Game.Tests;

/// <summary>The academy's list of the wild animals.</summary>
public sealed class AcademyTests
{
    private static readonly string[] Pictures = ["heart", "attack", "slash", "boost", "back"];

    // The viewer holds the family's models first, and the wild animals last, in the database's order.
    [Theory]
    [InlineData(7, 5, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(2, 0, new int[0])]
    public void EachWildAnimalsIconShowsTheViewersModelOfIt(int models, int animals, int[] ids) => Isolated.Run(world =>
    {
        // In the first row 7 models less 5 animals leave 2 for the family, so the ids run from 2
        // to 6. The second row has family models only and must give no icon.
        GameContent.Install();
        string[] names = [.. Enumerable.Range(0, animals).Select(i => $"Beast{i}")];
        string[] pictures = [.. Pictures.Take(animals)];
        new SceneObject("Wildlife").Add<AnimalDatabase>(database =>
        {
            database.AnimalPrefs = [.. names.Select(name => Animal(name))];
            // Pairs each name with the picture at the same place; Zip stops at the shorter list,
            // so a row may not have more animals than Pictures.
            database.AnimalsIconsAtlas = names.Zip(pictures).ToDictionary();
        });
        var page = new SceneObject("Academy").Screen();
        var viewer = new SceneObject("Viewer").Add<Camera2Controller>(camera =>
            camera.AnimalModels = [.. Enumerable.Range(0, models).Select(i => new SceneObject($"Model{i}"))]);
        page.SceneObject.Add<InfoWindowTabGuiController>(list =>
            (list.Viewer, list.BtnPrefab, list.Grid) =
            (viewer, new Template("AnimalButton", Icon), page.Column("List", Place.Fill())));
        world.Step(2);

        AcademyIconBtnController[] icons = [.. Scenes.FindAll<AcademyIconBtnController>()];
        // The three comparisons are by order as well as content.
        Assert.Equal(ids, icons.Select(icon => icon.Id));
        Assert.Equal(names, icons.Select(icon => icon.Name.Term));
        Assert.Equal(pictures, icons.Select(icon => icon.Icon.SpriteName));
    });

    private static SceneObject Animal(string name)
    {
        var animal = new SceneObject(name);
        animal.Add<Stats>(stats => stats.Name = name);
        return animal;
    }

    private static void Icon(SceneObject root)
    {
        Sprite card = root.AsCard(Place.Sized(118, 155));
        card.Clickable();
        root.Add<AcademyIconBtnController>(button =>
            (button.Icon, button.Name) = (card.Icon("", Place.Top(0, 8, 100, 100)), card.Value("Name", Place.Fill())));
    }
}
