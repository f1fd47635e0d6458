/*
 * Gets its amount from the spawner's call offline or from spawn data in a room, and pays it on
 * pickup.
 */
namespace Savannah.Game.Wild;

/// <summary>A pile of coins.</summary>
public sealed class CoinLoot : Loot
{
    public int Reward { get; private set; }

    protected override string LabelText => $"+ {Reward}";

    /// <summary>
    /// Negative amounts become 0, so a pickup never takes coins.
    /// </summary>
    public void SetReward(int amount) => Reward = Math.Max(amount, 0);

    /// <summary>
    /// The spawner's share is rounded down: 10 coins in 3 piles arrive as 3 each.
    /// </summary>
    protected override void OnNetworkSpawn() => SetReward(View!.Data.Get(0, 0));

    protected override void Pay() => RpgData.AddCoins(Reward);

    protected override void Send(NetworkView picker) =>
        picker.Call(NetworkPlayerController.GiveCoinsCall, CallTarget.All, Reward);
}
