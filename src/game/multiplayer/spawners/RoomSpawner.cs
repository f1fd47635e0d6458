namespace Savannah.Game.Multiplayer;

/// <summary>Brings wild animals into a room. Every client runs it, so that the next master can carry on.</summary>
public abstract class RoomSpawner : NetworkBehaviour
{
    public SpawnArea SpawnArea { get; set; }

    public bool IsControlling => MultiplayerUtils.IsMultiplayerMaster() && Room.InRoom && IsMine;

    protected bool FindSurface(Vector3 above, out Vector3 point) =>
        Utils.GetSpawnPoint(above, SpawnArea == SpawnArea.Terrain, out point);
}
