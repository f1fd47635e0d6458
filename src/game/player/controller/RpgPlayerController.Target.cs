namespace Savannah.Game.Player;

// Which wild animal the player is up against.
public sealed partial class RpgPlayerController
{
    private readonly List<Collider> _nearby = [];

    /// <summary>The animals attacked in this fight. The player passes through them until it ends.</summary>
    private readonly List<MobAi> _currentCombatMobs = [];

    /// <summary>The wild animal in reach, which attacks and pounces are aimed at.</summary>
    public MobAi? Target { get => field.IfExists(); private set; }

    public bool IsPlayerOnSameSurfaceWith(MobAi mob) => mob.IsWaterMob == IsSwimming;

    private void ChooseTarget()
    {
        // A stunned animal has no colliders to be found by.
        if (Target is not { IsPounced: true })
            Target = GetNearestObject(STATS.HitDistance);
        UpdateEnemyBar();
    }

    private MobAi? GetNearestObject(float radius)
    {
        (MobAi? nearest, float least) = (null, float.PositiveInfinity);
        Physics.OverlapSphere(Transform.Position, radius, _nearby, AnimalLayerMask);
        foreach (Collider collider in _nearby)
        {
            float distance = Vector3.Distance(Transform.Position, collider.Transform.Position);
            if (distance < least && collider.Get<MobAi>() is { } mob && !mob.LS.IsDead())
                (nearest, least) = (mob, distance);
        }

        return nearest;
    }

    private void AimAttacks()
    {
        if (Target is not { } target)
            return;

        bool bites = InputController.IsAction(InputAction.Attack);
        if (bites || InputController.IsAction(InputAction.SpecialAttack1))
            LookAtPos(target.Transform.Position);
        if (!bites)
            return;

        StartCombat();
        if (_currentCombatMobs.Contains(target))
            return;

        _currentCombatMobs.Add(target);
        IgnoreCollisionsWithMob(target, true);
    }

    private void ReleaseCombatMobs()
    {
        foreach (MobAi mob in _currentCombatMobs)
        {
            if (mob.Exists() && !mob.LS.IsDead())
                IgnoreCollisionsWithMob(mob, false);
        }

        _currentCombatMobs.Clear();
    }

    private void IgnoreCollisionsWithMob(MobAi mob, bool ignore)
    {
        foreach (Collider mine in Colliders)
        {
            foreach (Collider theirs in mob.Colliders)
                Physics.IgnoreCollision(mine, theirs, ignore);
        }
    }
}
