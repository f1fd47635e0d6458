namespace Savannah.Engine;

/// <summary>
/// A shape that rays hit and that bodies can't pass, or, as a trigger, a zone that notices what enters it. It follows
/// its transform and uses its object's layer. An override of a life-cycle callback must call the base.
/// </summary>
public abstract class Collider : Component
{
    private Transform? _rootOfOwner;

    /// <summary>A trigger stops nothing, and reports what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box around the shape, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The nearest rigid body or character controller at or above this object.</summary>
    internal Component? Owner { get; private set; }

    /// <summary>The collider's place in the physics world while it is enabled; a new one each time.</summary>
    internal ColliderEntry? Entry { get; private set; }

    internal HashSet<Collider>? Ignored { get; set; }

    /// <summary>Part of something that moves by itself and gives way, as opposed to scenery and platforms.</summary>
    internal bool IsCreature => Owner is CharacterController or RigidBody { IsKinematic: false };

    /// <summary>Where a ray from outside meets this collider alone.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        Entry?.Refresh();
        hit = default;
        if (Entry is null || !Intersect(ray, maxDistance, out float distance, out Vector3 normal)
            || distance > maxDistance)
            return false;

        hit = new RayHit(this, ray.At(distance), normal, distance);
        return true;
    }

    /// <summary>Takes over the present pose and settings, for the queries that follow.</summary>
    internal abstract void Place();

    internal abstract Contact Touch(in Convex shape);

    internal void FindOwner(bool evenIfUnmoved)
    {
        // Searching the parents is too dear for every move; a new root is what picking up or dropping looks like.
        Transform root = Transform.Root;
        if (!evenIfUnmoved && root == _rootOfOwner)
            return;

        _rootOfOwner = root;
        Component? owner = null;
        for (Transform? at = Transform; at is not null && owner is null; at = at.Parent)
            owner = Running(at.SceneObject.Get<RigidBody>()) ?? Running(at.SceneObject.Get<CharacterController>());
        SetOwner(owner);

        static Component? Running(Component? mover) => mover is { IsActiveAndEnabled: true } ? mover : null;
    }

    /// <summary>Has every collider at or below a body look for its owner anew, as that body comes or goes.</summary>
    internal static void FindOwners(SceneObject branch)
    {
        foreach (Collider collider in branch.GetAllInChildren<Collider>())
        {
            if (collider.Entry is not { } entry)
                continue;

            collider.FindOwner(evenIfUnmoved: true);
            entry.MarkStale();
        }
    }

    protected override void OnEnable()
    {
        Entry = World.Current.Physics.Colliders.Add(this);
        FindOwner(evenIfUnmoved: true);
    }

    protected override void OnDisable()
    {
        Entry?.Remove();
        Entry = null;
        SetOwner(null);
    }

    private protected abstract bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Stores a setting that changes the shape.</summary>
    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        Entry?.MarkStale();
    }

    private void SetOwner(Component? owner)
    {
        if (this is ConvexCollider part && owner != Owner)
        {
            (Owner as RigidBody)?.Parts.Remove(part);
            (owner as RigidBody)?.Parts.Add(part);
        }

        Owner = owner;
    }
}
