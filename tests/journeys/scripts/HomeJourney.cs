/*
 * Plays one installation three times and moves its clock between the games, so that building and
 * earning go on while the game is closed. The fountain is bought in the first game, finished in
 * the second and pays in the third; each relies on the save of the one before, and the second
 * tells the third how many coins to start from. A separate installation with every decoration
 * built is then used to watch the walkers and to take pictures.
 */
namespace Savannah.Journeys;

/// <summary>A decoration from its preview to its perk, and the walkers that go about among the rest.</summary>
public sealed class HomeJourney : Journey
{
    private const string Fountain = BadgesController.MONUMENT_WATER_NAME;

    protected override void Script()
    {
        // The 1600 coins must pay for the fountain but not for the totem, as BuyTheFountain tries
        // both.
        Installation game = Install(static () => Saves.PastTutorial(level: 5, coins: 1600));
        Play(game, BuyTheFountain);
        game.MoveClock(TimeSpan.FromMinutes(20));
        Play(game, SeeItBuilt);
        game.MoveClock(TimeSpan.FromHours(2));
        Play(game, CollectItsCoins);
        Play(Install(EverythingBuilt), WatchTheWalkers);
    }

    private static void EverythingBuilt()
    {
        Saves.PastTutorial();
        foreach (HomeObjectDto decoration in AppModel.GameState.HomeObjects)
            RpgData.BuildHomeElement(decoration.Name, -1);
    }

    private static void BuyTheFountain(Player player)
    {
        player.ArriveAtHome();
        player.OpenDecoration(BadgesController.TOTEM_NAME);
        // A building time above a day is shown in hours, not as one day and one hour.
        player.ExpectEqual("25:00:00", player.Read("DecorationWindow/TimeLeft"));
        player.Click("DecorationWindow/BuyButton");
        player.WaitUntil(() => OutOfMoneyGuiController.I!.IsOpened);
        // The refused purchase must leave the purse untouched. The two windows are then closed in
        // turn, the upper one first.
        player.ExpectEqual(1600, RpgData.CoinsAmount);
        player.Press(Key.Escape);
        player.Click("DecorationWindow/CloseButton");

        ElementToBuy fountain = player.OpenDecoration(Fountain);
        player.Screenshot("home-02-window");
        player.Click("PreviewButton");
        player.Wait(1.5f);
        // The preview shows the model before anything is paid, and going back must hide it again.
        player.Expect(fountain.Model.IsActive);
        player.Screenshot("home-03-preview");
        player.Click("Preview/BackButton");
        player.Expect(!fountain.Model.IsActive);

        player.Click("DecorationWindow/BuyButton");
        BadgeData badge = BadgesController.Instance!.GetBadgetData(MissionType.OPEN_MONUMENT_WATER)!;
        // Buying the fountain also completes a badge, so the price goes out and the badge's coins
        // come in before the sum is checked.
        player.ExpectEqual(1600 - fountain.Price + badge.Coins, RpgData.CoinsAmount);
        player.Click("DecorationWindow/CloseButton");
        player.Wait(1);
        player.Screenshot("home-04-works");
    }

    private static void SeeItBuilt(Player player)
    {
        player.ArriveAtHome();
        ElementToBuy fountain = player.OpenDecoration(Fountain);
        // The fountain takes an hour. After 20 minutes away, and the few seconds of arriving, a
        // little under 40 minutes are left, hence 39 and some seconds; the 40 minutes added next
        // finish it.
        player.Expect(player.Read("DecorationWindow/TimeLeft").StartsWith("00:39:", StringComparison.Ordinal));
        player.MoveClock(TimeSpan.FromMinutes(40));
        player.WaitUntil(() => fountain.Model.IsActive && !Canvas.IsModalOpen);
        player.Expect(BadgesController.Instance!.IsCompleted(MissionType.OPEN_MONUMENT_WATER));
        player.Wait(2);
        player.Screenshot("home-05-built");
        // Told last, when the purchase and the badge are already paid, so that only later earnings
        // are added to it.
        player.Tell("coins", $"{RpgData.CoinsAmount}");
    }

    private static void CollectItsCoins(Player player)
    {
        int coins = int.Parse(player.Hear("coins"));
        player.ArriveAtHome();
        // Two hours away must bring 60 coins exactly; the wait does not accept a larger sum
        // either.
        player.WaitUntil(() => RpgData.CoinsAmount == coins + 60);
    }

    private static void WatchTheWalkers(Player player)
    {
        player.ArriveAtHome();
        List<HomePetAI> grazers = Scenes.FindAll<HomePetAI>();
        PetTrellicHomeController foal = Scenes.Find<PetTrellicHomeController>()!;
        SimpleHomePet meerkat = Scenes.Find<SimpleHomePet>()!;
        Vector3 burrow = meerkat.Transform.Position;
        Component[] walkers = [.. grazers, foal, meerkat];
        HashSet<Component> arrived = [];
        List<Collider> touched = [];

        // For two minutes of game time, looks ten times a second at whether each walker gets
        // anywhere and whether it touches an obstacle.
        for (float end = Time.Now + 120; Time.Now < end; player.Wait(0.1f))
        {
            // A grazer counts as arrived when it has no destination, the foal when it is within
            // 1.5 of its own, and the meerkat once it is more than 1 from its burrow. The set
            // counts each walker once, however often it arrives.
            arrived.UnionWith(grazers.Where(grazer => grazer.CurrentDestination is null));
            if (Vector3.Distance(foal.Transform.Position, foal.Destination!.Transform.Position) < 1.5f)
                arrived.Add(foal);
            if (Vector3.Distance(meerkat.Transform.Position, burrow) > 1)
                arrived.Add(meerkat);
            foreach (Component walker in walkers)
            {
                // A small ball just above the walker's feet is tested against the obstacle layer
                // only, so the ground and other animals do not count.
                Physics.OverlapSphere(
                    walker.Transform.Position + Vector3.Up * 0.3f, 0.05f, touched, LayerMask.Of(Layers.Obstacle));
                player.Expect(touched.Count == 0, $"{walker} to walk round {touched.FirstOrDefault()}");
            }
        }

        player.ExpectEqual(walkers.Length, arrived.Count);
        player.Expect(Vector3.Distance(meerkat.Transform.Position, burrow) < 8, "the meerkat to stay near its burrow");
        foreach (ElementToBuy decoration in BuyableObjectsController.Instance!.ElementsToBuy)
        {
            // The point lies 7 units along the decoration's own forward axis, so each one is seen
            // from its front whichever way it is turned.
            player.WalkTo(decoration.Transform.TransformPoint(new Vector3(0, 0, 7)), within: 1);
            player.Face(decoration.Transform.TransformPoint(Vector3.Right * 2.5f));
            player.Wait(0.7f);
            player.Screenshot($"home-06-{decoration.BuaybleObjName.Name}");
        }
    }
}
