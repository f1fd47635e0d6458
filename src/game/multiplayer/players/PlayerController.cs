namespace Savannah.Game.Multiplayer;

/// <summary>The players' animals in the scene, by <see cref="LiveSystem.Id"/>.</summary>
public static class PlayerController
{
    public static Dictionary<int, PlayerLiveSystem> Players { get; } = [];

    public static void RegisterPlayer(int id, PlayerLiveSystem ls) => Players[id] = ls;

    // Destruction is deferred, so a successor may hold the id by now.
    public static void UnregisterPlayer(int id, PlayerLiveSystem ls)
    {
        if (Players.GetValueOrDefault(id) == ls)
            Players.Remove(id);
    }
}
