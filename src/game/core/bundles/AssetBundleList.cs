using Newtonsoft.Json;

namespace Savannah.Game.Core;

/// <summary>The locations that the content servers offer.</summary>
public sealed class AssetBundleList
{
    [JsonProperty("bundles", Required = Required.Always)]
    public List<BundleItem> Bundles { get; init; } = [];

    /// <summary>A higher version than the stored list's makes every downloaded bundle out of date.</summary>
    [JsonProperty("version")]
    public int Version { get; init; } = 1;

    /// <summary>The bundles whose names are safe to make paths of, each once.</summary>
    [JsonIgnore]
    public IEnumerable<BundleItem> Usable =>
        Bundles.Where(item => BundleUtils.IsValidName(item?.Name)).DistinctBy(item => item.Name);

    public override string ToString() => "Bundles:" + string.Concat(Bundles.Select(item => $"\n{item}"));
}

/// <summary>A location on offer. Its name is also that of its folder and files.</summary>
public sealed class BundleItem
{
    [JsonProperty("name")]
    public string Name { get; init; } = "";

    public override string ToString() => $"Name: [{Name}]";
}
