namespace Savannah.Game.Family;

// Joining the player's fights.
public sealed partial class PetAi
{
    /// <summary>The seconds for which it fights on after the player's last blow.</summary>
    public const float ATTACK_TIME = 3;

    /// <summary>The attack for the water. Those below it are for dry land.</summary>
    public const int SwimAttack = 3;

    private MobAi? _closeTarget;
    private bool _isAttackMode;
    private float _attackTimeLeft;

    private MobAi? LivingTarget => _closeTarget.Exists() && !_closeTarget.LS.IsDead() ? _closeTarget : null;

    public void AttackEnemy(MobAi target)
    {
        if (State is not (AiState.Attacking or AiState.Eating))
            State = AiState.Chasing;
        (_closeTarget, _isAttackMode, _attackTimeLeft) = (target, true, ATTACK_TIME);
    }

    public void StopAttack() => (_isAttackMode, State, _attackTimeLeft) = (false, AiState.Wandering, 0);

    /// <summary>The moment at which its bite lands.</summary>
    public void OnSimpleAttack()
    {
        if (LivingTarget is not { } target)
        {
            StopAttack();
            return;
        }

        target.LS.TakeDamage(Stats.Attack);
        GlobalAudioManager.StopSound(AudioClipsKeys.Attack);
    }

    private void OnAttackEnded()
    {
        if (LivingTarget is not null)
        {
            State = AiState.Chasing;
            return;
        }

        StopAttack();
        _timeLeft = 0;
    }

    private void ChaseTarget(RpgPlayerController player)
    {
        if (LivingTarget is not { } target)
        {
            State = AiState.Wandering;
        }
        else if (!player.LS.IsDead()
            && Vector3.Distance(Transform.Position, target.Transform.Position) <= Stats.HitDistance)
        {
            State = AiState.Attacking;
        }
        else
        {
            FaceTarget();
            Advance(running: true);
        }
    }

    private void Strike()
    {
        FaceTarget();
        AnimatorController.Attack(_isSwimming ? SwimAttack : Rng.Range(0, SwimAttack));
    }

    // A meal may come before any fight, or after the carcass has gone.
    private void FaceTarget()
    {
        if (_closeTarget.Exists())
            Face(_closeTarget.Transform.Position);
    }
}
