using Newtonsoft.Json;

namespace Savannah.Game.Wild;

/// <summary>Places, as the scene wakes, those kinds of scenery that this machine is strong enough for.</summary>
public class EnvSpawner : Component
{
    private const int GroupNumbers = 1000;

    public CustomObject[] Objects { get; set; } = [];

    /// <summary>The kinds that the scene already holds, which are not placed again.</summary>
    public EnvPair[] SpawnedObjects { get; set; } = [];

    /// <summary>What the groups are put under; null leaves them at the root of the scene.</summary>
    protected virtual Transform? Parent => null;

    internal void SpawnObjectsInternal(QualityLevel level)
    {
        foreach (CustomObject kind in Objects)
        {
            if (level >= kind.QualityLevel && !SpawnedObjects.Any(pair => pair.Prefab == kind.Prefab))
                Spawn(kind);
        }
    }

    protected override void OnWake() => SpawnObjectsInternal(EnvQualityController.QualityLevel);

    private void Spawn(CustomObject kind)
    {
        // The spawner's own scene: while that wakes, the active one is still the loading screen.
        Transform group = SceneObject.Scene!.Add($"{kind.Prefab.Name}s_group_{Rng.Range(0, GroupNumbers)}").Transform;
        if (Parent is not null)
            group.SetParent(Parent);

        foreach (CustomTransform place in JsonConvert.DeserializeObject<CustomTransform[]>(kind.JsonData) ?? [])
        {
            kind.Prefab.Instantiate(
                place.Position, Quaternion.Euler(place.Rotation), group, piece => piece.Transform.LocalScale =
                place.Scale);
        }
    }
}

/// <summary>A spawner that keeps its scenery under one object.</summary>
public sealed class ChildSpawner : EnvSpawner
{
    public Transform ParentTransform { get; set; } = null!;

    protected override Transform Parent => ParentTransform;
}
