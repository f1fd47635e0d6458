namespace Savannah.Game.Player;

/// <summary>The health of any living animal. It is full when the component starts.</summary>
public class LiveSystem : Component
{
    /// <summary>What every animal's id is outside a room.</summary>
    private const int OfflineId = 1;

    /// <summary>The most that one hit takes in a room.</summary>
    private const int HardestOnlineHit = 100;

    private bool _isHealthTold;

    /// <summary>Health has reached 0. It is raised once for each life.</summary>
    public event Action? OnDied;

    public event Action? OnHealthChanged;

    public int CurrentHealth { get; private set; }

    public int MaxHealth => GetMaxHealth();

    /// <summary>While this is set, healing is ignored.</summary>
    [NotCopied]
    public bool HasDied { get; set; }

    /// <summary>What wild animals know their targets by: in a room, the id of the object's view.</summary>
    public int Id => LoadingSceneController.IsMultiplayerScene && View is { } view ? view.ViewId : OfflineId;

    public NetworkView? View => field ??= Get<NetworkView>();

    protected Stats Stats => field ??= Require<Stats>();

    public virtual int GetMaxHealth() => Stats.MaxHealth;

    public void SetMaxHealth(int maxHealth) => Stats.MaxHealth = maxHealth;

    public bool IsDead() => CurrentHealth == 0;

    public bool FullHealth() => CurrentHealth == MaxHealth;

    /// <summary>Health as 0..1 of the maximum.</summary>
    public float GetHealthLevel() => MaxHealth is > 0 and int max ? (float)CurrentHealth / max : 0;

    public void DecHealth(int amount)
    {
        if (amount < 0)
        {
            EngineLog.Error("Health amount must be a positive number");
            return;
        }

        if (LoadingSceneController.IsMultiplayerScene)
            amount = Math.Min(amount, HardestOnlineHit);

        CurrentHealth = Math.Max(CurrentHealth - amount, 0);
        if (IsDead() && !HasDied)
        {
            HasDied = true;
            OnDied?.Invoke();
        }

        OnHealthChanged?.Invoke();
    }

    /// <summary>Takes a hit, and tells whether no health is left.</summary>
    public bool TakeDamage(int amount)
    {
        DecHealth(amount);
        return IsDead();
    }

    public void IncHealth(int amount)
    {
        if (HasDied)
            return;
        if (amount < 0)
        {
            EngineLog.Error("Life amount must be a positive number");
            return;
        }

        CurrentHealth = (int)Math.Min((long)CurrentHealth + amount, MaxHealth);
        OnHealthChanged?.Invoke();
    }

    public void RestoreHealth() => IncHealth(MaxHealth);

    public void Resurrect(bool fullHP)
    {
        HasDied = false;
        IncHealth(fullHP ? MaxHealth : MaxHealth / 2);
    }

    /// <summary>Shows a hit ahead of the owner's word on it. It never kills, and never brings the dead back.</summary>
    public void DecHealthNoCallbacks(int amount)
    {
        if (amount >= 0 && !IsDead())
            CurrentHealth = Math.Max(CurrentHealth - amount, 1);
    }

    public void SetHealthNoCallbacks(int amount) => (CurrentHealth, _isHealthTold) = (Math.Max(amount, 0), true);

    // Someone who joins a room late may hear of a wound or a death before the animal has started.
    protected override void OnStart() => CurrentHealth = HasDied ? 0 : _isHealthTold ? CurrentHealth : MaxHealth;
}
