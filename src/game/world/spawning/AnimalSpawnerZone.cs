namespace Savannah.Game.Wild;

/// <summary>Says which kind of animal the spawners below it make.</summary>
public sealed class AnimalSpawnerZone : Component
{
    /// <summary>The name of a template in the scene's <see cref="PrefabDb"/>.</summary>
    public string AnimalName { get; set; } = "";
}
