namespace Savannah.Content;

/// <summary>The parts of which fixtures are put together.</summary>
public static class Prop
{
    /// <summary>Adds a sculpted child, solid where the sculpture says so.</summary>
    public static SceneObject Add(
        SceneObject parent, string name, Action<ScenerySculpture> shape, Vector3 place = default)
    {
        SceneObject prop = parent.AddChild(name, place);
        new SceneryKind(shape, Footprint: 0) { DrawDistance = 200 }.Model(0).Dress(prop);
        return prop;
    }

    /// <summary>Adds a round trigger zone, its radius in metres.</summary>
    public static SceneObject AddZone(SceneObject parent, string name, float radius, Vector3 place = default)
    {
        SceneObject zone = parent.AddChild(name, place);
        zone.Layer = Layers.Zone;
        zone.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        return zone;
    }

    /// <summary>Adds an upright box that only the player meets, standing on its object.</summary>
    public static SceneObject AddPlayerZone(SceneObject parent, string name, Vector3 size, Vector3 place = default)
    {
        SceneObject zone = parent.AddChild(name, place);
        zone.Layer = Layers.PlayerOnly;
        zone.Add<BoxCollider>(box => (box.Center, box.Size, box.IsTrigger) = (Vector3.Up * size.Y / 2, size, true));
        return zone;
    }
}
