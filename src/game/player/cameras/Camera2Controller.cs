namespace Savannah.Game.Player;

/// <summary>The model viewer: a camera that shows windows one animal at a time, while its object is active.</summary>
public sealed class Camera2Controller : Component
{
    public event Action? OnEnabled;

    public event Action? OnDisabled;

    /// <summary>The player's model, the cub's, and then the wild animals'.</summary>
    public List<SceneObject> AnimalModels { get; set; } = [];

    /// <summary>Where a model stands.</summary>
    public Transform MenuModelsTransform { get; set; } = null!;

    public SceneObject? CurrentAnimalModel { get; private set; }

    public void SetPlayerAnimalModel() => SetCurrentAnimalModel(0);

    public void SetCurrentAnimalModel(int index)
    {
        CurrentAnimalModel = AnimalModels.ElementAtOrDefault(index).IfExists();
        foreach (SceneObject model in AnimalModels)
            model.IfExists()?.SetActive(model == CurrentAnimalModel);
    }

    protected override void OnEnable() => OnEnabled?.Invoke();

    protected override void OnDisable() => OnDisabled?.Invoke();
}
