namespace Savannah.Content;

/// <summary>The zone round a carcass in which it can be eaten or picked up.</summary>
internal static class PreyZone
{
    /// <summary>In metres.</summary>
    private const float Radius = 1.8f;

    public static Template Template { get; } = new("EatPreyTrigger", zone =>
    {
        zone.Layer = Layers.Zone;
        zone.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (Radius, true));
        zone.Add<Eatable>();
        zone.Add<Grabbable>(grabbable => grabbable.GrabPosition = zone.AddChild("GrabPosition").Transform);
    });
}
