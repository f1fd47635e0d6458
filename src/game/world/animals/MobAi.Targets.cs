/*
 * Keeps the ids of players who have hurt the animal and picks the one it deals with now. Hits add
 * ids through AddTarget; UpdateTargets first drops players who are gone or no longer sensed, then
 * keeps or replaces the current target. That order matters, because the distance checks after it
 * assume that each remaining id still resolves to a player. In a room, additions and removals are
 * repeated to the other clients.
 */
namespace Savannah.Game.Wild;

// The players whom the animal fears or hunts, by their ids in the registry.
public sealed partial class MobAi
{
    private static readonly LayerMask AreaWalls = LayerMask.Of(Layers.MobAreaWall);

    private readonly List<int> _targets = [];
    private int? _lastTarget;
    private int? _lastAttackTarget;

    /// <summary>Each id once, in the order in which the players attacked.</summary>
    public IReadOnlyList<int> Targets => _targets;

    /// <summary>Forgets a player, and tells whether he was a target.</summary>
    public bool RemoveTarget(int id) => _targets.Remove(id);

    private static PlayerLiveSystem? FindPlayer(int? id) =>
        id is { } key ? PlayerController.Players.GetValueOrDefault(key).IfExists() : null;

    private void AddTarget(int id)
    {
        if (_targets.Contains(id))
            return;

        _targets.Add(id);
        if (IsOnline && IsMine)
            Call(AddRemoteTargetCall, CallTarget.Others, id);
        // Later attackers join the list without displacing the current target.
        if (_targets.Count == 1)
            _lastTarget = id;
    }

    private void UpdateTargets()
    {
        DropLostTargets();
        // A target within hit distance is kept even if another player is nearer, so the animal
        // doesn't waver between two.
        bool inReach = _lastTarget is { } current && _targets.Contains(current)
            && DistanceTo(FindPlayer(current)!) <= Stats.HitDistance;
        if (!inReach)
            _lastTarget = FindNearestTarget();
    }

    private void DropLostTargets()
    {
        // Collected first, since removing from the list inside the loop would make the enumeration
        // throw.
        List<int>? lost = null;
        foreach (int id in _targets)
        {
            if (FindPlayer(id) is not { } player || !Senses(player))
                (lost ??= []).Add(id);
        }

        if (lost is null)
            return;

        int[] ids = [.. lost];
        RemoveRemoteTargets(ids);
        if (IsOnline)
            Call(RemoveRemoteTargetsCall, CallTarget.Others, ids);
    }

    private bool Senses(PlayerLiveSystem player)
    {
        float distance = DistanceTo(player);
        Vector3 toPlayer = player.Transform.Position - Transform.Position;
        // Offline a dead player is dropped; in a room death alone doesn't remove him. The ray ends
        // at the player, so walls behind him don't count.
        return (IsOnline || !player.IsDead())
            && distance < Stats.SenseDistance
            && !Physics.Raycast(Transform.Position, toPlayer, out _, distance, AreaWalls);
    }

    private int? FindNearestTarget()
    {
        (int? nearest, float least) = (null, float.PositiveInfinity);
        foreach (int id in _targets)
        {
            float distance = DistanceTo(FindPlayer(id)!);
            // On a tie the earlier attacker wins: at 4, 3 and 3 metres, the second is chosen.
            if (distance < least)
                (nearest, least) = (id, distance);
        }

        return nearest;
    }

    private float DistanceTo(Component other) => Vector3.Distance(Transform.Position, other.Transform.Position);
}
