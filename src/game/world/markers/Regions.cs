namespace Savannah.Game.Wild;

/// <summary>Shows on its object's label the region that the player was last in.</summary>
public sealed class RegionController : Component
{
    private RegionMarker? _lastRegion;

    public static RegionController? Instance { get => field.IfExists(); private set; }

    public bool IsInited => _lastRegion is not null;

    public void SetRegion(RegionMarker marker)
    {
        if (marker != _lastRegion)
            (Require<Label>().Term, _lastRegion) = (marker.RegionName, marker);
    }

    protected override void OnWake() => Instance = this;
}

/// <summary>A named part of a location.</summary>
public sealed class RegionMarker : Component
{
    /// <summary>The term of its name.</summary>
    public string RegionName { get; set; } = "NoName Region";

    protected override void OnWake()
    {
        if (!Require<Collider>().IsTrigger)
            EngineLog.Error("Region collider must be trigger");
    }

    // The label names the player's region, and wild animals and, in a room, the others' animals are in regions too.
    protected override void OnTriggerStay(Collider other)
    {
        if (RpgUtils.IsPlayer(other.SceneObject))
            RegionController.Instance?.SetRegion(this);
    }
}
