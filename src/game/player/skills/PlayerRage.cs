namespace Savannah.Game.Player;

/// <summary>The component that knows whether its animal is in a fight.</summary>
public interface ICombatant
{
    bool IsInCombat { get; }
}

/// <summary>What the player's skills are paid with. Fighting fills it, and peace drains it.</summary>
public sealed class PlayerRage : Component
{
    /// <summary>In points a second.</summary>
    private float _decreaseSpeed;

    /// <summary>The part of a point that has drained and not yet been taken.</summary>
    private float _rageAccum;

    public event Action? OnRageAmountChanged;

    public int MaxRage => 100;

    public int CurrentRage { get; private set; }

    public void AddRage(int amount)
    {
        CurrentRage = Math.Clamp(CurrentRage + amount, 0, MaxRage);
        OnRageAmountChanged?.Invoke();
    }

    public void ReduceRage(int amount) => AddRage(-amount);

    protected override void OnWake() => _decreaseSpeed = AppModel.GameState.PlayerConfig.RageDescreaseSpeed;

    protected override void OnFrame()
    {
        if (CurrentRage == 0 || Get<ICombatant>() is { IsInCombat: true })
            return;

        _rageAccum += Time.Delta * _decreaseSpeed;
        int drained = (int)_rageAccum;
        _rageAccum -= drained;
        ReduceRage(drained);
    }
}
