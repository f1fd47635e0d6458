namespace Savannah.Game.Shop;

/// <summary>Switches the decorations that go with a model's skin: those over its back, and those at its feet.</summary>
public sealed class SkinParticlesController : Component
{
    public SkinParticlesContainer TopController { get; set; } = null!;

    public SkinParticlesContainer BottomController { get; set; } = null!;

    public void SetUpParticles(string key)
    {
        TopController.SetUpParticles(key);
        BottomController.SetUpParticles(key);
    }
}

/// <summary>Shows those of its decorations that belong to a skin.</summary>
public sealed class SkinParticlesContainer : Component
{
    private List<SkinParticleItemMarker>? _items;

    public void SetUpParticles(string key)
    {
        _items ??= SceneObject.GetAllInChildren<SkinParticleItemMarker>(includeInactive: true);
        foreach (SkinParticleItemMarker item in _items)
            item.SceneObject.SetActive(item.SkinName == key);
    }
}

/// <summary>Marks a decoration with the key of its skin.</summary>
public sealed class SkinParticleItemMarker : Component
{
    public string SkinName { get; set; } = "";
}
