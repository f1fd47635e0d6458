/*
 * Splits the making of a location into two steps. The constructor does the heavy work without
 * touching a scene: it computes the land first, since the meshes, scenery and props are all
 * derived from it, and keeps the results in fields. Fill then turns those fields into objects
 * under one root. Locations passes the constructor and Fill to a SceneRecipe in that order. Within
 * Fill, the scenery comes before the sky, which needs the fireflies, and the placements come last.
 */
using Newtonsoft.Json;

namespace Savannah.Content;

/// <summary>Generates a location's meshes and scenery on any thread, and later fills a scene with them.</summary>
internal sealed class LocationBuilder
{
    /// <summary>
    /// With 72 walls, each spans 360 / 72 = 5 degrees of the boundary.
    /// </summary>
    private const int WallCount = 72;
    private const float WallHeight = 160;
    private const float WallThickness = 6;

    private readonly Land _land;
    private readonly TerrainChunk[] _chunks;
    private readonly (Mesh Near, Mesh Far)[] _water;
    private readonly Mesh[] _horizon;
    private readonly List<SceneryBatch> _scenery;
    private readonly CustomObject[] _props;

    public LocationBuilder(LocationData data, Action<float> reportProgress)
    {
        reportProgress(0.1f);
        _land = new Land(data);
        reportProgress(0.4f);
        _chunks = TerrainMesh.Build(_land);
        _water = WaterMesh.Build(_land);
        _horizon = HorizonMesh.Build(_land);
        reportProgress(0.7f);
        // The quality is read once, here. The gates that Fill adds follow later changes of it, but
        // only for the batches that this call returned.
        _scenery = new SceneryScatter(_land).Strew(EnvQualityController.QualityLevel);
        // Props that share kind, variant and quality become one CustomObject, since it holds a
        // single template and a single quality. Three equal rocks make one object with three
        // places.
        _props = [.. data.Props.GroupBy(prop => (prop.Kind, prop.Variant, prop.Quality)).Select(ListProps)];
        Wildlife.Prepare();
        PlayerTemplates.Prepare();
        reportProgress(1);
    }

    public void Fill(Scene scene)
    {
        SceneObject root = scene.Add("Location");
        AddGround(root.AddChild("Ground"));
        AddWalls(root.AddChild("Boundary"));
        foreach (Mesh hills in _horizon)
            root.AddChild("Horizon").Add<MeshRenderer>(renderer => ShowFlat(renderer, hills));

        Renderer? fireflies = null;
        foreach ((string kind, QualityLevel quality, SceneryModel model, ScatterInstance[] copies) in _scenery)
        {
            ScatterRenderer renderer = model.Scatter(root.AddChild(kind), copies);
            // Scenery for the lowest quality is shown at every setting, so it goes without a gate
            // and its check on each frame.
            if (quality > QualityLevel.Low)
                renderer.SceneObject.Add<QualityGate>(gate => gate.Needs = quality);
            // The renderer is kept for Daylight, which recolours it between day and night. It
            // stays null in a location without fireflies.
            if (kind == SceneryKinds.Fireflies)
                fireflies = renderer;
        }

        SceneObject props = root.AddChild("Props");
        props.Add<ChildSpawner>(spawner => (spawner.Objects, spawner.ParentTransform) = (_props, props.Transform));
        Daylight.Add(root.AddChild("Sky"), _land.Data.Sky, fireflies);

        // Land, scenery and water must be set before Populate, which asks the location for the
        // height of each placement and hands the location to their builders.
        Location location = root.Add<Location>();
        (location.Land, location.Scenery, location.WaterObject) = (_land, _scenery, AddWater(root));
        Wildlife.AddTo(location);
        location.Populate();
    }

    /// <summary>
    /// Expects a group from the constructor, so it is never empty, and its first prop speaks for
    /// the kind, variant and quality of all.
    /// </summary>
    private CustomObject ListProps(IEnumerable<PropData> props)
    {
        PropData first = props.First();
        SceneryKind kind = SceneryKinds.All[first.Kind];
        // The footprint grows with the prop: one of 2 metres at scale 1.5 asks for footing over 3.
        // The query is lazy and runs when it is serialized below.
        IEnumerable<CustomTransform> places = props.Select(prop => new CustomTransform(
            _land.Footing(_land.Data.PointOf(prop), kind.Footprint * prop.Scale),
            new Vector3(0, prop.Yaw, 0),
            new Vector3(prop.Scale)));
        var template = new Template(first.Kind, kind.Model(first.Variant).Dress);
        return new CustomObject(JsonConvert.SerializeObject(places), template, first.Quality);
    }

    private void AddGround(SceneObject ground)
    {
        (ground.Layer, ground.Tag) = (Layers.Ground, WaveSpawner.TerrainTag);
        // Collisions use the whole height field, so they do not depend on which of a chunk's
        // meshes is drawn.
        ground.Add<TerrainCollider>(collider => collider.Field = _land.Heights);
        Renderer[] parts =
        [
            .. _chunks.Select(chunk => ground.AddChild("Chunk", chunk.Centre)
                .Add<MeshRenderer>(renderer => ShowFlat(renderer, chunk.Near, chunk.Far, chunk.Distant))),
        ];
        ground.Add<MeshTerrainConfigurator>(terrain =>
        {
            terrain.TerrainParts = parts;
            terrain.SimpleMat = Material.Default;
            terrain.ComplexMat = TerrainMesh.Dappled;
        });
    }

    /// <summary>
    /// One slab serves all water: dry land rises out of it, so a ray from above meets the land first.
    /// </summary>
    private SceneObject AddWater(SceneObject root)
    {
        const float Depth = 30;
        bool frozen = _land.Data.Terrain.Frozen;
        SceneObject water = root.AddChild("Water");
        // Ice counts as ground and is solid. Open water is a trigger on a layer of its own, so
        // that bodies can enter it.
        water.Layer = frozen ? Layers.Ground : Layers.Water;
        water.Add<BoxCollider>(slab =>
        {
            // Centred at -15 and 30 high, the slab reaches from -30 up to 0, the height of all
            // water.
            slab.Center = Vector3.Down * Depth / 2;
            slab.Size = new Vector3(_land.Reach * 2, Depth, _land.Reach * 2);
            slab.IsTrigger = !frozen;
        });

        var material = new Material { Shading = frozen ? Shading.Lit : Shading.Water };
        foreach ((Mesh near, Mesh far) in _water)
        {
            water.AddChild("Surface").Add<MeshRenderer>(renderer =>
            {
                ShowFlat(renderer, near, far);
                renderer.Material = material;
            });
        }

        return water;
    }

    /// <summary>
    /// Sets up a renderer for land or water. A mesh that is not given stays null, although its
    /// switching distance is set all the same.
    /// </summary>
    private void ShowFlat(Renderer renderer, Mesh near, Mesh? far = null, Mesh? distant = null)
    {
        (renderer.Mesh, renderer.FarMesh, renderer.FarDistance) = (near, far, TerrainMesh.FarDistance(_land));
        (renderer.DistantMesh, renderer.DistantDistance) = (distant, TerrainMesh.DistantDistance(_land));
        renderer.CastsShadow = false;
    }

    private void AddWalls(SceneObject boundary)
    {
        boundary.Layer = Layers.Obstacle;
        for (int i = 0; i < WallCount; i++)
        {
            // Neighbours share a corner, because one wall's end is computed as the next one's
            // start. The last wall ends at 360 degrees, where the first begins.
            Vector3 from = _land.Shape.BoundaryAt(i * 360f / WallCount);
            Vector3 to = _land.Shape.BoundaryAt((i + 1) * 360f / WallCount);
            Transform wall = boundary.AddChild("Wall", (from + to) / 2).Transform;
            wall.LocalRotation = Quaternion.Look(to - from);
            wall.SceneObject.Add<BoxCollider>(box =>
            {
                // The wall's z axis runs along the boundary. Moving the box by half its thickness
                // puts a face on that line, instead of the middle of the box.
                box.Center = Vector3.Left * WallThickness / 2;
                // The extra metre makes each wall reach half a metre past both corners, which
                // closes the gaps where walls meet at an angle.
                box.Size = new Vector3(WallThickness, WallHeight, Vector3.Distance(from, to) + 1);
            });
        }
    }
}
