namespace Savannah.Game.Core;

/// <summary>Shorthands for callbacks that may be unset, and for lists in log lines.</summary>
public static class Extensions
{
    public static void TryInvoke(this Action? action) => action?.Invoke();

    public static void TryInvoke<T>(this Action<T>? action, T argument) => action?.Invoke(argument);

    public static void TryInvoke<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) =>
        action?.Invoke(first, second);

    public static string ToStringList<T>(this IEnumerable<T> list, string separator) => string.Join(separator, list);
}

/// <summary>Shorthands for scene objects.</summary>
public static class GameObjectExtensions
{
    /// <summary>Whether the object and all of its parents are active.</summary>
    public static bool GetActive(this SceneObject obj) => obj.IsActiveInHierarchy;
}
