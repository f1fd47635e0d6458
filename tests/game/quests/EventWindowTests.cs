using System.Globalization;

namespace Savannah.Game.Tests;

public sealed class EventWindowTests
{
    [Fact]
    public void SkullsAreSoldOnlyForCoins() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        DailyEventsTabGuiController tab = EventWindowUIController.I!.EventsTabController;
        InfoAboutReceiveMoneyGui toast = InfoAboutReceiveMoneyGui.Instance!;

        (int Skulls, float Rate, int Coins, int Kept, string Told)[] sales =
        [
            (7, 1.5f, 10, 0, "ExchangeSkullsSuccessKey"),
            (0, 1.5f, 0, 0, "ExchangeSkullsFailKey"),
            (3, 0, 0, 3, "ExchangeSkullsFailKey"),
            (1, 0.5f, 0, 1, "ExchangeSkullsFailKey"),
        ];
        foreach ((int skulls, float rate, int coins, int kept, string told) in sales)
        {
            RpgData.SkullCount = skulls;
            Json.Populate($$"""{ "skullsExchangeRate": {{rate.ToString(CultureInfo.InvariantCulture)}} }""",
                AppModel.GameState.GameConfig);
            int before = RpgData.CoinsAmount;
            tab.SellBtnAction();
            Assert.Equal(
                (coins, kept, string.Format(Localizer.Localize(told), skulls, coins), $"{kept}"),
                (RpgData.CoinsAmount - before, RpgData.SkullCount, toast.Text.Text, tab.SkullCount.Text));
        }
    });

    [Fact]
    public void ANoticeDueAfterItsSceneHasGoneIsNeverShown() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        EventPopupController first = EventPopupController.I!;
        first.ShowNotification("EventEndPopupKey", 5);
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => EventPopupController.I is { } next && next != first);

        world.Run(6);
        EventPopupController next = EventPopupController.I!;
        Assert.False(next.Root.IsActive);
        Assert.All([first, next], popup => Assert.NotEqual("EventEndPopupKey", popup.Lable.Term));
    });
}
