namespace Savannah.Game.Tests;

public sealed class ExtraCoinsTests
{
    [Fact]
    public void APageVisitPaysTwoHundredCoinsOneAndAFifthSecondsLaterWithItsToast() => Isolated.Run(world =>
    {
        GameContent.Install();
        RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
        RpgData.CoinsAmount = 0;
        ExtraCoinsGuiController pages = ExtraCoinsGuiController.Instance!;
        pages.Open();
        world.Step(2);
        ExtraCoinsItem facebook = Scenes.FindAll<ExtraCoinsItem>()
            .Single(item => item.ItemName == ExtraCoinsGuiController.FbItem);

        facebook.OnClick();
        world.Run(1.15f);
        Assert.Equal((0, false), (RpgData.CoinsAmount, facebook.SceneObject.IsActive));
        world.Run(0.1f);
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;
        Assert.Equal(200, RpgData.CoinsAmount);
        Assert.Equal(Localizer.Format("VideoCoinsResultSuccessKey", 200), toast.Text.Text);

        // The toast keeps out of the open window, and has its whole time once that is closed.
        Assert.False(toast.IsOpened);

        // With no page set, the visit also tells that there is none.
        InfoWindowController.I!.Close();
        pages.Close();
        world.Await(() => toast.IsOpened);
        world.Run(2.85f);
        Assert.True(toast.IsOpened);
        world.Run(0.2f);
        Assert.False(toast.IsOpened);
    });

    // An offer claimed before is not shown, and closing the window with nothing claimed stops its offers.
    [Fact]
    public void AWindowClosedWithNothingClaimedIsNotOfferedAgain() => Isolated.Run(world =>
    {
        GameContent.Install();
        RpgData.ReceiveExtraCoins(ExtraCoinsGuiController.VkItem);
        RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
        Assert.Equal(
            [ExtraCoinsGuiController.FbItem],
            Scenes.FindAll<ExtraCoinsItem>(includeInactive: true).Where(item => item.SceneObject.IsActive)
                .Select(item => item.ItemName));
        ExtraCoinsGuiController pages = ExtraCoinsGuiController.Instance!;
        Assert.True(pages.ExtraCoinsItemsAvailable());
        pages.Open();
        world.Step(2);
        pages.Close();
        Assert.Equal((true, false), (RpgData.IsExtraMoneyWindowShown, pages.ExtraCoinsItemsAvailable()));
    });

    // Each offer opens its own page and pays its own coins. Claiming the last closes the window, which is then offered
    // no more.
    [Fact]
    public void ClaimingTheLastOfferClosesTheWindowForGood() => Isolated.Run(world =>
    {
        GameContent.Install();
        Dictionary<SocialNetwork, string> pages = Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.SocialPages;
        foreach (SocialNetwork network in Enum.GetValues<SocialNetwork>())
            pages[network] = $"https://pages.test/{network}";
        RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
        RpgData.CoinsAmount = 0;
        ExtraCoinsGuiController offers = ExtraCoinsGuiController.Instance!;
        offers.Open();
        world.Step(2);
        foreach (string page in (string[])[ExtraCoinsGuiController.VkItem, ExtraCoinsGuiController.FbItem])
        {
            Assert.True(offers.IsOpened);
            Scenes.FindAll<ExtraCoinsItem>().Single(item => item.ItemName == page).OnClick();
        }

        Assert.Equal([new Uri("https://pages.test/Vk"), new Uri("https://pages.test/Fb")], world.OpenedPages);
        Assert.Equal((false, false), (offers.IsOpened, offers.ExtraCoinsItemsAvailable()));
        world.Run(1.5f);
        Assert.Equal(2 * ExtraCoinsItem.EXTRA_COINS_REWARD, RpgData.CoinsAmount);
    });

    // After a reward's toast the window offers itself while the server answers, and once closed it does so no more.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterARewardsToastTheWindowOffersItselfWhileOnlineUntilClosedOnce(bool isOnline) => Isolated.Run(world =>
    {
        FakeWeb web = world.GoOnline();
        if (isOnline)
            web.Serve(Application.Server + WebRoutes.InternetCheck, "ok");
        GameContent.Install();
        RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
        ExtraCoinsGuiController offers = ExtraCoinsGuiController.Instance!;
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;

        foreach (bool isOffered in (ReadOnlySpan<bool>)[isOnline, false])
        {
            toast.ShowNotification(Reward.Coins, "VideoCoinsResultSuccessKey", 5, 0, InfoAboutReceiveMoneyGui.LifeTime);
            world.Run(InfoAboutReceiveMoneyGui.LifeTime + 1);

            // The offer waits for the answer to a check of the connection.
            if (isOffered)
                world.Await(() => offers.IsOpened);
            else
                world.Settle();
            Assert.Equal(isOffered, offers.IsOpened);
            offers.Close();
        }
    });
}
