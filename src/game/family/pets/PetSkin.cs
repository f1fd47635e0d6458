namespace Savannah.Game.Family;

/// <summary>Colours a pet's model.</summary>
public sealed class PetSkin : Component
{
    /// <summary>By the pet's id.</summary>
    public List<Material> Skins { get; set; } = [];

    /// <summary>An id that names no colour changes nothing: it may have come from another player.</summary>
    public void Set(int id)
    {
        if (id >= 0 && id < Skins.Count)
            GetInChildren<SkinnedMeshRenderer>(includeInactive: true)?.Material = Skins[id];
    }
}
