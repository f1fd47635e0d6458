using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Savannah.Engine;

// Parents and children.
public sealed partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The place among the parent's children, which is also the order in which widgets are drawn.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The children without an enumerator, for code that runs every frame and leaves them in place.</summary>
    internal ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.SceneObject.IsDestroyed))
            throw new InvalidOperationException($"{parent.SceneObject} can't be the parent of {SceneObject}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        SceneObject.MoveToScene(parent is null ? SceneObject.Scene : null);
        LeaveParent();
        Parent = parent;
        parent?._children.Add(this);

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            Vector3 inherited = parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = scale / inherited;
        }

        SceneObject.RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (Transform child in _children)
        {
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }

        return null;
    }

    internal void LeaveParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Invalidate();
    }
}

public static class TransformExtensions
{
    /// <summary>False for null, and for the transform of a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this Transform? transform) =>
        transform is not null && transform.SceneObject.Exists();
}
