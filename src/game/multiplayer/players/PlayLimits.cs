namespace Savannah.Game.Multiplayer;

/// <summary>
/// What play can give a player in a room at one moment, by the game's own balance: a bite from an animal beside him,
/// the reward of an animal that died with him among its targets, a pile of loot that lies where he is. The room's
/// calls that claim more are the sender's mistakes.
/// </summary>
internal static class PlayLimits
{
    /// <summary>
    /// How far, in metres, a copy may trail its owner on top of the distance at which it jumps to him: what an animal
    /// covers at a gallop while a message is on its way over a slow line.
    /// </summary>
    private const float Trail = 10;

    /// <summary>How far from a player's animal a pile of loot touches it, in metres.</summary>
    private const float PileReach = 2;

    /// <summary>Bites that the line may bunch: an animal's next bite may come with the one before it.</summary>
    private const float BiteBurst = 2;

    /// <summary>
    /// An animal bites once in each attack, and no attack ends sooner than this, in seconds, whatever its clip.
    /// </summary>
    private static float ShortestAttack => AnimationMoment.AttackEnd.EarliestSeconds;

    /// <summary>
    /// The most coins in one pile. A pile is a share of one dead animal's coins, which are drawn below its balance
    /// record's <c>rewardCoinsMax</c>.
    /// </summary>
    public static int LargestPile => AppModel.GameState.AnimalStats.Max(record => (int?)record.RewardCoinsMax) ?? 0;

    /// <summary>The most experience for one death: the largest <c>rewardXp</c> of the balance's animals.</summary>
    public static int LargestRewardXp => AppModel.GameState.AnimalStats.Max(record => (int?)record.RewardXp) ?? 0;

    /// <summary>
    /// The hardest blow of one player at another: the attack of an animal of the highest level that has spent every
    /// point that the levels gave on attack (<c>ATKInit</c> + <c>ATKPerPoint</c> × <c>pointsPerLevel</c> × levels).
    /// </summary>
    public static int HardestBlow
    {
        get
        {
            PlayerConfigDto config = AppModel.GameState.PlayerConfig;
            return config.AtkInit + config.AtkPerPoint * config.PointsPerLevel * config.XpPerLevel.Count;
        }
    }

    /// <summary>
    /// Whether a living wild animal beside the player could have bitten him that hard just now: its balance gives
    /// its bite, and it has had the time of an attack since its last.
    /// </summary>
    public static bool TakeBite(Component player, int damage)
    {
        foreach (MobAi mob in Scenes.FindAll<MobAi>())
        {
            float reach = mob.Stats.HitDistance + Lag(mob) + Lag(player);
            if (!mob.LS.HasDied && damage <= mob.Stats.Attack && IsWithin(mob, player, reach) && TakeBiteOf(mob))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether an animal that had the player among its targets has died here, and not yet paid him: its balance
    /// record gives the experience, and its kind the quest item, if any.
    /// </summary>
    public static bool TakeReward(int playerId, int xp, string questItem, string noItem)
    {
        MobAi? fallen = Scenes.FindAll<MobAi>(includeInactive: true).Find(mob =>
            mob.LS.HasDied && !mob.HasPaidHere && mob.Targets.Contains(playerId) && xp <= mob.Stats.RewardXp
            && (questItem == "" || questItem == noItem || questItem == mob.Get<QuestItem>()?.Name.Name));
        if (fallen is null)
            return false;

        fallen.HasPaidHere = true;
        return true;
    }

    /// <summary>Whether a pile of that kind and worth lies at the player's animal and has paid nobody yet.</summary>
    public static bool TakePile<T>(Component player, Func<T, bool> isWorth) where T : Loot
    {
        T? pile = Scenes.FindAll<T>(includeInactive: true).Find(pile =>
            !pile.IsSpent && isWorth(pile) && IsWithin(pile, player, PileReach + Lag(player)));
        if (pile is null)
            return false;

        pile.IsSpent = true;
        pile.SceneObject.SetActive(false);
        return true;
    }

    // The room sees each animal where its copy is, which is some way behind the animal itself.
    private static float Lag(Component animal) => (animal.Get<TransformSync>()?.TeleportDistance ?? 0) + Trail;

    private static bool IsWithin(Component one, Component other, float distance) =>
        Vector3.Distance(one.Transform.Position, other.Transform.Position) <= distance;

    private static bool TakeBiteOf(MobAi mob)
    {
        float now = Time.RealNow;
        mob.BiteCredit = MathF.Min(BiteBurst, mob.BiteCredit + (now - mob.LastBiteTime) / ShortestAttack);
        mob.LastBiteTime = now;
        if (mob.BiteCredit < 1)
            return false;

        mob.BiteCredit--;
        return true;
    }
}
