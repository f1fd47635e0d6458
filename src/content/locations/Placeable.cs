using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Savannah.Content;

/// <summary>A kind of object that a location's files can place, and the settings that they may give it.</summary>
public sealed class Placeable
{
    private readonly Type _settings;
    private readonly Action<SceneObject, object, Location> _build;

    private Placeable(Type settings, Action<SceneObject, object, Location> build) => (_settings, _build) =
        (settings, build);

    private Template? Template { get; init; }

    /// <summary>
    /// Registers a kind under an asset path. Its builder gets an empty object that stands in its place, before anything
    /// in the scene wakes. The objects of all other placements exist by then, but only earlier ones are built.
    /// </summary>
    /// <typeparam name="TSettings">
    /// Read from the placement's "settings". Limit numbers and lists with attributes.
    /// </typeparam>
    public static void Register<TSettings>(string path, Action<SceneObject, TSettings, Location> build)
        where TSettings : class =>
        Assets.Register(path, () => new Placeable(
            typeof(TSettings), (target, settings, location) => build(target, (TSettings)settings, location)));

    /// <summary>Registers a kind that has no settings.</summary>
    public static void Register(string path, Action<SceneObject, Location> build) =>
        Register<NoSettings>(path, (target, _, location) => build(target, location));

    /// <summary>The kind at a path. A plain template counts as a kind without settings.</summary>
    internal static Placeable At(string path) => Assets.Load<Placeable>(path)
        ?? new Placeable(typeof(NoSettings), static (_, _, _) => { })
        {
            Template = Assets.Load<Template>(path)
                ?? throw new InvalidDataException($"There is nothing to place at '{path}'."),
        };

    internal object ReadSettings(PlacementData placement)
    {
        try
        {
            object settings =
                (placement.Settings ?? new JObject()).ToObject(_settings, LocationJson.CreateSerializer())!;
            LocationCheck.CheckLimits(settings);
            return settings;
        }
        catch (Exception error) when (error is JsonException or OverflowException or InvalidCastException)
        {
            throw new InvalidDataException($"The settings of '{placement.Template}': {error.Message}", error);
        }
    }

    internal SceneObject Create(PlacementData placement, Vector3 position)
    {
        SceneObject target = Template?.Instantiate() ?? new SceneObject(placement.Template.Split('/')[^1]);
        target.Name = placement.Name ?? target.Name;
        target.Transform.SetPose(position, Quaternion.Euler(0, placement.Yaw, 0));
        target.Transform.LocalScale *= placement.Scale;
        return target;
    }

    internal void Build(SceneObject target, PlacementData placement, Location location) =>
        _build(target, ReadSettings(placement), location);

    private sealed class NoSettings;
}
