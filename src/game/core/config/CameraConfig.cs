namespace Savannah.Game.Core;

/// <summary>The distance, in metres, beyond which a layer is not drawn.</summary>
public sealed record LayerCullDistance(SingleLayer Layer, float Distance);

/// <summary>The settings of the home camera.</summary>
public sealed class CameraConfigDataHolder
{
    public const string Path = "Config/CameraConfig";

    public List<LayerCullDistance> LayerSettings { get; set; } = [];
}

/// <summary>Access to the <see cref="CameraConfigDataHolder"/>.</summary>
public static class CameraConfig
{
    public static IReadOnlyList<LayerCullDistance> LayerSettings => Data.LayerSettings;

    private static CameraConfigDataHolder Data =>
        field ??= ConfigAsset.Load<CameraConfigDataHolder>(CameraConfigDataHolder.Path, "Can't load camera config");
}
