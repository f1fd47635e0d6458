/*
 * Strikes other players in a room: Attack hands over to Brawl, which searches for the nearest one
 * only if the last victim can't be hit.
 */
namespace Savannah.Game.Player;

// Blows between players.
public sealed partial class RpgPlayerController
{
    private NetworkPlayerController? _nearestPlayer;

    /// <summary>In a room, blows go to other players in place of wild animals, and theirs hurt.</summary>
    public static bool IsBrawl { get; set; }

    private void Brawl()
    {
        // A victim still in reach is struck again, even when another player has come nearer.
        if (TryToHit(_nearestPlayer))
            return;

        _nearestPlayer = Scenes.FindAll<NetworkPlayerController>().Where(player => !player.IsMine)
            .MinBy(player => Vector3.Distance(player.Transform.Position, Transform.Position));
        TryToHit(_nearestPlayer);
    }

    private bool TryToHit(NetworkPlayerController? victim)
    {
        if (!victim.Exists())
            return false;

        // Comes before the reach test, which also measures the angle to the victim.
        LookAtPos(victim.Transform.Position);
        if (!IsInReach(victim.SceneObject, 1))
            return false;

        // The factors passed to Attack don't count here, and no critical hit is rolled.
        int damage = GetCurrentAttack();
        victim.Call(NetworkPlayerController.TakeDamageCall, CallTarget.Others, damage);
        RpgUtils.SpawnDamageLabelText(victim.SceneObject, PrefabManager.DamageLabel, damage, crit: false);
        StartCombat();
        return true;
    }
}
