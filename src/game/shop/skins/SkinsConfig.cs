namespace Savannah.Game.Shop;

/// <summary>
/// The catalogue: the skins of the configuration document that the game has a look for, in the document's order. It is
/// made once, on first use.
/// </summary>
public static class SkinsConfig
{
    private static Dictionary<SkinType, List<SkinInfo>> Catalogue => field ??= Build();

    public static IReadOnlyList<SkinInfo>? SkinInfo(SkinType type)
    {
        if (!Catalogue.TryGetValue(type, out List<SkinInfo>? skins))
            Log.ErrF("No type {0} defined", type);
        return skins;
    }

    public static SkinInfo? SkinInfoById(SkinType type, string key) =>
        SkinInfo(type)?.FirstOrDefault(skin => skin.SkinKey == key);

    private static Dictionary<SkinType, List<SkinInfo>> Build()
    {
        var looks = ConfigAsset.Load<SkinsConfigDataHolder>(
            SkinDataConstants.PathToListInResources, "Can't load player config");
        GameStateDto document = AppModel.GameState;
        return new()
        {
            [SkinType.Cub] = Join(document.CubSkins, looks.SkinsCubData),
            [SkinType.Male] = Join(document.PlayerSkins, looks.SkinsMaleData),
            [SkinType.Female] = Join(document.PlayerSkins, looks.SkinsFemaleData),
        };
    }

    private static List<SkinInfo> Join(List<SkinDto> records, List<SkinData> looks) =>
    [
        .. from record in records
           let look = looks.Find(candidate => candidate.SkinId == record.Key)
           where look is not null
           select new SkinInfo(look, record),
    ];
}
