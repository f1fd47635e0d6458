/*
 * Plays two saved games through buying, downloading and visiting the forest and snow locations,
 * and checks coins, windows and scenes on the way. The last three plays in Script share one
 * installation, so their order matters: the snow location that FellTheSnowmen downloads is the one
 * ComeBackNextDay enters without a download. Serve decides what the server sends for the forest.
 * The winter plays lean on ClaimTheChest, which fells the snowmen and takes the prize, and on
 * VisitChest, which walks up and expects a given window.
 */
using Savannah.Server;

namespace Savannah.Journeys;

/// <summary>Through the portal to both downloadable locations, and the winter event over two days.</summary>
public sealed class TravelJourney : Journey
{
    private static readonly string[] Snowmen = ["SnowmanFlurry", "SnowmanBlizzard", "SnowmanFrost"];

    protected override void Script()
    {
        // Both saves hold 5000 coins, so the level, 3 here and 30 below, is what sets the refused
        // purchase apart from the granted one.
        Play(Install(static () => Saves.PastTutorial(level: 3, coins: 5000)), BeTooYoung);

        Installation game = Install(static () => Saves.PastTutorial(level: 30, coins: 5000));
        Play(game, BuyTheForest);
        Play(game, FellTheSnowmen);
        // 25 hours are longer than a day, so the date changes whatever the hour at which the
        // previous play ended.
        game.MoveClock(TimeSpan.FromHours(25));
        Play(game, ComeBackNextDay);
    }

    private static void BeTooYoung(Player player)
    {
        player.ArriveAtHome();
        player.EnterPortal();
        player.Screenshot("travel-01-list");
        player.Click($"{Bundles.Forest}/BuyButton");
        player.WaitUntil(() => RestrictionGuiController.Instance!.IsOpened);
        player.Expect(!BundleUtils.IsBundlePurchased(Bundles.Forest));
    }

    private static void BuyTheForest(Player player)
    {
        player.ArriveAtHome();
        player.EnterPortal();
        int coins = RpgData.CoinsAmount;
        player.Click($"{Bundles.Forest}/BuyButton");
        player.ExpectEqual(coins - AppModel.GameState.GetDlc(Bundles.Forest)!.Price, RpgData.CoinsAmount);

        // The server first stalls, then sends rubbish, and at last only its fallback answers.
        using var stall = new ManualResetEventSlim();
        // The first download hangs here until it is cancelled. The event stays set once Set is
        // called, so the second download passes the wait at once and gets the three rubbish bytes;
        // the empty array comes back only if a minute runs out.
        Serve(player, () => stall.Wait(TimeSpan.FromMinutes(1)) ? [1, 2, 3] : []);
        player.Click($"{Bundles.Forest}/DownloadButton");
        player.WaitToRead("Mb]");
        player.Click("LocationDownload/StartButton");
        player.WaitToSee("DownloadProgress");
        player.Screenshot("travel-02-downloading");
        player.Click("LocationDownload/CancelButton");
        player.WaitToSee("LocationDownload/StartButton");
        stall.Set();

        player.Click("LocationDownload/StartButton");
        player.WaitToSee("LocationDownload/Error");
        player.Screenshot("travel-03-refused");
        player.Expect(!BundleUtils.BundleExistsAndValid(Bundles.Forest));
        player.Press(Key.Escape);

        Serve(player, () => Bundles.Pack(Bundles.Forest));
        player.Served.IsPrimaryDown = true;
        player.Download(Bundles.Forest);
        player.Screenshot("travel-04-forest");
        player.Kill("Deer");

        player.EnterPortal();
        player.Expect(!player.Sees(Bundles.Forest), "no row for the location that is being played");
        player.Click("Home/GoButton");
        player.ArriveIn(CoreConfig.HomeScene);
    }

    private static void FellTheSnowmen(Player player)
    {
        player.ArriveAtHome();
        player.EnterPortal();
        player.Download(Bundles.Snow);
        player.Screenshot("travel-05-snow");
        player.Click("WinterWelcome/OkButton");
        VisitChest(player, "WinterGuarded/OkButton");

        ClaimTheChest(player);
        VisitChest(player, "WinterComeBack/OkButton");

        // A day that ends during the visit brings the snowmen back, and shuts the chest on a new prize.
        player.MoveClock(TimeSpan.FromHours(25));
        // The next claim needs the snowmen back, so it must not start before the game has noticed
        // the new day.
        player.WaitUntil(() => !SnowmanBossController.I!.EventCompleted());
        ClaimTheChest(player);
    }

    private static void ClaimTheChest(Player player)
    {
        foreach (string name in Snowmen)
        {
            player.WalkTo(player.PlaceOf("Lake"), within: 6);
            player.WalkTo(player.Nearest(name).Transform, within: 7);
            player.Screenshot($"travel-06-{name}");
            player.Kill(name);
        }

        player.WalkTo(player.PlaceOf("Island"), within: 10);
        // Read after the fights and the walk to the island, so that coins picked up there can't
        // spoil the exact comparison with the prize.
        int coins = RpgData.CoinsAmount;
        VisitChest(player, "CoinsPrizeButton");
        player.ExpectEqual(coins + SnowmanBossController.Prize, RpgData.CoinsAmount);
        player.Screenshot("travel-08-chest");
    }

    private static void ComeBackNextDay(Player player)
    {
        player.ArriveAtHome();
        player.EnterPortal();
        player.Click($"{Bundles.Snow}/GoButton");
        player.ArriveIn(Bundles.Snow);
        player.Expect(!player.Sees("WinterWelcome/OkButton"));
        // Counts inactive bosses too, so a snowman that is present but switched off still makes up
        // the three.
        player.ExpectEqual(Snowmen.Length, Scenes.FindAll<SnowEventBoss>(includeInactive: true).Count);
        VisitChest(player, "WinterGuarded/OkButton");
    }

    private static void Serve(Player player, Func<byte[]> forest) =>
        player.Served.AddContent(NetworkUtils.GetRelativeBundleUrl(Bundles.Forest), WebDocuments.Binary, forest);

    private static void VisitChest(Player player, string answer)
    {
        Vector3 chest = player.PlaceOf("Island");
        // Starts the approach 8 from the chest, on the side where the animal already is: from 20
        // to the east it goes to 8 to the east. After an earlier visit it stands closer than that,
        // and so backs off and walks up anew.
        player.WalkTo(chest + (player.Animal.Position - chest).Flat.Normalized * 8);
        // Stops as soon as a window opens, or within 2 of the chest if none has opened yet; the
        // wait below then covers a late window.
        player.WalkToward(() => chest, () => Canvas.IsModalOpen || player.DistanceTo(chest) < 2);
        player.WaitToSee(answer);
        player.Wait(0.3f);
        // Takes the part before the slash, as a slash would split the file name:
        // "WinterGuarded/OkButton" gives "travel-07-WinterGuarded", while "CoinsPrizeButton" is
        // used whole.
        player.Screenshot($"travel-07-{answer.Split('/')[0]}");
        player.Click(answer);
    }
}
