/*
 * Checks each gift by the coins it leaves. The first three sittings share one installation, with
 * the clock moved on between them, so every total builds on the day before. The wheel and the two
 * sittings with ads then start from saves of their own. WatchAd, Shoot and the page checks are
 * shared by the sittings, and rely on the button or page in question being there already.
 */
namespace Savannah.Journeys;

/// <summary>Everything that is given away: the login reward, the wheel, the rewarded ads, and the promotions.</summary>
public sealed partial class RewardsJourney : Journey
{
    protected override void Script()
    {
        Installation game = Install(static () => Saves.NewlyTaught());
        Play(game, FirstDay);
        // Twenty-five hours make sure that the next day's login reward is due.
        game.MoveClock(TimeSpan.FromHours(25));
        Play(game with { Language = "ru" }, SecondDay);
        game.MoveClock(TimeSpan.FromHours(25));
        Play(game, ThirdDay);

        Play(Install(static () => Saves.PastTutorial(coins: 1000)), SpinUntilTheWheelRests);
        Play(Install(SettledFamily), WatchAdsAtHome);
        Play(Install(LastQuestOfAQueue), WatchAdsOnAHunt);
    }

    private static void FirstDay(Player player)
    {
        TakeLoginReward(player, day: 1, total: 50);
        player.WaitToRead("Land of the snowmen");
        Shoot(player, "promotion");
        player.Click("Promotion/CloseButton");
        player.WaitUntilGone("FollowButton");
        Shoot(player, "start-menu");
        player.Click("FbButton");
        ReadThatThereIsNoPage(player);
        player.ArriveAtHome();

        player.Click("MoreAppsButton");
        player.WaitToRead("The deep forest");
        Shoot(player, "more-apps");
        player.Click("OpenButton");
        ExpectTheSnowPage(player);
        player.Click("MoreAppsWindow/CloseButton");
        TakeExtraCoins(player);
    }

    private static void TakeExtraCoins(Player player)
    {
        player.OpenDecoration(BadgesController.TOTEM_NAME);
        player.Click("DecorationWindow/BuyButton");
        // The first ad is closed early. The wait outlasts its five seconds, so a reward paid by
        // mistake would show in the 50 coins that must remain.
        player.Click("OutOfMoney/FreeCoinsButton");
        Shoot(player, "ad");
        player.Click("RewardedAd/CloseButton");
        player.Wait(6);
        player.ExpectEqual(50, RpgData.CoinsAmount);

        player.Click("DecorationWindow/BuyButton");
        WatchAd(player, "OutOfMoney/FreeCoinsButton");
        // An ad watched to its end pays 100, on top of the 50 from the login.
        player.ExpectEqual(150, RpgData.CoinsAmount);
        player.Click("DecorationWindow/CloseButton");
        player.WaitToSee("FBOffer");
        Shoot(player, "extra-coins");
        player.Click("FBOffer/VisitButton");
        ReadThatThereIsNoPage(player);
        // The visit pays 200 although there is no page to open: 150 + 200 = 350.
        player.WaitUntil(() => RpgData.CoinsAmount == 350);
        player.Expect(!player.Sees("FBOffer"));

        // The game ends before these coins have arrived.
        player.Click("AppOffer/VisitButton");
        // Only the snow page and this one count as opened, since the two visits that ended in a
        // message opened nothing.
        player.ExpectEqual(2, player.OpenedPages.Count);
    }

    private static void SecondDay(Player player)
    {
        // The 350 coins of the first day have become 550, because the 200 for the last visit
        // arrived after the game had ended. The second login adds 150.
        TakeLoginReward(player, day: 2, total: 550 + 150);
        player.WaitToRead("Посмотреть");
        Shoot(player, "promotion-russian");
        player.Click("FollowButton");
        ExpectTheSnowPage(player);
        player.ArriveAtHome();

        player.Click("WheelButton");
        Shoot(player, "wheel-russian");
        player.Press(Key.Escape);
        player.Click("RateUsButton");
        Shoot(player, "rate-us-russian");
        player.Click("RateUsWindow/AcceptButton");
        ReadThatThereIsNoPage(player);
        player.Expect(RpgData.IsRated && !player.Sees("RateUsButton"));
    }

    private static void ThirdDay(Player player)
    {
        // Starts from the 700 coins of the second day, on which nothing was bought or won after
        // the login.
        TakeLoginReward(player, day: 3, total: 700 + 400);
        // The promotion was followed on the second day, so its controller must not exist now.
        player.WaitUntil(() => CrossPromoGuiController.I is null, what: "a followed promotion to stay away");
        player.Expect(!player.Sees("RateButton"));
    }

    private static void TakeLoginReward(Player player, int day, int total)
    {
        player.WaitToSee("CollectButton");
        player.Wait(1.5f);
        Shoot(player, $"login-{day}");
        // The total is compared before the button is clicked, so the reward must already be paid
        // when the window shows it.
        player.ExpectEqual(total, RpgData.CoinsAmount);
        player.Click("CollectButton");
    }

    /// <summary>
    /// Uses up three free spins and four paid ones, after which the wheel rests until an ad is
    /// watched. Each spin checks its own payment, so the total need not be known here.
    /// </summary>
    private static void SpinUntilTheWheelRests(Player player)
    {
        player.ArriveAtHome();
        player.Click("WheelButton");
        player.ExpectEqual("Free", player.Read("WheelWindow/Price"));
        for (int spin = 0; spin < 3; spin++)
            Spin(player, price: 0);
        Shoot(player, "wheel-won");
        player.WaitToSee("NoFreeSpinsWindow/OkButton");
        Shoot(player, "wheel-no-free-spins");
        player.Click("NoFreeSpinsWindow/OkButton");

        // The prize must exceed the price of 100, so the player gains by the first spin he pays
        // for.
        player.Expect(Spin(player, price: 100) > 100, "the first paid spin to be lucky");
        for (int spin = 0; spin < 3; spin++)
            Spin(player, price: 100);
        player.WaitToRead("01: 5");
        Shoot(player, "wheel-resting");
        player.Click("WaitingWindow/CloseButton");
        // While the wheel rests, this click brings the waiting window back instead of spinning.
        player.Click("SpinButton");
        WatchAd(player, "WaitingWindow/SkipButton");
        player.ExpectEqual("SPIN", player.Read("SpinButton"));
        Spin(player, price: 100);
    }

    /// <summary>Spins, and expects to be paid what the arrow points at.</summary>
    private static int Spin(Player player, int price)
    {
        WheelGuiController wheel = WheelGuiController.I!;
        int before = RpgData.CoinsAmount;
        player.Click("SpinButton");
        // The price is taken at the click, before the wheel has stopped.
        player.ExpectEqual(before - price, RpgData.CoinsAmount);
        // The button is enabled again only when the spin is over, and before that the sectors are
        // still moving.
        player.WaitUntil(() => wheel.SpinButton.Enabled);

        // The winning sector is the one whose label stands highest on the screen. With 1000 coins,
        // a price of 100 and a prize of 150, the coins go to 900 and then to 1050.
        int prize = int.Parse(wheel.SectorLabels.MaxBy(label => label.ScreenRect.Center.Y)!.Text);
        player.ExpectEqual(before - price + prize, RpgData.CoinsAmount);
        return prize;
    }

    /// <summary>
    /// Waits for an ad to be ready before clicking, then checks that it still runs after 4.5
    /// seconds and goes away by itself. The caller checks the reward.
    /// </summary>
    private static void WatchAd(Player player, string button)
    {
        player.WaitUntil(AppModel.AdsController.IsRewardedVideoAvailable);
        player.Click(button);
        player.Wait(4.5f);
        player.Expect(player.Sees("RewardedAd"), "the ad to run for five seconds");
        player.WaitUntilGone("RewardedAd");
    }

    private static void ReadThatThereIsNoPage(Player player)
    {
        // The text is looked up in the language of the game, so the same check serves the Russian
        // sitting.
        player.WaitToRead(Localizer.Localize("NoWebPageKey"));
        player.Click("MessageBox/OkButton");
    }

    private static void ExpectTheSnowPage(Player player)
    {
        // Single also demands that exactly one page was opened in this sitting. The page is really
        // fetched, and a failed request counts as completed too, but then throws when its result
        // is read.
        Task<HttpReply> page = Http.Get(player.OpenedPages.Single().AbsoluteUri);
        player.WaitUntil(() => page.IsCompleted);
        player.Expect(page.Result.Text.Contains("Three snowmen"), "the opened page to be about the location");
    }

    private static void Shoot(Player player, string name)
    {
        player.Wait(0.45f);
        player.Screenshot($"rewards-{name}");
    }
}
