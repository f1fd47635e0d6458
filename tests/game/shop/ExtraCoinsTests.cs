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
        Assert.Equal((200, true), (RpgData.CoinsAmount, toast.IsOpened));
        Assert.Equal(Localizer.Format("VideoCoinsResultSuccessKey", 200), toast.Text.Text);
        world.Run(2.9f);
        Assert.True(toast.IsOpened);
        world.Run(0.1f);
        Assert.False(toast.IsOpened);
    });

    [Fact]
    public void AWindowClosedWithNothingClaimedIsNotOfferedAgain() => Isolated.Run(world =>
    {
        GameContent.Install();
        RewardScene.Load(world, hud => PromotionWindows.AddExtraCoins(hud.Scene));
        ExtraCoinsGuiController pages = ExtraCoinsGuiController.Instance!;
        Assert.True(pages.ExtraCoinsItemsAvailable());
        pages.Open();
        world.Step(2);
        pages.Close();
        Assert.Equal((true, false), (RpgData.IsExtraMoneyWindowShown, pages.ExtraCoinsItemsAvailable()));
    });
}
