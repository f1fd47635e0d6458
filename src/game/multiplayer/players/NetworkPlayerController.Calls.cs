namespace Savannah.Game.Multiplayer;

// What the room may do to a player. Whatever touches his health or his saved game is taken from the master alone.
public sealed partial class NetworkPlayerController
{
    /// <summary>The most that one reward can be. It keeps the saved totals from overflowing.</summary>
    private const int LargestReward = 100_000;

    private const string NoQuestItem = "none";

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(nameof(RemoveFromMobsTargets), SentBy.Owner, RemoveFromMobsTargets);
        if (_owner is null)
        {
            calls.Add<float>(nameof(SetHealthRpc), SentBy.Owner, SetHealthRpc);
            calls.Add<string>(nameof(SetSkinRpc), SentBy.Owner, SetSkinRpc);
            calls.Add<int>(nameof(LevelUpRpc), SentBy.Owner, LevelUpRpc);
            calls.Add<int>(nameof(IconUpRpc), SentBy.Owner, IconUpRpc);
            calls.Add<int>(nameof(EmotionChangedRpc), SentBy.Owner, EmotionChangedRpc);
            return;
        }

        calls.Add<int>(nameof(TakeDamageRpc), SentBy.Anyone, TakeDamageRpc);
        calls.Add<int, string>(nameof(GiveRewardRpc), SentBy.Master, GiveRewardRpc);
        calls.Add<int>(nameof(GiveCoinsRpc), SentBy.Master, GiveCoinsRpc);
        calls.Add(nameof(GiveMeatRpc), SentBy.Master, GiveMeatRpc);
        calls.Add(nameof(GiveSkullRpc), SentBy.Master, GiveSkullRpc);
    }

    private static void GiveCoinsRpc(int amount)
    {
        if (amount is < 0 or > LargestReward)
            return;

        Log.InfoF("Received {0} coins ", amount);
        RpgData.AddCoins(amount);
    }

    private static void GiveMeatRpc()
    {
        Log.Info("Received meat");
        RpgData.AddMeat(1);
    }

    private static void GiveSkullRpc() => RpgData.SkullCount++;

    private void GiveRewardRpc(int xp, string questItem)
    {
        if (xp is < 0 or > LargestReward)
            return;

        Log.InfoF("Received reward: {0} xp, {1} item", xp, questItem);
        _owner!.RPGSYS.IncXp(xp);
        if (questItem is not ("" or NoQuestItem))
            SimpleQuestSystem.Instance?.RegisterItem(new ItemName(questItem));
    }

    // Only a player who is brawling himself can be hurt by the others.
    private void TakeDamageRpc(int dmg)
    {
        if (dmg >= 0 && (Caller.IsMaster || RpgPlayerController.IsBrawl))
            _owner!.TakeDamage(dmg);
    }

    private void RemoveFromMobsTargets()
    {
        foreach (NetworkAnimalSpawner spawner in Scenes.FindAll<NetworkAnimalSpawner>())
            spawner.RemoveTarget(ViewId);
    }
}
