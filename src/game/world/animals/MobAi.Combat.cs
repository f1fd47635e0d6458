namespace Savannah.Game.Wild;

// Wounds, healing, bites and stuns.
public sealed partial class MobAi
{
    /// <summary>The seconds that every stun lasts beyond what the pounce asks for.</summary>
    public const float POUNCED_TIME = 2;

    /// <summary>A wild animal waits this many times longer than the player before it begins to heal.</summary>
    private const float HealingDelayFactor = 1.5f;

    /// <summary>At a restore speed of 1, healing in full takes this many seconds.</summary>
    private const int FullHealingTime = 50;

    private float _hpRestoreTimer;
    private float _hpTimePast;
    private Routine? _stun;
    private SceneObject? _pouncedSign;

    public bool IsPounced { get; private set; }

    /// <summary>Takes a hit from the player with that id in the registry.</summary>
    public void GetDamage(int damage, int playerId)
    {
        if (IsOnline)
        {
            ShareHit(damage, playerId);
            return;
        }

        _hpRestoreTimer = HealingDelayFactor * AppModel.GameState.PlayerConfig.RestoreStatsDelayTime;
        SpawnDamageLabel(damage);
        ApplyDamage(damage, playerId);
    }

    /// <summary>Stuns it for some seconds and <see cref="POUNCED_TIME"/>, unless it is stunned already.</summary>
    public void OnBeenPounced(float duration)
    {
        if (IsOnline)
            Call(OnPounceCall, CallTarget.All, duration);
        else
            Stun(duration);
    }

    // The attacker comes first, because a death rewards the targets, and the first hit may be the last.
    private void ApplyDamage(int damage, int playerId)
    {
        AddTarget(playerId);
        LS.TakeDamage(damage);
    }

    private void SpawnDamageLabel(int damage)
    {
        if (damage >= 0)
            RpgUtils.SpawnDamageLabelText(SceneObject, PrefabManager.DamageLabel, damage, crit: false);
    }

    private void Regenerate()
    {
        _hpRestoreTimer = MathF.Max(_hpRestoreTimer - Time.Delta, 0);
        if (_hpRestoreTimer > 0 || LS.CurrentHealth >= LS.MaxHealth)
            return;

        _hpTimePast += Time.Delta;
        int rate = LS.MaxHealth * (int)AppModel.GameState.PlayerConfig.HpRestoreSpeed / FullHealingTime;
        if (rate <= 0 || _hpTimePast < 1f / rate)
            return;

        LS.IncHealth(Math.Max((int)(_hpTimePast * rate), 1));
        _hpTimePast = 0;
    }

    private void Bite()
    {
        if (LS.IsDead() || IsHeld || (!IsOnline && IsPounced) || FindPlayer(_lastAttackTarget) is not { } victim)
            return;

        if (IsOnline)
            victim.View?.Call(NetworkPlayerController.TakeDamageCall, CallTarget.All, Stats.Attack);
        else
            victim.Get<RpgPlayerController>()?.TakeDamage(Stats.Attack);
        GlobalAudioManager.PlaySound(AudioClipsKeys.EnemyAttack);
    }

    // A pounce hits before it stuns, and the hit may have killed.
    private void Stun(float duration)
    {
        if (!IsPounced && !LS.HasDied)
            _stun = StartRoutine(StayStunned(duration + POUNCED_TIME));
    }

    private IEnumerator<Wait> StayStunned(float seconds)
    {
        IsPounced = true;
        _pouncedSign = PouncedEnemySystem.SpawnSign(SceneObject);
        RpgUtils.SpawnTextLabelOverObject(SceneObject, PrefabManager.PouncedAttackLabel);
        EnableColliders(false);
        yield return Wait.Seconds(seconds);
        EndStun();
    }

    private void EndStun()
    {
        if (!IsPounced)
            return;

        IsPounced = false;
        _stun?.Stop();
        _pouncedSign.IfExists()?.Destroy();
        EnableColliders(!LS.HasDied);
    }

    private void EnableColliders(bool enabled)
    {
        foreach (Collider collider in Colliders)
            collider.Enabled = enabled;
    }
}
