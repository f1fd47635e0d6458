/*
 * Meets the ads in two sittings, each with its own prepared save: one at home, with a cub and a
 * decoration to pay for, and one on a hunt, where a quest reward, the quest lock and a death each
 * offer an ad. The rewarded ads go through WatchAd, which sees them to their end, and the script
 * then checks what was given. The interstitial is handled apart, since no button asks for it.
 */
namespace Savannah.Journeys;

// The ads that are met in the course of play.
public sealed partial class RewardsJourney
{
    /// <summary>
    /// The meat starts at zero, so the two pieces counted in WatchAdsAtHome can only be the ad's
    /// gift.
    /// </summary>
    private static void SettledFamily()
    {
        Saves.PastTutorial(level: 5, coins: 1600);
        (RpgData.MeatCount, RpgData.TotalHomeElementsBought) = (0, 2);
        CubDatabase.AddCub("Kito", isBoy: true);
    }

    /// <summary>
    /// The quest timer is switched on because WatchAdsOnAHunt goes on to skip the lock that follows
    /// the quest.
    /// </summary>
    private static void LastQuestOfAQueue()
    {
        Saves.PastTutorial(level: 2);
        LocalStorage.SetString("vantrel_simplequest_Bolgrith_ids", "0;");
        SimpleQuestSystem.IsQuestTimerEnabled = true;
    }

    private static void WatchAdsAtHome(Player player)
    {
        player.ArriveAtHome();
        PlayThroughAnInterstitial(player);

        player.OpenCubWindow();
        player.Click("FeedButton");
        player.Wait(1.5f);
        player.Click("MeatPlate");
        WatchAd(player, "FreeFoodButton");
        player.ExpectEqual(2, RpgData.MeatCount);
        player.Click("CareScreen/BackButton");
        player.Click("CubWindow/CloseButton");

        // The offer to share the home waits until the window of the purchase has closed.
        player.OpenDecoration(BadgesController.MONUMENT_WATER_NAME);
        player.Click("DecorationWindow/BuyButton");
        // Gives an offer that comes too early the time to show itself, without which its absence
        // would prove little.
        player.Wait(1.5f);
        player.Expect(!player.Sees("ShareHomeWindow/DeclineButton"));
        player.Click("DecorationWindow/CloseButton");
        player.WaitToSee("ShareHomeWindow/DeclineButton");
        Shoot(player, "share");
        player.Click("ShareHomeWindow/DeclineButton");
        // Declining must not be stored as a rating.
        player.Expect(!RpgData.IsRated);
        player.Click("DecorationButton");
        WatchAd(player, "DecorationWindow/SkipButton");
        // The ad leaves a little under half an hour to wait. The seconds are not compared, as the
        // countdown runs on.
        player.WaitToRead("00:29:");
    }

    private static void PlayThroughAnInterstitial(Player player)
    {
        // An ad must be ready and none on screen, or the checks below could pass or fail because
        // of an earlier one.
        player.WaitUntil(() => AppModel.AdsController.IsInterstitialAvailable() && !player.Sees("InterstitialAd"));
        // The ad that opening a window brings waits for the window, so as not to cover its title.
        player.Click("CharacterButton");
        player.WaitToSee("CharacterWindow/CloseButton");
        player.Wait(1);
        player.Expect(!player.Sees("InterstitialAd"), "the ad to wait while the window is open");
        player.Click("CharacterWindow/CloseButton");
        player.WaitToSee("InterstitialAd");
        Shoot(player, "interstitial");
        player.WaitUntilGone("InterstitialAd", seconds: 6);
        player.Expect(!Canvas.IsModalOpen, "the ad to leave play as it was");
    }

    private static void WatchAdsOnAHunt(Player player)
    {
        player.DeclinesDoubledRewards = false;
        player.ArriveAtHome();
        player.GoToSavannah();
        // Hunts until the offer appears, so the script does not depend on how many hares the quest
        // asks for.
        while (!player.Sees("DoubleButton"))
            player.Kill("Hare");

        // Worked out before the ad, while the offer still shows its amount: with 130 coins and 30
        // offered, at least 160 must be there afterwards.
        int coins = RpgData.CoinsAmount + int.Parse(DoubleQuestRewardGuiController.I!.Coins.Text);
        Shoot(player, "doubled-reward");
        WatchAd(player, "DoubleButton");
        player.Expect(RpgData.CoinsAmount >= coins && !Canvas.IsModalOpen, "the quest to be paid again");

        WatchAd(player, "SkipTimerButton");
        // One second is too short for the lock to run out by itself, so its going must be the ad's
        // doing.
        player.WaitUntilGone("QuestLock", seconds: 1);
        RiseOnTheSpot(player);
    }

    private static void RiseOnTheSpot(Player player)
    {
        MobAi giraffe = player.Nearest("Giraffe");
        // Fights only until the giraffe stops wandering, then leaves the hero to be killed, for
        // which the next line allows two minutes.
        player.Fight(giraffe, () => giraffe.SceneObject.IsActiveInHierarchy && !giraffe.IsWandering());
        player.WaitToSee("ReviveButton", seconds: 120);
        // The window must open without its close button, which appears only after a while.
        player.Expect(!player.Sees("RevivalWindow/CloseButton"));
        player.WaitToSee("RevivalWindow/CloseButton");
        Shoot(player, "revival");

        (Vector3 fell, int coins) = (player.Animal.Position, RpgData.CoinsAmount);
        WatchAd(player, "ReviveButton");
        player.WaitUntil(() => !player.Hero.LS.IsDead());
        // Rising by the ad also pays 100 coins, and the next check wants full health.
        player.ExpectEqual(coins + 100, RpgData.CoinsAmount);
        player.ExpectEqual(player.Hero.LS.MaxHealth, player.Hero.LS.CurrentHealth);
        player.Expect(player.DistanceTo(fell) < 2, "the animal to rise where it fell");
    }
}
