/*
 * Advances one world's physics by a step and reports which colliders met. Simulate brings the
 * collider index up to date, moves the bodies, searches for trigger overlaps at the resulting
 * poses and only then lets both trackers run their callbacks. Each tracker compares its pairs with
 * those of its previous report, so both report once a step, even when nothing touches.
 */
namespace Savannah.Engine;

/// <summary>The physical state of one world, and the order of a physics step.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// TellsOwners stays off here, so only components on the two colliders' own objects hear of a
    /// trigger, not those on a body further up.
    /// </summary>
    private readonly TouchTracker _triggers = new(
        static (component, other) => component.OnTriggerEnter(other),
        static (component, other) => component.OnTriggerStay(other),
        static (component, other) => component.OnTriggerExit(other));

    public ColliderIndex Colliders { get; } = new();

    public Roster<RigidBody> Bodies { get; } = new();

    public List<TerrainCollider> Terrains { get; } = [];

    /// <summary>For each layer, those that it passes through.</summary>
    public LayerMask[] IgnoredLayers { get; } = new LayerMask[LayerMask.LayerCount];

    public Interpolator Interpolator { get; } = new();

    public Mover Mover { get; } = new();

    public TouchTracker Collisions { get; } = new(
        static (component, other) => component.OnCollisionEnter(other),
        static (component, other) => component.OnCollisionStay(other),
        static (component, other) => component.OnCollisionExit(other))
    { TellsOwners = true };

    /// <summary>Moves the bodies, and only when all is at rest tells the game what has met.</summary>
    public void Simulate(float seconds)
    {
        Colliders.Refresh();
        foreach (RigidBody body in Bodies)
            body.Simulate(seconds);

        FindTriggerOverlaps();
        _triggers.Report();
        Collisions.Report();
    }

    /// <summary>Whether two colliders take any notice of each other.</summary>
    public bool Meet(Collider first, Collider second) =>
        first != second
        && (first.Owner is null || first.Owner != second.Owner)
        && !IgnoredLayers[first.SceneObject.Layer].Contains(second.SceneObject.Layer)
        && first.Ignored?.Contains(second) != true;

    private void FindTriggerOverlaps()
    {
        // The bodies have moved since the first refresh, and refreshing can also add entries to
        // Mobile, so it must come before the loop.
        Colliders.Refresh();
        foreach (ColliderEntry entry in Colliders.Mobile)
        {
            if (entry.Collider is not ConvexCollider visitor)
                continue;

            foreach (Collider other in Colliders.Near(entry.Bounds, LayerMask.All))
            {
                // Two mobile convex colliders find each other twice; with ids 3 and 7, only the
                // visit from 3 counts. A still one never searches, so its pair is taken whatever
                // the ids.
                bool foundFromOtherSide = other is ConvexCollider && other.Entry!.IsMobile && other.Entry.Id < entry.Id;
                if ((visitor.IsTrigger || other.IsTrigger) && other is not TerrainCollider && !foundFromOtherSide
                    && Meet(visitor, other) && other.Touch(visitor.Shape).Touches)
                    _triggers.Note(visitor, other);
            }
        }
    }
}
