/*
 * Buttons at home are checked from barred to allowed: each must look disabled yet take a click,
 * open the window that explains why, and look able once the bar is lifted. The first test sets the
 * stored state, loads the home scene and passes the offer's name to Bring, which opens the right
 * panel and hands back the button's name, a check for the answer and an action that lifts the bar.
 * Bring has to come after the load, because it reaches the panels through their live instances.
 * The second test tries the WithinReach component alone, at the edges of its level and price.
 */
using Savannah.Game.Family;

namespace Savannah.Game.Tests;

/// <summary>
/// The buttons at home that coins, a level or a rest keep from acting: each looks disabled while it can't act, still
/// answers a click with why, and looks able again once the player can.
/// </summary>
public sealed class WithinReachTests
{
    [Theory]
    [InlineData("icon")]
    [InlineData("cub")]
    [InlineData("skin")]
    [InlineData("spin")]
    [InlineData("resting wheel")]
    [InlineData("second cub")]
    [InlineData("no mate")]
    public void AButtonThatCantActLooksSoAndSaysWhyWhenClicked(string offer) => Isolated.Run(world =>
    {
        GameContent.Install();
        // The tutorial is over and a mate is found, so that only the bar belonging to the offer
        // stands in the way.
        RpgData.IsGameTutorialEnded = RpgData.FindMate = true;
        // With both flags down the home queues no opening dialogs, which would otherwise come up
        // during the visit.
        HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        // No free spins and a last spin made just now leave the wheel to be paid for.
        long now = TimelineUtils.CurrentTimeMilis();
        (WheelGuiController.FreeSpinCount, WheelGuiController.LastSpinTimeMilis) = (0, now);
        WheelGuiController.SpinStreakTimeMilis = offer == "resting wheel" ? now : 0;
        // One cub raised and none released is what bars the second; the case in Bring lifts it by
        // making the two counts equal.
        if (offer == "second cub")
        {
            CubSystem.AddCub("Cub", isBoy: true);
            RpgData.TotalCubsRised = 1;
        }

        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => RpgPlayerController.Instance is not null);
        Scenes.FindAll<StartSceneController>()[0].PlayBtnAction();
        world.Run(2);

        (string name, Func<bool> answered, Action mayNow) = Bring(offer, world);
        world.Run(1);
        Button button = Scenes.FindByName(name)!.Require<Button>();
        // Looking disabled must not make the button deaf, so both are asked for together.
        Assert.True(button.IsUsable && button.LooksDisabled, $"{name} to look disabled and answer");

        // The press is posted as pointer input at the button's centre instead of calling Click, so
        // it has to find the button on the screen.
        Vector2 at = button.Widget.ScreenRect.Center;
        world.World.Input.Post(InputEvent.PointerDown(at));
        world.World.Input.Post(InputEvent.PointerUp(at));
        world.Step(3);
        Assert.True(answered(), $"{name} to say why");

        // The bar is lifted with the panel still up, so the button must notice by itself without
        // being opened again.
        mayNow();
        world.Run(1);
        Assert.False(button.LooksDisabled, $"{name} to look able once it is");
    });

    // Exactly enough coins or exactly the level is enough; while the level falls short the caption names it, and once
    // the level is reached the caption reads its own term again.
    [Theory]
    [InlineData(5, 100, false, "Got it")]
    [InlineData(5, 99, true, "Got it")]
    [InlineData(4, 100, true, "From level 5")]
    public void AButtonIsWithinReachFromItsExactLevelAndPrice(
        int level, int coins, bool looksDisabled, string caption) => Isolated.Run(world =>
    {
        GameContent.Install();
        Reach(level, coins);
        var owner = new SceneObject("OkButton");
        Button button = owner.Add<Button>();
        Label label = owner.AddChild("Caption").Add<Label>(added => added.Term = "GotItKey");
        // The level and the price are functions, here fixed at 5 and 100, the same limits the rows
        // of data sit on or just below.
        owner.Add<WithinReach>(reach => (reach.Level, reach.Price, reach.Caption) = (() => 5, () => 100, label));
        world.Step();
        Assert.Equal((looksDisabled, caption), (button.LooksDisabled, label.Text));

        // From 4 and 100 this raises the level and brings the caption back from "From level 5";
        // from 5 and 99 it adds the missing coin.
        Reach(5, 100);
        world.Step();
        Assert.Equal((false, "Got it"), (button.LooksDisabled, label.Text));

        static void Reach(int level, int coins)
        {
            LocalStorage.SetInt(RpgData.LevelKeyPrefix + RpgData.PlayerID, level);
            RpgData.CoinsAmount = coins;
        }
    });

    // Puts the offer on the screen with the coins just short, or its bar down: the button, what its click opens, and a
    // way to lift what keeps it from acting.
    private static (string Button, Func<bool> Answered, Action MayNow) Bring(string offer, TestWorld world)
    {
        // The instance is looked up when the check is called, after the click, and not while the
        // offer is being set up.
        Func<bool> outOfMoney = static () => OutOfMoneyGuiController.I!.IsOpened;
        Action rich = static () => RpgData.CoinsAmount = 100_000;
        switch (offer)
        {
            case "icon":
                ChatIconUIController.I!.Open();
                // An icon with a price is needed, since one coin less than nothing would be no
                // fair test.
                ChatIconView icon = Scenes.FindAll<ChatIconView>().First(view => view.Data.Price > 0);
                icon.OnIconSelected();
                RpgData.CoinsAmount = icon.Data.Price - 1;
                return ("BuyIconButton", outOfMoney, rich);
            case "cub":
                RpgData.CoinsAmount = RpgData.PriceForCub - 1;
                BuyCubUiController.I!.Open();
                return ("BuyCubButton", outOfMoney, rich);
            case "skin":
                SkinTests.ShowPlayersSkins(world);
                // The skin is chosen before its price is read, because SelectedPrice follows the
                // selection.
                SkinManager.Instance!.ChangeSkin("skin_2");
                RpgData.CoinsAmount = SkinManager.Instance.SelectedPrice - 1;
                return ("BuySkinButton", outOfMoney, rich);
            case "spin":
                RpgData.CoinsAmount = WheelGuiController.SpinPrice - 1;
                WheelGuiController.I!.Open();
                return ("SpinButton", outOfMoney, rich);
            case "resting wheel":
                // There are coins in plenty, so only the rest can bar the spin, and moving the
                // clock on three minutes ends it.
                RpgData.CoinsAmount = 100_000;
                WheelGuiController.I!.Open();
                return ("SpinButton", static () => WheelGuiController.I!.WaitingWindow.IsActive,
                    () => world.Clock.Advance(TimeSpan.FromMinutes(3)));
            case "second cub":
                FamilyBarGuiController.Instance!.Open();
                return ("BreedButton", static () => RestrictionGuiController.Instance!.IsOpened,
                    static () => RpgData.TotalCubsReleased = RpgData.TotalCubsRised);
            default:
                // The mate is taken away only now, after the home has loaded with one. The default
                // serves "no mate", and a misspelt offer would land here too.
                RpgData.FindMate = false;
                FamilyBarGuiController.Instance!.Open();
                return ("BreedButton", static () => FindMateFirstGuiController.I!.IsOpened,
                    static () => RpgData.FindMate = true);
        }
    }
}
