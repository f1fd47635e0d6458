/*
 * Plays one installation through three launches, so that whatever a later part finds must have
 * come through the save. StartAFamily finds a mate, buys a cub, names it and kills the game;
 * CareForTheCub looks after it; RaiseAndRelease comes an hour of game clock later, to a neglected
 * cub, and nurses it until it is grown. The order is fixed, as each part expects the state that
 * the one before it left. Cub reads the saved data, while CubAtHome is the cub's object in the
 * scene.
 */
namespace Savannah.Journeys;

/// <summary>A cub's whole life: from the search for a mate, through egg and care, to the day that it leaves.</summary>
public sealed partial class FamilyJourney : Journey
{
    private const string CubName = "Kito";
    /// <summary>
    /// It has to cover the 500 coins that the first cub costs.
    /// </summary>
    private const int Savings = 1200;

    /// <summary>
    /// Looked up anew at each use, so a reading after a wait or a move of the clock is a current
    /// one.
    /// </summary>
    private static CubData Cub => CubSystem.GetCubeById(0);

    private static CubController CubAtHome => CubesCreator.Instance!.GetCub(0).Require<CubController>();

    protected override void Script()
    {
        Installation game = Install(static () =>
        {
            Saves.PastTutorial(level: 3, coins: Savings);
            RpgData.MeatCount = 2;
        });
        Play(game, StartAFamily);
        Play(game, CareForTheCub);
        game.MoveClock(TimeSpan.FromHours(1));
        Play(game, RaiseAndRelease);
    }

    private static void StartAFamily(Player player)
    {
        player.ArriveAtHome();
        player.OpenFamilyBar();
        player.Click("BreedButton");
        player.WaitToRead("It takes two");
        player.Wait(0.3f);
        player.Screenshot("family-01-refused");
        player.Click("FindMateWindow/OkButton");

        FindAMate(player);
        player.Screenshot("family-04-mate-at-home");
        Breed(player);
        WatchTheEggHatch(player);

        // The first click comes with the name still empty, to see it refused; the second one,
        // below, is accepted.
        player.Click("NameCubButton");
        player.WaitToRead("Every cub needs a name");
        player.TypeInto("CubNameField", CubName);
        player.Screenshot("family-10-naming");
        // Told before the name is confirmed, so that the next launch can compare it with the cub
        // that was saved.
        player.Tell("sex", CubSystem.IsNextCubBoy.ToString());
        player.Click("NameCubButton");
        // The game dies right after the click, so the next launch finds the cub only if naming it
        // was enough to save it.
        player.KillTheGame();
    }

    private static void FindAMate(Player player)
    {
        player.GoToSavannah();
        Transform mate = GameFamilySpawner.Instance!.Mate!.Transform;
        player.WalkTo(mate, within: 10);
        player.Screenshot("family-02-mate-waits");
        player.WalkToward(() => mate.Position, () => RpgData.FindMate);
        player.Wait(0.6f);
        player.Screenshot("family-03-mate-found");
        player.GoHome();
        player.ExpectEqual(1, Scenes.FindAll<MateEmotionsController>().Count);
    }

    private static void Breed(Player player)
    {
        player.OpenFamilyBar();
        player.Click("BreedButton");
        player.Wait(0.3f);
        player.Screenshot("family-05-offer");
        int coins = RpgData.CoinsAmount;
        player.Click("BuyCubButton");
        player.Wait(6);
        player.Screenshot("family-06-love");
        player.Wait(7);
        player.Screenshot("family-07-egg");
        player.WaitUntil(() => !CubSystem.IsLastCubBirthProceeded);
        player.ExpectEqual(coins - 500, RpgData.CoinsAmount);
        player.Expect(player.Sees("FamilyCloseButton") && !player.Sees("BreedButton"));
    }

    private static void WatchTheEggHatch(Player player)
    {
        Vector3 nest = player.PlaceOf("Nest");
        player.WalkTo(nest + new Vector3(2.2f, 0, -2), within: 1);
        // The text starts with these zeros once less than a minute is left, which is why 65
        // seconds are enough for the timer to go.
        player.WaitToRead("00:00:");
        player.Screenshot("family-08-countdown");
        player.WaitUntilGone("EggTimer", seconds: 65);
        player.Wait(3.1f);
        player.Screenshot("family-09-hatching");
    }

    /// <summary>
    /// After the hour without care all three levels must be at 0 and growth barely begun. Once the
    /// cub is grown, the clock moves to the next day's noon whatever the hour is now: by 21 hours
    /// from 15:00, by 27 from 9:00.
    /// </summary>
    private static void RaiseAndRelease(Player player)
    {
        player.ArriveAtHome();
        player.Expect(Cub is { HungerLevel: 0, JoyLevel: 0, HealthLevel: 0, Progress: > 0 and < 0.1f });
        float smallSize = CubAtHome.Transform.LocalScale.Y;
        player.OpenCubWindow();
        player.Screenshot("family-18-neglected");
        while (Cub.Progress < 1)
            NurseForAWhile(player);

        player.Expect(CubAtHome.Transform.LocalScale.Y > smallSize * 1.4f);
        player.Screenshot("family-19-grown");
        player.Click("CubWindow/CloseButton");

        // The hunt waits for tomorrow's noon, to be seen in a good light.
        player.MoveClock(TimeUtils.Now.Date.AddHours(36) - TimeUtils.Now);
        HuntTogether(player);

        player.GoHome();
        player.OpenCubWindow();
        player.Click("ReleaseCubButton");
        player.WaitUntilGone("CubItem");
        player.Expect(CubSystem.GetCubIds().Length == 0 && RpgData.TotalCubsReleased == 1);
        player.Click("BreedButton");
        // The price has doubled from the 500 paid for the first cub.
        player.ExpectEqual("1000", player.Read("BuyCubButton"));
    }

    /// <summary>
    /// One round brings health to full, moves the clock by 20 minutes and waits until growth shows.
    /// The caller repeats it until progress reaches 1, so a round without growth is caught by the
    /// wait here.
    /// </summary>
    private static void NurseForAWhile(Player player)
    {
        while (Cub.HealthLevel < 1)
            player.Click("HealButton");

        float progress = Cub.Progress;
        player.MoveClock(TimeSpan.FromMinutes(20));
        player.WaitUntil(() => Cub.Progress > progress);
    }

    private static void HuntTogether(Player player)
    {
        player.GoToSavannah();
        List<PetAi> family = Scenes.FindAll<PetAi>();
        player.ExpectEqual(2, family.Count);
        player.Screenshot("family-20-setting-out");

        Vector3 meadow = player.PlaceOf("StartMeadow");
        player.WalkToward(() => meadow, () => player.DistanceTo(meadow) < 15);
        player.Screenshot("family-21-following");
        player.Expect(family.TrueForAll(member => player.DistanceTo(member.Transform.Position) < 10));

        // A hare is dead before anyone can help.
        MobAi prey = Scenes.FindAll<MobAi>()
            .Where(mob => !mob.IsWaterMob && mob.LS.MaxHealth > player.Hero.GetCurrentAttack() * 3)
            .MinBy(mob => player.DistanceTo(mob.Transform.Position))!;
        // This call stops at the first helper's attack, for the picture, and the second one
        // finishes the same prey. Its health of more than three of the hero's attacks gives the
        // family time to join in.
        Fight(player, prey, () => family.Exists(member => member.State == AiState.Attacking));
        player.Screenshot("family-22-hunting");
        Fight(player, prey, prey.LS.IsDead);
    }

    /// <summary>
    /// Strikes until done says so. It is asked before each blow and also on the way to the prey, so
    /// a condition met by the others' doing ends the chase. Blows are counted afresh in each call,
    /// and after 200 of them the expectation fails, which keeps the loop from running forever.
    /// </summary>
    private static void Fight(Player player, MobAi prey, Func<bool> done)
    {
        for (int blows = 0; !done(); blows++)
        {
            player.Expect(blows < 200, "the family to bring down its prey together");
            player.WalkToward(() => prey.Transform.Position, () => player.Hero.Target is not null || done());
            player.Press(Key.Space);
            player.Wait(0.2f);
        }
    }
}
