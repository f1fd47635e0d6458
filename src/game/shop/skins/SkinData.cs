namespace Savannah.Game.Shop;

/// <summary>The kind of model that a skin is made for.</summary>
public enum SkinType
{
    Male,
    Female,
    Cub,
}

/// <summary>A skin's material under the light of the scene, and in its own colours.</summary>
public readonly record struct MaterialsPair(Material Real, Material Unlited);

/// <summary>The look of a skin, which is built into the game.</summary>
/// <param name="SkinId">The key of its record in the configuration document.</param>
public sealed record SkinData(string SkinId, MaterialsPair Materials);

/// <summary>An entry of the catalogue: a look, with its name and price.</summary>
public sealed record SkinInfo(SkinData SkinData, SkinDto SkinDto)
{
    public string SkinKey => SkinDto.Key;

    /// <summary>The picture of a kind of model in a skin.</summary>
    public static string SpriteName(SkinType type, string key) => $"{type}_{key}";
}

public static class SkinDataConstants
{
    public const string PathToListInResources = "Data/SkinDataList";
}

/// <summary>The looks of all skins.</summary>
public sealed class SkinsConfigDataHolder
{
    public List<SkinData> SkinsMaleData { get; init; } = [];

    public List<SkinData> SkinsFemaleData { get; init; } = [];

    public List<SkinData> SkinsCubData { get; init; } = [];
}
