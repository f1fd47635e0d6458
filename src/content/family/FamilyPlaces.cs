namespace Savannah.Content;

/// <summary>Where a location has the family begin, the mate wait, and the cubs roam.</summary>
internal static class FamilyPlaces
{
    /// <summary>A cub this many metres from a spot has reached it.</summary>
    private const float SpotRadius = 0.7f;

    public static void Install()
    {
        Placeable.Register("Family/Camp", BuildCamp);
        Placeable.Register("Family/WaitingMate", (spot, _) => Mark(spot, GameFamilySpawner.MateNotFoundMarker));
        Placeable.Register<NurserySettings>("Family/Nursery", BuildNursery);
    }

    public static bool Has(string marker) => Scenes.FindAll<PositionMarker>().Exists(found => found.Tag == marker);

    private static void BuildCamp(SceneObject camp, Location location)
    {
        Mark(camp.AddChild("Cubs", new Vector3(1.2f, 0, -0.5f)), GameFamilySpawner.CubsMarker);
        SceneObject mate = Mark(camp.AddChild("Mate", new Vector3(-2.2f, 0, 0)), GameFamilySpawner.MateFoundMarker);
        foreach (Transform place in camp.Transform.Children)
            place.Position = location.GroundAt(new Vector2(place.Position.X, place.Position.Z));

        // The family's spawner leaves out a mate who didn't come hunting. With both spawners there would be two.
        if (camp.Scene!.Name == CoreConfig.HomeScene && !RpgData.IsHuntingWithFamily)
        {
            camp.Add<HomeMateSpawner>(spawner => (spawner.SpawnMateFoundPoint, spawner.MatePrefab) =
                (mate.Transform, Assets.Load<Template>(GameFamilySpawner.HomeMatePath)!));
        }
    }

    private static void BuildNursery(SceneObject nursery, NurserySettings settings, Location location)
    {
        nursery.Add<NavSurface>(surface =>
            (surface.GroundLayers, surface.ObstacleLayers) = (Utils.GetTerrainMask(), LayerMask.Of(Layers.Obstacle)));
        nursery.Add<CubesManager>();
        nursery.Add<CubesCreator>();

        // A cub is fed where the nursery stands, facing its way.
        nursery.AddChild("FeedingSpot").Add<Destination>(spot => spot.Type = DestinationType.Feed);
        foreach (Vector2 point in settings.Spots)
            AddSpot(nursery, location.GroundAt(point));
    }

    /// <summary>Adds a place for the family to wander to.</summary>
    public static SceneObject AddSpot(SceneObject nursery, Vector3 place)
    {
        SceneObject spot = Prop.AddZone(nursery, "Spot", SpotRadius);
        spot.Transform.Position = place;
        spot.Add<Destination>();
        spot.Add<CubLocationTrigger>();
        return spot;
    }

    private static SceneObject Mark(SceneObject place, string tag) =>
        place.Add<PositionMarker>(marker => marker.Tag = tag).SceneObject;

    private sealed class NurserySettings
    {
        /// <summary>The places between which the cubs wander, as [east, north].</summary>
        [MaxLength(32)]
        public Vector2[] Spots { get; set; } = [];
    }
}
