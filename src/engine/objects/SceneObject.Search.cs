using System.Runtime.InteropServices;

namespace Savannah.Engine;

// Finding components, by class or by interface. Searches of children go depth first and include the object itself.
public sealed partial class SceneObject
{
    /// <summary>The components without an enumerator, for code that runs every frame.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that content must have put here.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (Transform child in Transform.ChildSpan)
        {
            if ((includeInactive || child.SceneObject.IsActive)
                && child.SceneObject.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>This object and everything below it, active or not.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        Transform.Children.SelectMany(child => child.SceneObject.SelfAndDescendants()).Prepend(this);

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (Transform child in Transform.ChildSpan)
        {
            if (includeInactive || child.SceneObject.IsActive)
                child.SceneObject.Collect(found, includeInactive);
        }
    }
}
