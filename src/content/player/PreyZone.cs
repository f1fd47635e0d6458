namespace Savannah.Content;

/// <summary>The zone round a carcass in which it can be eaten or picked up.</summary>
internal static class PreyZone
{
    /// <summary>The sphere is fitted to the carcass. This many times wider, it reaches the killer.</summary>
    private const float Reach = 3;

    public static Template Template { get; } = new("EatPreyTrigger", zone =>
    {
        zone.Layer = Layers.Zone;
        zone.Transform.LocalScale = new Vector3(Reach);
        zone.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
        zone.Add<StickyZone>();
        zone.Add<Eatable>();
        zone.Add<Grabbable>(grabbable => grabbable.GrabPosition = zone.AddChild("GrabPosition").Transform);
    });
}
