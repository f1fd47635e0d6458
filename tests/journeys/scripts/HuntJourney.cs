/*
 * Plays a beginner's day twice, once with each camera, and then a fight with a boss from a save at
 * level 25. The steps of the day form one chain in one game, so the place, health and level that a
 * step leaves behind are what the next begins with. Pictures go through Shoot, which first checks
 * that the camera is above the ground and then puts the camera's kind into the name, so the two
 * days do not overwrite each other's.
 */
namespace Savannah.Journeys;

/// <summary>The main road: a beginner's day with either camera, and a veteran's fight with a boss.</summary>
public sealed class HuntJourney : Journey
{
    protected override void Script()
    {
        Play(Install(static () => Saves.PastTutorial()), static player => BeginnersDay(player, fixedCamera: true));
        Play(Install(static () => Saves.PastTutorial()), static player => BeginnersDay(player, fixedCamera: false));
        Play(Install(static () => Saves.PastTutorial(level: 25)), BossFight);
    }

    private static void BeginnersDay(Player player, bool fixedCamera)
    {
        player.ArriveAtHome();
        // The shop does not depend on the camera, so one of the two days is enough for it.
        if (fixedCamera)
            EarnCoinsAtTheShop(player);
        player.GoToSavannah();
        // The button toggles the camera, so it is clicked only when the setting differs from the
        // one wanted.
        if (RpgData.IsCameraFixed != fixedCamera)
            player.Click("CameraButton");
        if (!fixedCamera)
            LookAround(player);

        Shoot(player, "01-start");
        EatAHare(player);
        CarryAWarthog(player);
        DrinkAndSwim(player);
        DieAndComeBack(player);
    }

    // The purse opens the shop, whose video pays what its card says; Escape closes it.
    private static void EarnCoinsAtTheShop(Player player)
    {
        player.Click("CoinsButton");
        player.WaitToSee("ShopWindow/WatchVideoButton");
        player.Wait(0.5f);
        Shoot(player, "00-shop");

        // The sum to expect is worked out before the video, from the number printed on the card,
        // so that card and payment are held against each other.
        int coins = RpgData.CoinsAmount + int.Parse(ShopGuiController.Instance!.VideoCoins.Text);
        player.WaitUntil(AppModel.AdsController.IsRewardedVideoAvailable);
        player.Click("WatchVideoButton");
        player.WaitToSee("RewardedAd");
        player.WaitUntilGone("RewardedAd");
        player.WaitUntil(() => RpgData.CoinsAmount == coins);
        player.Expect(player.Sees("ShopWindow/WatchVideoButton"), "the shop to stay open after a video");

        player.Press(Key.Escape);
        player.WaitFrames(2);
        player.Expect(!Canvas.IsModalOpen, "Escape to close the shop");
    }

    private static void LookAround(Player player)
    {
        Vector3 before = Camera.Main!.Transform.Position;
        // A long drag and a turn of the wheel push the camera far from where it was, and a shorter
        // drag brings it part of the way back. The height is checked after each, once the camera
        // has had a second to follow.
        player.Drag(new Vector2(600, 200), new Vector2(700, 600));
        player.TurnWheel(-2);
        player.Wait(1);
        ExpectCameraAboveGround(player);
        player.Drag(new Vector2(600, 600), new Vector2(650, 480));
        player.Wait(1);
        ExpectCameraAboveGround(player);
        player.Expect(Vector3.Distance(before, Camera.Main!.Transform.Position) > 1, "a drag to move the free camera");
    }

    private static void EatAHare(Player player)
    {
        MobAi hare = player.Kill("Hare");
        player.Expect(player.Hero.RPGSYS.CurrentXp > 0);
        Shoot(player, "02-first-kill");

        // Loot may be coins or meat, so the two are added up and either one raises the sum.
        int wealth = RpgData.CoinsAmount + RpgData.MeatCount;
        while (Scenes.Find<Loot>() is { } loot)
        {
            // The place is kept because the loot may vanish during the walk, when it can no longer
            // be asked where it lies.
            Vector3 place = loot.Transform.Position;
            player.WalkToward(() => place, () => !loot.Exists() || player.DistanceTo(place) < 0.4f);
            player.WaitUntil(() => !loot.Exists(), 30);
        }

        player.Expect(RpgData.CoinsAmount + RpgData.MeatCount > wealth, "the loot to be paid");
        player.StandAt(hare, "EatButton");
        // Read before the key goes down, so that the change waited for below comes from eating.
        int xp = player.Hero.RPGSYS.CurrentXp;
        player.While(Key.E, () =>
        {
            player.Wait(1);
            Shoot(player, "03-eating");
            player.WaitUntil(() => player.Hero.RPGSYS.CurrentXp != xp);
        });
    }

    private static void CarryAWarthog(Player player)
    {
        MobAi warthog = player.Nearest("Warthog");
        // Goes on only until the hero is hurt, to have a picture of an open fight.
        player.Fight(warthog, () => player.Hero.LS.CurrentHealth < player.Hero.LS.MaxHealth);
        Shoot(player, "04-fight");
        // The animal that falls need not be the one fought above, so the variable takes the one
        // that Kill returns.
        warthog = player.Kill("Warthog");

        player.StandAt(warthog, "GrabButton");
        player.PressUntil(Key.F, () => player.Hero.IsGrabbing);
        player.Wait(1);
        Vector3 lay = warthog.Transform.Position;

        // A warthog that wandered to the meadow before it fell is carried to the start instead.
        Vector3 meadow = player.PlaceOf("StartMeadow"), start = player.PlaceOf("Start");
        // Takes the farther of the two places. A carcass lying 3 from the meadow and 30 from the
        // start goes to the start, since stopping within 4 of the meadow might hardly move it, and
        // more than 2 is expected below.
        player.WalkTo(Vector3.Distance(lay, meadow) > Vector3.Distance(lay, start) ? meadow : start, within: 4);
        Shoot(player, "05-carrying");
        player.Click("GrabButton");
        player.WaitUntil(() => !player.Hero.IsGrabbing);
        player.Wait(1);
        player.Expect(Vector3.Distance(lay, warthog.Transform.Position) > 2, "the carcass to come along");

        // Does nothing if the kills so far have already brought level 2; otherwise gazelles are
        // hunted until it comes.
        while (player.Hero.RPGSYS.CurrentLevel < 2)
            player.Kill("Gazelle");
        Shoot(player, "06-level-up");
    }

    private static void DrinkAndSwim(Player player)
    {
        Vector3 pool = player.PlaceOf("Waterhole");
        player.WalkToward(() => pool, () => player.Sees("DrinkButton"));
        int xp = player.Hero.RPGSYS.CurrentXp;
        player.HoldUntil("DrinkButton", () => player.Hero.RPGSYS.CurrentXp != xp);
        Shoot(player, "07-drinking");

        // Drinking is done from the first spot that offers the button; swimming needs the walk on
        // to the pool's own place.
        player.WalkTo(pool);
        player.Expect(player.Hero.IsSwimming);
        Shoot(player, "08-swimming");
    }

    private static void DieAndComeBack(Player player)
    {
        MobAi giraffe = player.Nearest("Giraffe");
        // Fights only until the giraffe stops wandering and turns on the hero. From then on the
        // player does nothing, so that the health sinks below 0.3 for one picture and to death for
        // the next.
        player.Fight(giraffe, () => giraffe.SceneObject.IsActiveInHierarchy && !giraffe.IsWandering());
        player.WaitUntil(() => player.Hero.LS.GetHealthLevel() < 0.3f, 60);
        Shoot(player, "09-bleeding");
        player.WaitUntil(player.Hero.LS.IsDead, 60);
        player.Wait(1.5f);
        Shoot(player, "10-dead");

        player.WaitToRise();
        // The same distance of 3 is used twice: within it shows the return to the start, and
        // beyond it after a second of running shows that the keys work again.
        player.Expect(player.DistanceTo(player.PlaceOf("Start")) < 3, "the animal to come back at the start");
        player.Hold(Key.W, 1);
        player.Expect(player.DistanceTo(player.PlaceOf("Start")) > 3, "the animal to run again");
    }

    private static void BossFight(Player player)
    {
        player.ArriveAtHome();
        player.GoToSavannah();
        // The walk goes by way of these places, and the nearest boss is looked for only from the
        // second.
        foreach (string place in (string[])["MiddleFord", "TermiteField"])
            player.WalkTo(player.PlaceOf(place), within: 5);
        MobAi boss = player.Nearest("BossCommon");
        // Rage is gathered first, because the two special attacks are tried straight after.
        player.Fight(boss, () => player.Hero.HasEnoughRage(70));

        int health = boss.LS.CurrentHealth;
        player.Wait(1);
        player.Press(Key.R);
        player.WaitUntil(() => boss.LS.CurrentHealth < health);
        Shoot(player, "11-slash");
        player.Wait(1);
        player.Press(Key.Q);
        player.WaitUntil(() => boss.IsPounced);
        Shoot(player, "12-pounce");

        player.Fight(boss, boss.LS.IsDead);
        // The boss's death brings up the targets of the finishing move. A pause is refused while
        // they are shown, and time must run at its normal scale once all are hit.
        player.WaitToSee("Targets/Target");
        player.Press(Key.Escape);
        player.Expect(!Canvas.IsModalOpen, "the finishing move to ignore the pause key");
        Shoot(player, "13-finishing-move");
        player.HitEveryTarget();
        player.ExpectEqual(1, Time.Scale);
        // Counted before the hero moves again, while the boss's coins still lie about.
        player.Expect(Scenes.FindAll<CoinLoot>().Count >= AppModel.GameState.PlayerConfig.MaxCoinsAmount);

        player.Wait(1);
        player.Press(Key.Shift);
        player.WaitUntil(() => player.Hero.RPGSYS.IsRunning);
        player.Hold(Key.W, 1.5f);
        Shoot(player, "14-boost");
    }

    private static void Shoot(Player player, string name)
    {
        ExpectCameraAboveGround(player);
        player.Screenshot($"hunt-{(RpgData.IsCameraFixed ? "fixed" : "free")}-{name}");
    }

    private static void ExpectCameraAboveGround(Player player)
    {
        Vector3 eye = Camera.Main!.Transform.Position;
        // Compares the eye with the ground right below it, so the check holds on slopes as well as
        // on level land.
        player.Expect(eye.Y > TerrainCollider.Active!.HeightAt(eye), "the camera to stay above the ground");
    }
}
