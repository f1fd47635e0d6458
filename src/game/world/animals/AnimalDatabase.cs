namespace Savannah.Game.Wild;

/// <summary>What the windows know of the wild animals: their numbers, icons and models.</summary>
public sealed class AnimalDatabase : Component
{
    /// <summary>The first one to have woken, for as long as it exists.</summary>
    public static AnimalDatabase? I { get => field.IfExists(); private set; }

    /// <summary>A model of each animal for the viewer, with the animal's <see cref="Stats"/> on it.</summary>
    public SceneObject[] AnimalPrefs { get; set; } = [];

    /// <summary>The name of each animal's sprite, by the animal's name.</summary>
    public IReadOnlyDictionary<string, string> AnimalsIconsAtlas { get; set; } = null!;

    /// <summary>Holds the models that the viewer's camera shows.</summary>
    public SceneObject? AnimalsContainer { get; set; }

    /// <summary>Puts the models before the viewer, to be active for as long as that is.</summary>
    public void Init()
    {
        Camera2Controller viewer = GeneralActions.Instance!.Camera2Animals;
        viewer.OnEnabled += EnableAnimals;
        viewer.OnDisabled += DisableAnimals;
        if (AnimalsContainer.Exists())
            Utils.AssignTransformNoScale(AnimalsContainer.Transform, viewer.MenuModelsTransform);
    }

    public void EnableAnimals() => AnimalsContainer.IfExists()?.SetActive(true);

    public void DisableAnimals() => AnimalsContainer.IfExists()?.SetActive(false);

    protected override void OnWake()
    {
        if (I is null)
            I = this;
        else
            Destroy();
    }
}
