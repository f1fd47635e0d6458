namespace Savannah.Game.Shop;

/// <summary>
/// Coins that have been won, but are paid only after an animation. They are stored meanwhile, and paid at once if the
/// scene or the game ends first; after a crash, when this next starts.
/// </summary>
public sealed class OwedCoins : Component
{
    /// <summary>Where the sum is stored.</summary>
    public string Key { get; set; } = "";

    private int Sum
    {
        get => LocalStorage.GetInt(Key);
        set => LocalStorage.SetInt(Key, value);
    }

    public void Owe(int coins) => Sum += coins;

    /// <summary>Pays no more than is still owed.</summary>
    public void Pay(int coins)
    {
        int due = Math.Min(coins, Sum);
        if (due <= 0)
            return;

        Sum -= due;
        RpgData.AddCoins(due);
    }

    protected override void OnStart() => Pay(Sum);

    protected override void OnDestroy() => Pay(Sum);

    protected override void OnApplicationQuit() => Pay(Sum);
}
