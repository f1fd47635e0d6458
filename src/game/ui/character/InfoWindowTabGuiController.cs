namespace Savannah.Game.Ui;

/// <summary>Fills the academy with an icon for every wild animal.</summary>
public sealed class InfoWindowTabGuiController : Component
{
    /// <summary>Carries an <see cref="AcademyIconBtnController"/>.</summary>
    public Template BtnPrefab { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    public Camera2Controller Viewer { get; set; } = null!;

    protected override void OnStart()
    {
        if (AnimalDatabase.I is not { } animals)
        {
            Log.Info("No AnimalDatabase found");
            return;
        }

        // The wild animals are the last of the viewer's models.
        int id = Viewer.AnimalModels.Count - animals.AnimalPrefs.Length;
        foreach (string name in animals.AnimalPrefs.Select(animal => animal.Require<Stats>().Name))
        {
            SceneObject button = BtnPrefab.Instantiate(Grid.Transform);
            button.Name = $"{name}Button";
            button.Require<AcademyIconBtnController>().Show(id++, name, animals.AnimalsIconsAtlas[name]);
        }
    }
}
