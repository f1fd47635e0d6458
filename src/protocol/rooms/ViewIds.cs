namespace Savannah.Protocol;

/// <summary>
/// Each player numbers the objects that he creates from a range of his own, so nobody has to ask for an id. Ids below
/// the first range are given by content to objects that are part of the scene.
/// </summary>
public static class ViewIds
{
    public const int PerActor = 1000;

    public static bool IsOfScene(int viewId) => viewId is > 0 and < PerActor;

    /// <summary>The actor number of the player who created the object; 0 for an object of the scene.</summary>
    public static int CreatorOf(int viewId) => viewId / PerActor;
}
