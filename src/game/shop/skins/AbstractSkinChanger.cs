namespace Savannah.Game.Shop;

/// <summary>Dresses a model in a skin of the catalogue. It works before the model has woken, too.</summary>
public abstract class AbstractSkinChanger : Component
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(AbstractSkinChanger), LogLevel.None);

    public SkinnedMeshRenderer MeshRenderer { get; set; } = null!;

    /// <summary>Shows each skin in its own colours, whatever the light.</summary>
    public bool IsUnlited { get; set; }

    public SkinType SkinType { get; set; }

    /// <summary>Whose skins the model shows: the player's id, or a cub's.</summary>
    public string Id { get; set; } = "";

    public IReadOnlyList<SkinInfo> Skins => SkinsConfig.SkinInfo(SkinType) ?? [];

    /// <summary>The skin that was asked for last; null if the catalogue has none by that key.</summary>
    public SkinInfo? CurrentSkinData { get; private set; }

    /// <summary>Puts a skin on. An unknown key leaves the model as it is.</summary>
    public void ChangeSkin(string key)
    {
        if (SkinDataById(key) is not { } skin)
            return;

        MeshRenderer.Material = GetMaterial(skin.SkinData);
        Get<SkinParticlesController>()?.SetUpParticles(key);
    }

    /// <summary>Puts on the skin that is stored for an animal.</summary>
    public void WearSkinOf(string id) => ChangeSkin(SkinManager.GetLastSkinById(id));

    public SkinInfo? SkinDataById(string key)
    {
        Log.InfoF("SkinDataById {0}", key);
        return CurrentSkinData = SkinsConfig.SkinInfoById(SkinType, key);
    }

    public Material GetMaterial(SkinData data) => IsUnlited ? data.Materials.Unlited : data.Materials.Real;

    /// <summary>Takes an animal's id, and grants it the first skin, which everyone owns.</summary>
    protected void BelongTo(string id)
    {
        Id = id;
        if (id != "" && Skins is [var first, ..])
            SkinManager.AddToStorage(id, first.SkinKey);
    }
}
