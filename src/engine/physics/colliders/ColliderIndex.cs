using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Savannah.Engine;

/// <summary>
/// Finds the enabled colliders near a place. What has moved is brought up to date only when it is asked.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>
    /// For a ray shorter than this many metres, the box around it rules out more than its endless line.
    /// </summary>
    private const float ShortRay = 16;

    private readonly List<IDynamicTreeProxy> _leaves = [];
    private readonly List<Collider> _found = [];
    private readonly int[] _revisions = new int[LayerMask.LayerCount];
    private int _lastId;

    // The tree is only ever searched, so it is told that no two leaves make a pair.
    public DynamicTree Tree { get; } = new(static (_, _) => false);

    public List<ColliderEntry> Stale { get; } = [];

    public Roster<ColliderEntry> Mobile { get; } = new();

    public ColliderEntry Add(Collider collider)
    {
        NoteChange(collider);
        return new ColliderEntry(this, collider, ++_lastId);
    }

    public void NoteChange(Collider collider) => _revisions[collider.SceneObject.Layer]++;

    /// <summary>A number that grows whenever a collider on one of the layers is enabled or disabled.</summary>
    public int RevisionOf(LayerMask layers)
    {
        int sum = 0;
        for (int bits = layers.Bits; bits != 0; bits &= bits - 1)
            sum += _revisions[BitOperations.TrailingZeroCount(bits)];
        return sum;
    }

    public void Refresh()
    {
        foreach (ColliderEntry entry in Stale)
            Guard.Run(entry, static stale => stale.Refresh());
        Stale.Clear();
    }

    /// <summary>The colliders whose bounds reach into a region; good until the next search.</summary>
    public ReadOnlySpan<Collider> Near(Bounds region, LayerMask layers)
    {
        Begin();
        Tree.Query(_leaves, new JBoundingBox(region.Min, region.Max));
        return Keep(region, layers);
    }

    /// <summary>The colliders that a ray may meet; good until the next search.</summary>
    public ReadOnlySpan<Collider> Along(in Ray ray, float length, LayerMask layers)
    {
        if (length < ShortRay)
            return Near(Bounds.Around(ray.Origin, default).Including(ray.At(length)), layers);

        Begin();
        Tree.Query(_leaves, (JVector)ray.Origin, (JVector)ray.Direction);
        return Keep(Bounds.Around(ray.Origin, new Vector3(length * 2)), layers);
    }

    private void Begin()
    {
        Refresh();
        _leaves.Clear();
        _found.Clear();
    }

    private ReadOnlySpan<Collider> Keep(Bounds region, LayerMask layers)
    {
        foreach (IDynamicTreeProxy leaf in _leaves)
        {
            var entry = (ColliderEntry)leaf;
            if (entry.Bounds.Overlaps(region) && layers.Contains(entry.Collider.SceneObject.Layer))
                _found.Add(entry.Collider);
        }

        return CollectionsMarshal.AsSpan(_found);
    }
}
