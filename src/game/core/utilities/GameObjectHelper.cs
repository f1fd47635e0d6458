namespace Savannah.Game.Core;

/// <summary>Makes objects that exist only to carry one component.</summary>
public static class GameObjectHelper
{
    /// <summary>Adds the component to a new object of the active scene, named after it.</summary>
    public static T CreateObject<T>() where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>();
}
