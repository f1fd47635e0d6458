namespace Savannah.Game.Player;

/// <summary>Pulls a character controller down onto ground that it has just left.</summary>
public sealed class GroundSnap : Component
{
    /// <summary>Ground that lies further below than this many metres is left to gravity.</summary>
    public float SnapDistance { get; set; } = 1.1f;

    private CharacterController Controller => field ??= Require<CharacterController>();

    protected override void OnFrame()
    {
        if (!Controller.IsGrounded && Physics.Raycast(Transform.Position, Vector3.Down, out RayHit hit, SnapDistance))
            Controller.Move(hit.Point - Transform.Position);
    }
}
