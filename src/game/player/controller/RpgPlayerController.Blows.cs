using System.Diagnostics.CodeAnalysis;

namespace Savannah.Game.Player;

// The blows. Each lands when its clip reaches the hit, never when the button is pressed.
public sealed partial class RpgPlayerController
{
    private const int StealthMultiplier = 2;

    /// <summary>What is left of a slash's damage and of a pounce's stun against a boss.</summary>
    private const float BossResistance = 0.5f;

    /// <summary>From this many boost points on, they multiply the slash.</summary>
    private const int BoostPtsForSlashBonus = 3;

    /// <summary>What each boost point is worth to the slash and the pounce.</summary>
    internal const float BoostPointWeight = 0.5f;

    private const float PounceReachMultiplier = 2;
    private const int PounceDamage = 1;

    private float TargetResistance => Target is { IsBoss: true } ? BossResistance : 1;

    public void OnSimpleAttack() => Attack(1, 1, giveRage: true);

    /// <summary>The slash.</summary>
    public void OnTripleAttack()
    {
        float coefficient = GetSkillInfo(nameof(VButtonType.SlashSkill)).DamageCoefficient * TargetResistance;
        float multiplier = RPGSYS.BoostPts < BoostPtsForSlashBonus ? 1 : RPGSYS.BoostPts * BoostPointWeight;
        Attack(coefficient, multiplier, giveRage: false);
        AttackUIEffectGuiController.Instance?.ShowAttackEffect();
    }

    public void OnPounce()
    {
        MobAi? target = Target;
        if (!CanAttackEnemy(target, PounceReachMultiplier))
            return;

        float coefficient = GetSkillInfo(nameof(VButtonType.PounceSkill)).DamageCoefficient * TargetResistance;
        PlaySound(AudioClipsKeys.Sweep);
        target.GetDamage(PounceDamage, LS.Id);
        target.OnBeenPounced(RPGSYS.BoostPts * BoostPointWeight * coefficient);
        StartCombat();
    }

    /// <summary>One hit on the target, if it is in reach.</summary>
    public void Attack(float times, float mult, bool giveRage)
    {
        if (IsInRoom && IsBrawl)
        {
            Brawl();
            return;
        }

        MobAi? target = Target;
        if (!CanAttackEnemy(target, 1))
            return;

        int damage = CalculateAttack(times, mult);
        if (IsSneakingUpOn(target))
        {
            damage *= StealthMultiplier;
            RpgUtils.SpawnTextLabelOverObject(target.SceneObject, PrefabManager.StealthAttackLabel);
            PlaySound(AudioClipsKeys.SneakAttack);
        }

        target.GetDamage(damage, LS.Id);
        if (giveRage)
            Rage.AddRage(_playerConfig.RagePerAttack);
        StartCombat();
        if (IsInRoom)
            RpgData.TotalDamagePerOnlineSession += damage;
    }

    public bool CanAttackEnemy([NotNullWhen(true)] MobAi? enemy, float distanceMult)
    {
        if (!enemy.Exists())
            return false;

        Order(pet => pet.AttackEnemy(enemy));
        return IsInReach(enemy.SceneObject, distanceMult);
    }

    private bool IsInReach(SceneObject victim, float distanceMult) =>
        RpgUtils.GetCombatData(SceneObject, victim, STATS.HitDistance * distanceMult, STATS.HitAngle).CanAttack;

    private bool IsSneakingUpOn(MobAi mob)
    {
        Vector3 toPlayer = Transform.Position - mob.Transform.Position;
        return !IsInRoom && mob.IsWandering() && Vector3.Dot(toPlayer, mob.Transform.Forward) < 0
            && Vector3.Angle(-mob.Transform.Forward, toPlayer) <= _playerConfig.StealthAttackAngle;
    }
}
