namespace Savannah.Game.Multiplayer;

// What the room may do to a player. Whatever touches his health or his saved game is taken from the master alone.
public sealed partial class NetworkPlayerController
{
    /// <summary>The most that one reward can be. It keeps the saved totals from overflowing.</summary>
    private const int LargestReward = 100_000;

    private const string NoQuestItem = "none";

    internal static readonly RemoteCall RemoveFromMobsTargetsCall = new("RemoveFromMobsTargets");

    // What the owner tells the puppets.
    internal static readonly RemoteCall<float> SetHealthCall = new("SetHealthRpc");
    internal static readonly RemoteCall<string> SetSkinCall = new("SetSkinRpc");
    internal static readonly RemoteCall<int> LevelUpCall = new("LevelUpRpc");
    internal static readonly RemoteCall<int> IconUpCall = new("IconUpRpc");
    internal static readonly RemoteCall<int> EmotionChangedCall = new("EmotionChangedRpc");

    // What the room deals out to the owner.
    internal static readonly RemoteCall<int> TakeDamageCall = new("TakeDamageRpc");
    internal static readonly RemoteCall<int, string> GiveRewardCall = new("GiveRewardRpc");
    internal static readonly RemoteCall<int> GiveCoinsCall = new("GiveCoinsRpc");
    internal static readonly RemoteCall GiveMeatCall = new("GiveMeatRpc");
    internal static readonly RemoteCall GiveSkullCall = new("GiveSkullRpc");

    protected override void DeclareCalls(RemoteCalls calls)
    {
        calls.Add(RemoveFromMobsTargetsCall, SentBy.Owner, RemoveFromMobsTargets);
        if (_owner is null)
        {
            calls.Add(SetHealthCall, SentBy.Owner, SetHealthRpc);
            calls.Add(SetSkinCall, SentBy.Owner, SetSkinRpc);
            calls.Add(LevelUpCall, SentBy.Owner, LevelUpRpc);
            calls.Add(IconUpCall, SentBy.Owner, IconUpRpc);
            calls.Add(EmotionChangedCall, SentBy.Owner, EmotionChangedRpc);
            calls.Pass(TakeDamageCall, GiveRewardCall, GiveCoinsCall, GiveMeatCall, GiveSkullCall);
            return;
        }

        calls.Add(TakeDamageCall, SentBy.Anyone, TakeDamageRpc);
        calls.Add(GiveRewardCall, SentBy.Master, GiveRewardRpc);
        calls.Add(GiveCoinsCall, SentBy.Master, GiveCoinsRpc);
        calls.Add(GiveMeatCall, SentBy.Master, GiveMeatRpc);
        calls.Add(GiveSkullCall, SentBy.Master, GiveSkullRpc);
        calls.Pass(SetHealthCall, SetSkinCall, LevelUpCall, IconUpCall, EmotionChangedCall);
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
