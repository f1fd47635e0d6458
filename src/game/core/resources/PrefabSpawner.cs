namespace Savannah.Game.Core;

/// <summary>A template and its place in the world. The rotation is in Euler angles.</summary>
public sealed record SpawnItem(Template Prefab, Vector3 Position, Vector3 Rotation, Vector3 Scale);

/// <summary>Places a fixed list of templates under its object when the scene starts, and then removes itself.</summary>
public sealed class PrefabSpawner : Component
{
    public List<SpawnItem> Items { get; set; } = [];

    protected override void OnStart()
    {
        foreach (SpawnItem item in Items)
        {
            SceneObject copy = item.Prefab.Instantiate(item.Position, Quaternion.Euler(item.Rotation), Transform);
            copy.Transform.LocalScale = item.Scale;
        }

        Destroy();
    }
}
