namespace Savannah.Game.Wild;

/// <summary>Clears away what has had its time, in a room or outside one.</summary>
internal static class RoomObjects
{
    /// <summary>Every client keeps the time, since the master may have changed when it is up.</summary>
    public static IEnumerator<Wait> RemoveAfter(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        while (!Room.IsMaster)
            yield return Wait.Frame;
        Room.Destroy(target);
    }
}
