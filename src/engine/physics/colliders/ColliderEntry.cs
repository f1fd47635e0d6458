using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Savannah.Engine;

/// <summary>One spell of a collider's being enabled, and its leaf in the <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderEntry : IDynamicTreeProxy
{
    /// <summary>
    /// A moving leaf is this many metres too large all round, so that most moves leave the tree alone.
    /// </summary>
    private const float Leeway = 0.75f;

    private readonly ColliderIndex _index;
    private Bounds? _leaf;
    private bool _stale;

    public ColliderEntry(ColliderIndex index, Collider collider, int id)
    {
        (_index, Collider, Id) = (index, collider, id);
        collider.Transform.Moved += MarkStale;
        MarkStale();
    }

    public Collider Collider { get; }

    public int Id { get; }

    public Bounds Bounds { get; private set; }

    public bool IsRemoved { get; private set; }

    /// <summary>
    /// It belongs to a body or has been seen to move, and so it is worth looking for the zones it is in.
    /// </summary>
    public bool IsMobile { get; private set; }

    int Jitter2.DataStructures.IPartitionedSetIndex.SetIndex { get; set; } = -1;

    int IDynamicTreeProxy.NodePtr { get; set; }

    JVector IDynamicTreeProxy.Velocity => JVector.Zero;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => new(_leaf!.Value.Min, _leaf.Value.Max);

    public void MarkStale()
    {
        if (!_stale)
            _index.Stale.Add(this);
        _stale = true;
    }

    public void Refresh()
    {
        if (!_stale || IsRemoved)
            return;

        _stale = false;
        Collider.FindOwner(evenIfUnmoved: false);
        Collider.Place();
        Bounds bounds = Collider.Bounds;
        if (!float.IsFinite(bounds.Size.LengthSquared()))
            return;

        if (Collider.Owner is not null || (_leaf is not null && bounds.Center != Bounds.Center))
            MarkMobile();

        Bounds = bounds;
        if (_leaf is not { } leaf)
        {
            _leaf = bounds;
            _index.Tree.AddProxy(this, false);
        }
        else if (leaf.Including(bounds) != leaf)
        {
            _leaf = bounds.Padded(Leeway);
            _index.Tree.Update(this);
        }
    }

    public void Remove()
    {
        IsRemoved = true;
        Collider.Transform.Moved -= MarkStale;
        _index.NoteChange(Collider);
        _index.Mobile.Remove(this);
        if (_leaf is not null)
            _index.Tree.RemoveProxy(this);
    }

    private void MarkMobile()
    {
        if (!IsMobile)
            _index.Mobile.Add(this);
        IsMobile = true;
    }
}
