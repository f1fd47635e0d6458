namespace Savannah.Game.Player;

// How hard the animal strikes, whether it is in a fight, and how it heals between fights.
public sealed partial class RpgPlayerController
{
    /// <summary>The share that a critical hit adds.</summary>
    internal const float CritBonus = 0.25f;

    private float _combatFinishTimer;
    private float _hpTimePast;

    public bool IsInCombat { get; private set; }

    public int GetCurrentAttack() => _playerConfig.AtkInit + _playerConfig.AtkPerPoint * RPGSYS.AttackPts;

    /// <summary>How long a boost lasts, in seconds.</summary>
    public int GetCurrentBoost() => _playerConfig.BoostInit + _playerConfig.BoostPerPointCoef * RPGSYS.BoostPts;

    /// <summary>The chance of a critical hit, in percent.</summary>
    public float GetCurrentCrit() => _playerConfig.CritPercents;

    /// <summary>Rolls the damage of one hit. A critical hit counts between the two factors.</summary>
    public int CalculateAttack(float times, float attackMultiplier)
    {
        int attack = (int)(GetCurrentAttack() * times);
        if (Rng.Range(0, 100) <= GetCurrentCrit())
            attack += (int)(attack * CritBonus);
        return (int)(attack * attackMultiplier);
    }

    public void TakeDamage(int dmg)
    {
        LS.DecHealth(dmg);
        Rage.AddRage(_playerConfig.RagePerDamage);
        StartCombat();
    }

    public void StartCombat() => (IsInCombat, _combatFinishTimer) = (true, _playerConfig.RestoreStatsDelayTime);

    public void EndCombat()
    {
        (IsInCombat, _combatFinishTimer) = (false, 0);
        ReleaseCombatMobs();
    }

    private void RunCombatTimer()
    {
        _combatFinishTimer -= Time.Delta;
        if (_combatFinishTimer <= 0)
            EndCombat();
    }

    private void Regenerate()
    {
        if (IsInCombat || LS.FullHealth())
            return;

        // Whole points a second; an animal for which that comes to none never heals.
        float rate = LS.MaxHealth * (int)_playerConfig.HpRestoreSpeed / 100;
        _hpTimePast += Time.Delta;
        if (rate <= 0 || _hpTimePast < 1 / rate)
            return;

        LS.IncHealth(Math.Max((int)(_hpTimePast * rate), 1));
        _hpTimePast = 0;
    }
}
