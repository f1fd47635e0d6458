namespace Savannah.Game.Wild;

/// <summary>Holds a scene's spawners back until there is a player for their animals to meet.</summary>
public sealed class SpawnerManager : Component
{
    public SpawnerManager() => WakeOrder = -1;

    public List<SceneObject> Spawners { get; set; } = [];

    public void Activate() => Spawners.ForEach(spawner => spawner.SetActive(true));

    public void Deactivate() => Spawners.ForEach(spawner => spawner.SetActive(false));

    protected override void OnWake() => Deactivate();
}
