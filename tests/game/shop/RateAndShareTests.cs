/*
 * Tests how the game asks for a rating or a share, how the shop's overlays switch, and how the
 * social buttons open pages. Each test runs inside Isolated.Run, calls controller methods directly
 * and, where the effect needs frames, steps the world. Whether a rating has been given is kept in
 * RpgData.IsRated, outside the windows, so an answer given to one panel decides what a later one
 * shows. Results are read from the controllers, from RpgData and from the world's records of
 * errors and opened pages.
 */
namespace Savannah.Game.Tests;

public sealed class RateAndShareTests
{
    [Theory]
    [InlineData("RateUsWindow", true, true, true)]
    [InlineData("RateUsWindow", false, true, false)]
    [InlineData("ShareHomeWindow", true, true, true)]
    [InlineData("ShareHomeWindow", false, false, false)]
    public void EitherAnswerToTheRatingIsFinalButASharingRefusalIsNot(
        string window, bool accepts, bool isRated, bool goesToStore) => Isolated.Run(world =>
    {
        GameContent.Install();
        (RpgData.IsGameTutorialEnded, RpgData.FindMate) = (true, true);
        // The player may not exist yet when Load returns, hence the wait before the window is
        // looked up.
        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => RpgPlayerController.Instance is not null);
        world.Step(3);
        AbstractWindowGuiController asking = Scenes.FindByName(window)!.Require<AbstractWindowGuiController>();
        asking.Open();
        // The window's type and the answer pick the method together; a window of another type
        // throws instead of passing untested.
        Action answer = (asking, accepts) switch
        {
            (RateUsGuiController rate, true) => rate.OpenPlayMarketLink,
            (RateUsGuiController rate, false) => rate.RejectToRate,
            (ShareHomeGuiController share, true) => share.OpenPlayMarketLink,
            (ShareHomeGuiController share, _) => share.RejectToRate,
            _ => throw new InvalidOperationException(window),
        };
        answer();
        world.Step();

        // This build has no store page, and says so in place of going there.
        InfoWindowController box = InfoWindowController.I!;
        bool toldOfStore = box.IsOpened && box.MsgText.Text == Localizer.Localize("NoWebPageKey");
        // Refusing a rating sets IsRated just as accepting does, while refusing a share leaves it
        // false. The window has to close in all four rows.
        Assert.Equal((false, isRated, goesToStore), (asking.IsOpened, RpgData.IsRated, toldOfStore));
    });

    [Theory]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(3, new[] { false, false, false })]
    public void OneOverlayShowsAtATimeAndAnIndexPastTheEndShowsNoneAndIsLogged(int index, bool[] shown) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            SceneObject[] overlays = [new("A"), new("B"), new("C")];
            OverlayStoreButtonsController tabs = new SceneObject("Tabs").Add<OverlayStoreButtonsController>(
                switcher => switcher.Overlays = [.. overlays]);
            tabs.SetActiveOverlay(2);
            // Overlay 2 was shown first, so index 3 must also hide C, though nothing takes its
            // place.
            tabs.SetActiveOverlay(index);

            Assert.Equal(shown, overlays.Select(overlay => overlay.IsActive));
            Assert.Equal(index < overlays.Length ? overlays[index] : null, tabs.CurrentObject);
            // An index equal to the length is already past the end: with three overlays, 3 gives
            // no current object and one logged message, compared word for word.
            Assert.Equal(
                index < overlays.Length ? [] : [$"Current index: {index} is greater than array lenght"],
                world.TakeErrors());
        });

    // The start menu asks for a rating until there has been one, and its button counts as one.
    [Fact]
    public void TheStartMenuAsksForARatingUntilThereHasBeenOne() => Isolated.Run(world =>
    {
        GameContent.Install();
        RateUsStartSceneGuiController first = Panel();
        world.Step(2);
        Assert.True(first.Root.IsActive);
        first.OnRateBtnAction();
        Assert.Equal((false, true), (first.Root.IsActive, RpgData.IsRated));

        // This panel is built after the press above, so only the stored rating can keep its button
        // hidden.
        RateUsStartSceneGuiController next = Panel();
        world.Step(2);
        Assert.False(next.Root.IsActive);

        static RateUsStartSceneGuiController Panel()
        {
            var owner = new SceneObject("RateUsPanel");
            SceneObject button = owner.AddChild("RateButton");
            return owner.Add<RateUsStartSceneGuiController>(panel => panel.Root = button);
        }
    });

    // The buttons for our pages, in the shop and in the start menu, each open their own network's page.
    [Theory]
    [InlineData(SocialNetwork.Fb)]
    [InlineData(SocialNetwork.Tw)]
    [InlineData(SocialNetwork.Vk)]
    public void EachPageButtonOpensItsNetworksPage(SocialNetwork network) => Isolated.Run(world =>
    {
        GameContent.Install();
        Dictionary<SocialNetwork, string> pages = Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.SocialPages;
        // Each address ends in its network's name, so a button wired to the wrong network opens a
        // page that the assertion can tell apart.
        foreach (SocialNetwork each in Enum.GetValues<SocialNetwork>())
            pages[each] = $"https://pages.test/{each}";
        var links = new SceneObject("Links");
        SocialController shop = links.Add<SocialController>();
        SocialButtonsUIController menu = links.Add<SocialButtonsUIController>();
        Action[] presses = network switch
        {
            SocialNetwork.Fb => [shop.OpenFbBtn, menu.OpenFb],
            SocialNetwork.Tw => [shop.OpenTwBtn, menu.OpenTw],
            _ => [shop.OpenVkBtn, menu.OpenVk],
        };
        foreach (Action press in presses)
            press();

        Uri page = new($"https://pages.test/{network}");
        // Two presses must give two entries, so a button that opens nothing, or opens its page
        // twice, fails.
        Assert.Equal([page, page], world.OpenedPages);
    });
}
