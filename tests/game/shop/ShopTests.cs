/*
 * Checks the coin shop through its buttons: which offers it shows, what they pay and when they go
 * away. Both tests build a small scene with RewardScene.Load, set coins and free spins in static
 * game data, then open the shop and send it pointer or key input with Click and Tap. Those helpers
 * step the world after posting, so the assertions that follow see the result. A stub ad provider
 * lets the video offer pay without a real video.
 */
using Savannah.Content;

namespace Savannah.Game.Tests;

public sealed class ShopTests
{
    private static ShopGuiController Shop => ShopGuiController.Instance!;

    /// <summary>
    /// The order is video, pages, wheel, and the arrays in the test rows rely on it.
    /// </summary>
    private static bool[] Offers => [Shop.VideoOffer.IsActive, Shop.PagesOffer.IsActive, Shop.WheelOffer.IsActive];

    [Theory]
    [InlineData(false, false, 3, new[] { true, false, false })]
    [InlineData(true, false, 3, new[] { true, true, true })]
    [InlineData(true, true, 0, new[] { true, false, false })]
    public void ThePurseOpensTheShopWithTheOffersThatCanBeTaken(
        bool isHome, bool pagesPaid, int freeSpins, bool[] offers) => Isolated.Run(world =>
    {
        GameContent.Install();
        if (pagesPaid)
            Array.ForEach([ExtraCoinsGuiController.FbItem, ExtraCoinsGuiController.VkItem], RpgData.ReceiveExtraCoins);
        RewardScene.Load(world, hud =>
        {
            if (!isHome)
                return;
            // Without these windows the shop must leave out the pages and the wheel, even with
            // three free spins left, as the first row shows.
            PromotionWindows.AddExtraCoins(hud.Scene);
            FortuneWheel.AddTo(hud);
        });
        WheelGuiController.FreeSpinCount = freeSpins;

        Click(world, "CoinsButton");
        Assert.True(Shop.IsOpened);
        Assert.Equal(offers, Offers);
        Assert.Equal($"{freeSpins}", Shop.FreeSpins.Text);

        Tap(world, Key.Escape);
        Assert.False(Shop.IsOpened || Canvas.IsModalOpen);
    });

    [Fact]
    public void EachOfferPaysWhatItShowsAndGoesWhenItHasRunOut() => Isolated.Run(world =>
    {
        GameContent.Install();
        AppModel.AdsController.Provider = new WatchedToTheEnd();
        RewardScene.Load(world, hud =>
        {
            PromotionWindows.AddExtraCoins(hud.Scene);
            FortuneWheel.AddTo(hud);
        });
        (RpgData.CoinsAmount, RpgData.MultiplierCoinsExpireMilis) = (0, TimelineUtils.CurrentTimeMilis() + 60_000);
        WheelGuiController.FreeSpinCount = 1;
        Shop.Open();
        world.Step(2);

        Click(world, "WatchVideoButton");
        // The purse began at 0 with a coin multiplier running for another 60 seconds, so the label
        // has to show the amount paid while it runs.
        Assert.Equal(int.Parse(Shop.VideoCoins.Text), RpgData.CoinsAmount);
        Assert.True(Shop.IsOpened);

        // The last free spin goes with the prize that it brings.
        Click(world, "FreeSpinButton");
        WheelGuiController wheel = WheelGuiController.I!;
        Assert.True(wheel.IsOpened);
        wheel.Spin();
        world.Run(4.1f);
        wheel.Close();
        Assert.Equal((0, false, true), (WheelGuiController.FreeSpinCount, Shop.WheelOffer.IsActive, Shop.IsOpened));

        // Only the pages not yet paid for are offered.
        int paid = RpgData.CoinsAmount;
        List<ExtraCoinsItem> pages = Scenes.FindAll<ExtraCoinsItem>(includeInactive: true);
        // Marking the first page as paid must add no coins: the final sum counts only the other
        // pages, so with three pages two payments would be expected.
        RpgData.ReceiveExtraCoins(pages[0].ItemName);
        Click(world, "VisitPagesButton");
        Assert.True(ExtraCoinsGuiController.Instance!.IsOpened);
        // FindAll leaves out inactive items unless told otherwise, so this shows that the paid
        // page is hidden.
        Assert.Equal(pages.Skip(1), Scenes.FindAll<ExtraCoinsItem>());
        foreach (ExtraCoinsItem page in Scenes.FindAll<ExtraCoinsItem>())
            page.OnClick();
        world.Run(2);
        Assert.Equal(paid + (pages.Count - 1) * int.Parse(Shop.PageCoins.Text), RpgData.CoinsAmount);
        Assert.Equal(
            (false, true, false), (Shop.PagesOffer.IsActive, Shop.IsOpened, ExtraCoinsGuiController.Instance.IsOpened));
    });

    private static void Click(TestWorld world, string name)
    {
        Vector2 at = Scenes.FindByName(name)!.Require<Widget>().ScreenRect.Center;
        world.World.Input.Post(InputEvent.PointerDown(at));
        world.World.Input.Post(InputEvent.PointerUp(at));
        world.Step(3);
    }

    private static void Tap(TestWorld world, Key key)
    {
        world.World.Input.Post(InputEvent.KeyDown(key));
        world.World.Input.Post(InputEvent.KeyUp(key));
        world.Step(3);
    }

    /// <summary>A video that is always there and always watched to its end.</summary>
    private sealed class WatchedToTheEnd : IAdProvider
    {
        public void Init() { }

        public void ShowInterstitial(string tag) { }

        public bool IsInterstitialAvailable() => false;

        /// <summary>
        /// Success is reported before the call returns, so the reward needs no waiting for a video,
        /// and onFail is never called.
        /// </summary>
        public void ShowRewardedVideo(string tag, Action onSuccess, Action? onFail) => onSuccess();

        public bool IsRewardedVideoAvailable() => true;
    }
}
