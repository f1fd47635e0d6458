namespace Savannah.Journeys;

/// <summary>The same meeting over a slow line.</summary>
public sealed class SlowRoomJourney : RoomJourney
{
    protected override TimeSpan Delay => TimeSpan.FromMilliseconds(150);
}

/// <summary>
/// Three games meet. Ada opens the room and is killed off in the end, Bo plays a cub and succeeds her as master, and Cy
/// comes late and loses his connection.
/// </summary>
public class RoomJourney : Journey
{
    private const string Prey = "Warthog";

    public override bool IsRealTime => true;

    protected virtual TimeSpan Delay => TimeSpan.Zero;

    protected override void Script()
    {
        var server = new Uri(StartServer().Url);
        using SlowLine line = new(server, Delay), weakLine = new(server, Delay);
        Installation ada = Install(SaveSturdyHunter) with { Server = $"{line.Address}" };
        Installation bo = Install(SaveParent) with { Server = $"{line.Address}" };
        Installation cy = Install(static () => Meeting.SaveHunter("Cy")) with { Server = $"{weakLine.Address}" };

        GameProcess[] games = [Begin(ada, PlayAda), Begin(bo, PlayBo), Begin(cy, PlayCy)];
        Task.WaitAny([.. games.Select(game => game.Outcome)]);
        weakLine.Cut();
        Finish(games);
    }

    // She has to wound her prey without killing it, and then bear its bites for as long as Cy takes to load.
    private static void SaveSturdyHunter()
    {
        Meeting.SaveHunter("Ada");
        RpgSystem levels = Scenes.Find<RpgSystem>()!;
        (levels.AttackPts, levels.HealthPts) = (0, 40);
    }

    private static void SaveParent()
    {
        Meeting.SaveHunter("Bo", level: 14);
        CubDatabase.AddCub("Pip", isBoy: true);
    }

    private static void PlayAda(Player player)
    {
        player.ArriveAtHome();
        player.Click("OnlineButton");
        player.Wait(0.3f);
        player.Screenshot("room-clans");
        player.Click("PawClanButton");
        player.ArriveInRoom();
        player.Tell("open");
        Purse before = Purse.Of(player);

        NetworkPlayerController bo = player.Meet("Bo");
        player.Expect(bo.Get<NetworkCubPlayerAnimator>() is not null, "Bo to be a cub");
        player.Expect(bo.WorldUi is { LevelLabel.Text: "14", ClawClanIcon.IsActive: true }, "Bo's level and clan");
        player.Tell("met");
        player.WaitUntil(
            () => bo.EmotionsController is { EmotionRoot.IsActive: true, EmotionImage.SpriteName: "emotion-love" });
        player.Wait(0.4f);
        player.Screenshot("room-emote");

        MobAi prey = player.Nearest(Prey);

        // Read while it lives: a slow walk to its coins may find its body gone.
        int rewardXp = prey.Require<Stats>().RewardXp;
        player.Fight(prey, () => !prey.LS.FullHealth());
        player.Tell("prey", $"{prey.ViewId}");
        player.Meet("Cy");
        player.Tell("wound", $"{prey.LS.CurrentHealth}");
        player.Hear("caught up");

        // Only those whom the animal is after are rewarded, and by now it may have lost interest in her.
        player.Fight(prey, () => prey.Targets.Contains(player.Hero.ViewId));
        player.Tell("ready");

        // As the master she sees every pile of the animal's coins the moment it drops, before anyone can touch one,
        // even while she is backing away from something in her path.
        Dictionary<SceneObject, int> piles = [];
        using (player.Watch(() => Scenes.FindAll<CoinLoot>().ForEach(pile => piles[pile.SceneObject] = pile.Reward)))
        {
            player.WaitUntil(prey.LS.IsDead, 60, "the prey's death");
            player.WaitUntil(() => Purse.Of(player).Xp > before.Xp, what: "the reward");
            player.WalkToward(
                () => Scenes.Find<CoinLoot>()?.Transform.Position ?? prey.Transform.Position,
                () => Scenes.Find<CoinLoot>() is null,
                what: "the coins");
        }

        player.ExpectEqual(rewardXp, Purse.Of(player).Xp - before.Xp);
        player.Tell("picked");

        // The piles may lie near the others too, but each pays the one who touched it, and only him.
        int[] gains =
        [
            RpgData.CoinsAmount - before.Coins,
            int.Parse(player.Hear("Bo's coins")),
            int.Parse(player.Hear("Cy's coins")),
        ];
        player.Expect(piles.Count > 0, "the prey to drop coins");
        player.ExpectEqual(piles.Values.Sum(), gains.Sum());
        player.KillTheGame();
    }

    private static void PlayBo(Player player)
    {
        player.ArriveAtHome();
        player.Hear("open");
        player.Click("OnlineButton");
        player.Wait(0.3f);
        player.Screenshot("room-characters");
        player.Click(Scenes.FindAll<OnlinePlayerBtn>().Single(choice => choice.Label.Text == "Pip").Require<Widget>());
        player.Click("ClawClanButton");
        player.ArriveInRoom();
        Purse before = Purse.Of(player);

        NetworkPlayerController ada = player.Meet("Ada");
        player.Hear("met");
        player.Click("EmotesButton");
        player.Wait(0.5f);
        player.Screenshot("room-emotes");
        player.Click("Emote2");

        // Following her puppet leads to her prey only if the puppet goes where she does.
        player.WalkToward(
            () => ada.Transform.Position, () => !player.Nearest(Prey).LS.FullHealth(), what: "Ada's fight");
        MobAi prey = Animal(player.Hear("prey"));
        player.WaitUntil(() => Vector3.Distance(ada.Transform.Position, prey.Transform.Position) < 6);
        player.WaitUntil(() => ada.GetInChildren<PositionMarker>()!.Require<Sprite>().FillAmount > 0);
        player.Screenshot("room-fight");
        player.Hear("ready");
        int reward = prey.Require<Stats>().RewardXp;
        FinishOff(player, prey);
        ExpectReward(player, before, reward);
        TellCoins(player, "Bo", before);

        player.WaitUntil(() => Room.IsMaster && player.Puppet("Ada") is null, 60);
        MobAi next = player.Nearest(Prey);
        before = Purse.Of(player);
        reward = next.Require<Stats>().RewardXp;
        player.Fight(next, next.LS.IsDead);
        ExpectReward(player, before, reward);
        player.Tell("second kill", $"{next.ViewId}");
        player.Hear("back");
        player.Meet("Cy");
        player.WaitUntil(() => PlayersInRoomController.I!.RoomPlayers is [{ PlayerName: "Cy" }]);
        player.Tell("done");
    }

    private static void PlayCy(Player player)
    {
        player.ArriveAtHome();
        string preyId = player.Hear("prey");
        player.GoOnline();
        Purse before = Purse.Of(player);
        string room = Room.Name;

        player.Meet("Bo");
        MobAi prey = Animal(preyId);
        int health = int.Parse(player.Hear("wound"));
        player.WaitUntil(() => prey.LS.CurrentHealth == health && !prey.LS.FullHealth());
        player.WaitUntil(() => Vector3.Distance(player.Meet("Ada").Transform.Position, prey.Transform.Position) < 6);
        // The daily event's guardians stand in the room too while it is open, whatever the hour of the run.
        player.Expect(
            Scenes.FindAll<MobAi>().Count(mob => mob.IsBoss && mob.BossType != BossType.Guardian) == 2, "both bosses");
        player.Screenshot("room-late");
        player.Tell("caught up");
        player.WaitUntil(prey.LS.IsDead, 60);
        TellCoins(player, "Cy", before);
        player.ExpectEqual(before.Xp, Purse.Of(player).Xp);

        player.WaitToSee("ReconnectButton", 60);
        player.Wait(0.5f);
        player.Screenshot("room-reconnect");
        player.Click("ReconnectButton");
        player.ArriveInRoom();
        player.ExpectEqual(room, Room.Name);
        NetworkPlayerController bo = player.Meet("Bo");
        int killed = int.Parse(player.Hear("second kill"));
        player.WaitUntil(() => Room.FindView(killed)?.Require<LiveSystem>().IsDead() != false);
        player.Expect(Room.Master == bo.View!.Owner, "Bo to be the master");
        player.Tell("back");
        player.Hear("done");
    }

    // An animal is aimed at from farther off than a bite reaches, and one that fights another player comes no closer.
    private static void FinishOff(Player player, MobAi prey)
    {
        while (!prey.LS.IsDead())
        {
            player.WalkToward(() => prey.Transform.Position, () => prey.LS.IsDead() || IsInReach(), what: "a bite");
            player.Press(Key.Space);
            player.Wait(0.2f);
        }

        bool IsInReach() => player.Hero is var hero && hero.Target == prey && RpgUtils
            .GetCombatData(hero.SceneObject, prey.SceneObject, hero.STATS.HitDistance, hero.STATS.HitAngle).CanAttack;
    }

    private static MobAi Animal(string viewId) =>
        Room.FindView(int.Parse(viewId))?.Get<MobAi>() ?? throw new JourneyFailure($"There is no animal {viewId}.");

    // The reward is read while the animal lives: a slow machine may find its body gone by the time it is paid.
    private static void ExpectReward(Player player, Purse before, int rewardXp)
    {
        player.WaitUntil(() => Purse.Of(player).Xp > before.Xp);
        player.Wait(1);
        player.ExpectEqual(rewardXp, Purse.Of(player).Xp - before.Xp);
    }

    private static void TellCoins(Player player, string name, Purse before)
    {
        player.Hear("picked");
        player.Wait(1.5f);
        player.Tell($"{name}'s coins", $"{RpgData.CoinsAmount - before.Coins}");
    }

    private readonly record struct Purse(int Xp, int Coins)
    {
        public static Purse Of(Player player) => new(player.Hero.RPGSYS.TotalXp, RpgData.CoinsAmount);
    }
}
