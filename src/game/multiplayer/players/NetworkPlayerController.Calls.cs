namespace Savannah.Game.Multiplayer;

// What the room may do to a player. Whatever touches his health or his saved game is taken from the master alone.
public sealed partial class NetworkPlayerController
{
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

    // What the master deals out must be what play could give this player now. No reward, not even one of the game's
    // own, is more than the balance gives for any animal.
    private void GiveCoinsRpc(int amount)
    {
        if (!Admits(amount is >= 0 && amount <= PlayLimits.LargestPile,
            () => PlayLimits.TakePile<CoinLoot>(_owner!, pile => pile.Reward == amount)))
            return;

        Log.InfoF("Received {0} coins ", amount);
        RpgData.AddCoins(amount);
    }

    private void GiveMeatRpc()
    {
        if (!Admits(true, () => PlayLimits.TakePile<MeatLoot>(_owner!, _ => true)))
            return;

        Log.Info("Received meat");
        RpgData.AddMeat(1);
    }

    private void GiveSkullRpc()
    {
        if (Admits(true, () => PlayLimits.TakePile<SkullLoot>(_owner!, _ => true)))
            RpgData.SkullCount++;
    }

    private void GiveRewardRpc(int xp, string questItem)
    {
        if (!Admits(xp is >= 0 && xp <= PlayLimits.LargestRewardXp,
            () => PlayLimits.TakeReward(ViewId, xp, questItem, NoQuestItem)))
            return;

        Log.InfoF("Received reward: {0} xp, {1} item", xp, questItem);
        _owner!.RPGSYS.IncXp(xp);
        if (questItem is not ("" or NoQuestItem))
            SimpleQuestSystem.Instance?.RegisterItem(new ItemName(questItem));
    }

    // The master's animals bite. Only a player who is brawling himself hears the others' blows.
    private void TakeDamageRpc(int dmg)
    {
        bool isBrawl = RpgPlayerController.IsBrawl;
        if (!(Caller.IsMaster || isBrawl))
            return;

        if (Admits(dmg >= 0, () => Caller.IsMaster && PlayLimits.TakeBite(_owner!, dmg)
            || isBrawl && dmg <= PlayLimits.HardestBlow))
            _owner!.TakeDamage(dmg);
    }

    // Within the balance, a call of the game's own is taken as it is. A peer's that claims more than play gives is his
    // mistake.
    private bool Admits(bool isInBalance, Func<bool> isPlausible)
    {
        if (isInBalance && (IsOwnCall || isPlausible()))
            return true;

        Refuse();
        return false;
    }

    private void RemoveFromMobsTargets()
    {
        foreach (NetworkAnimalSpawner spawner in Scenes.FindAll<NetworkAnimalSpawner>())
            spawner.RemoveTarget(ViewId);
    }
}
