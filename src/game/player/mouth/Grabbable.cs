namespace Savannah.Game.Player;

/// <summary>
/// The zone in which the <see cref="IGrabbable"/> above it can be picked up. Disabling it ends the offer.
/// </summary>
public sealed class Grabbable : PlayerZone
{
    /// <summary>How far above the object the search for the ground starts, in metres.</summary>
    private const float LandingRayHeight = 1.5f;

    private const float LandingRayLength = 250;

    /// <summary>Its local pose is the one that the carried object takes under the mouth.</summary>
    public Transform GrabPosition { get; set; } = null!;

    /// <summary>The object that is carried.</summary>
    public SceneObject RootObject => Owner.SceneObject;

    private IGrabbable Owner =>
        field ??= GetInParents<IGrabbable>() ?? throw new InvalidOperationException($"{this} has nothing to offer.");

    public void OnGrabbed()
    {
        RootObject.Transform.LocalPosition = GrabPosition.LocalPosition;
        RootObject.Transform.LocalRotation = GrabPosition.LocalRotation;
        Require<Collider>().Enabled = false;
        Owner.BeenGrabbed();
    }

    public void OnDropped()
    {
        Require<Collider>().Enabled = true;
        Owner.BeenDropped();
    }

    /// <summary>The ground below the object, or without any the object's own position.</summary>
    public Vector3 GetLandingPoint()
    {
        Vector3 position = RootObject.Transform.Position;
        Vector3 above = position + Vector3.Up * LandingRayHeight;
        if (Physics.Raycast(above, Vector3.Down, out RayHit hit, LandingRayLength, Utils.GetTerrainMask()))
            return hit.Point;

        EngineLog.Info($"[{SceneObject.Name}] : NO TerrainLayer found, place on active terrain");
        return position;
    }

    protected override void OnPlayerEnter(RpgPlayerController player) => player.RegisterGrabbableObject(this);

    protected override void OnPlayerExit(RpgPlayerController player) => player.UnregisterGrabbableObject(this);

    protected override void OnDisable() => RpgPlayerController.Instance?.UnregisterGrabbableObject(this);
}
