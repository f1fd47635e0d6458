namespace Savannah.Game.Player;

/// <summary>A passive income. It follows the wall clock, so it earns while the game is closed too.</summary>
public sealed class PerkController : Component
{
    public enum PerkType
    {
        MEAT,
        COINS,
        XP,

        /// <summary>Boost points.</summary>
        ENERGY,
        HEALTH,
        ATTACK,
    }

    public event Action? OnPerkAdded;

    /// <summary>Tells this perk's stored time from the others'.</summary>
    public string Id { get; set; } = "";

    public int SecondsPerPerk { get; set; }
    public PerkType Type { get; set; }

    /// <summary>The last grant, on the shared clock; 0 when the perk has never run.</summary>
    public long LastCheckedTime
    {
        get => LocalStorage.GetLong(StorageKey);
        private set => LocalStorage.SetLong(StorageKey, value);
    }

    private string StorageKey => "perk_last_time_" + Id;

    /// <summary>Grants the whole periods since the last grant. What is left of a period is lost.</summary>
    public void UpdateTimers()
    {
        long now = TimelineUtils.CurrentTimeMilis();
        long elapsed = (now - LastCheckedTime) / TimeSpan.MillisecondsPerSecond;
        if (SecondsPerPerk <= 0 || elapsed < SecondsPerPerk)
            return;

        AddPerk(int.CreateSaturating(elapsed / SecondsPerPerk));
        LastCheckedTime = now;
    }

    public void AddPerk(int numberOfPerks)
    {
        RpgSystem? levels = RpgPlayerController.Instance?.RPGSYS;
        switch (Type)
        {
            case PerkType.MEAT when RpgData.MeatCount < RpgData.MeatCountMax:
                RpgData.AddMeat(numberOfPerks);
                break;
            case PerkType.COINS:
                RpgData.AddCoins(numberOfPerks);
                break;
            case PerkType.XP:
                levels?.IncXp(numberOfPerks);
                break;
            case PerkType.ENERGY:
                levels?.BoostPts += numberOfPerks;
                break;
            case PerkType.HEALTH:
                levels?.HealthPts += numberOfPerks;
                break;
            case PerkType.ATTACK:
                levels?.AttackPts += numberOfPerks;
                break;
            default:
                return;
        }

        OnPerkAdded?.Invoke();
    }

    protected override void OnStart()
    {
        PerksManager.Instance?.AddPerk(this);
        if (LastCheckedTime == 0)
            LastCheckedTime = TimelineUtils.CurrentTimeMilis();
    }
}
