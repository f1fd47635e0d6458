namespace Savannah.Game.Core;

// Coins, meat, skulls and prices.
public static partial class RpgData
{
    private const int FirstCubPrice = 500;

    private const string ExtraCoinsKeyPrefix = "vantrel_extra_coins_";
    private const string CoinsAmountKey = "vantrel_playercoins";
    private const string TotalCoinsCollectedKey = "vantrel_total_coins_collected";
    private const string MultiplierCoinsExpireMilisKey = "vantrel_coins_multiplier_expire";
    private const string MultiplierExperienceExpireMilisKey = "vantrel_exp_multiplier_expire";
    private const string MeatCountKey = "vantrel_meatcount";
    private const string MeatCountMaxKey = "vantrel_meatcount_max";
    private const string SkullCountKey = "vantrel_total_skulls";
    private const string PriceForCubKey = "vantrel_price_for_cub";
    private const string PriceForSkinKey = "vantrel_price_for_name";

    public static event Action? OnBalanceChanged;

    public static event Action? OnMeatCountChanged;

    public static event Action? OnSkullBalanceChanged;

    /// <summary>A doubler has been granted or withdrawn.</summary>
    public static event Action? OnDoublerChanged;

    public static int CoinsAmount
    {
        get => LocalStorage.GetInt(CoinsAmountKey);
        set
        {
            LocalStorage.SetInt(CoinsAmountKey, value);
            OnBalanceChanged?.Invoke();
        }
    }

    /// <summary>Every coin ever earned, before doubling.</summary>
    public static int TotalCoinsCollected
    {
        get => LocalStorage.GetInt(TotalCoinsCollectedKey);
        set => LocalStorage.SetInt(TotalCoinsCollectedKey, value);
    }

    /// <summary>When the coin doubler ends, on the shared clock.</summary>
    public static long MultiplierCoinsExpireMilis
    {
        get => LocalStorage.GetLong(MultiplierCoinsExpireMilisKey);
        set => SetDoubler(MultiplierCoinsExpireMilisKey, value);
    }

    /// <summary>When the experience doubler ends, on the shared clock.</summary>
    public static long MultiplierExperienceExpireMilis
    {
        get => LocalStorage.GetLong(MultiplierExperienceExpireMilisKey);
        set => SetDoubler(MultiplierExperienceExpireMilisKey, value);
    }

    public static int MeatCount
    {
        get => LocalStorage.GetInt(MeatCountKey, 1);
        set
        {
            LocalStorage.SetInt(MeatCountKey, value);
            OnMeatCountChanged?.Invoke();
        }
    }

    public static int MeatCountMax
    {
        get => LocalStorage.GetInt(MeatCountMaxKey, 15);
        set
        {
            LocalStorage.SetInt(MeatCountMaxKey, value);
            OnMeatCountChanged?.Invoke();
        }
    }

    public static int SkullCount
    {
        get => LocalStorage.GetInt(SkullCountKey);
        set
        {
            LocalStorage.SetInt(SkullCountKey, value);
            OnSkullBalanceChanged?.Invoke();
        }
    }

    /// <summary>The price of the next cub, in coins.</summary>
    public static int PriceForCub
    {
        get => LocalStorage.GetInt(PriceForCubKey, FirstCubPrice);
        set => LocalStorage.SetInt(PriceForCubKey, value);
    }

    /// <summary>The price of renaming the player, in coins.</summary>
    public static int PriceForSkin
    {
        get => LocalStorage.GetInt(PriceForSkinKey, 500);
        set => LocalStorage.SetInt(PriceForSkinKey, value);
    }

    public static int MultiplierCoins => MultiplierUntil(MultiplierCoinsExpireMilis);

    public static int MultiplierExperience => MultiplierUntil(MultiplierExperienceExpireMilis);

    /// <summary>Pays a reward, doubled while a doubler runs, and returns the new balance.</summary>
    public static int AddCoins(int number)
    {
        CoinsAmount += number * MultiplierCoins;
        TotalCoinsCollected += number;
        return CoinsAmount;
    }

    /// <summary>Takes a price and returns the new balance. The caller has made sure that there is enough.</summary>
    public static int ReduceCoins(int number) => CoinsAmount -= number;

    /// <summary>Adds as much as fits, and returns the new count. A negative count is repaired to the maximum.</summary>
    public static int AddMeat(int count) =>
        MeatCount = MeatCount < 0 ? MeatCountMax : Math.Min(MeatCount + count, MeatCountMax);

    /// <summary>Takes all of the meat asked for or none, and returns the new count.</summary>
    public static int ReduceMeat(int count) => MeatCount >= count ? MeatCount -= count : MeatCount;

    public static bool IsExtraCoinsReceived(string name) => LocalStorage.GetBool(ExtraCoinsKeyPrefix + name);

    public static void ReceiveExtraCoins(string name) => LocalStorage.SetBool(ExtraCoinsKeyPrefix + name, true);

    private static void SetDoubler(string key, long expiry)
    {
        LocalStorage.SetLong(key, expiry);
        OnDoublerChanged?.Invoke();
    }

    private static int MultiplierUntil(long expiry) => expiry < TimelineUtils.CurrentTimeMilis() ? 1 : 2;
}
