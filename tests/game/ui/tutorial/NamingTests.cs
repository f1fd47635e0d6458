namespace Savannah.Game.Tests;

/// <summary>The two windows that name the player's animal: the tutorial's, and the one that sells a new name.</summary>
public sealed class NamingTests
{
    private const string Before = "Asha";

    // Space also advances the dialogs, so blanks typed into the field are no part of a name: a name of blanks alone
    // is refused like an empty one, and the field is emptied so that its placeholder shows again.
    [Theory]
    [InlineData("  Kito ", "Kito")]
    [InlineData("Old Tom", "Old Tom")]
    [InlineData("   ", null)]
    [InlineData("", null)]
    public void TheTutorialTrimsStrayBlanksAndRefusesANameOfBlanksAlone(string typed, string? kept) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            RpgData.PlayerName = Before;
            NameTutorialGuiController window = new SceneObject("Naming").Add<NameTutorialGuiController>(added =>
            {
                added.Name = added.Window(null, 500, 300).Body.TextField("Name", null, Place.TopRow(0, 56));
                added.Notificator = new SceneObject("Notice");
            });
            window.Notificator.SetActive(false);
            window.Open();
            window.Name.Text = typed;

            window.OnOkBtnAction();
            Assert.Equal(kept ?? Before, RpgData.PlayerName);
            Assert.Equal((kept is null, kept is null), (window.IsOpened, window.Notificator.IsActive));
            Assert.Equal(kept is null ? "" : typed, window.Name.Text);
        });

    [Theory]
    [InlineData(" Zuri  ", "Zuri", 0)]
    [InlineData("\t ", Before, 500)]
    public void ARenameTrimsStrayBlanksAndRefusesANameOfBlanksAloneUnpaid(string typed, string kept, int coinsLeft) =>
        Isolated.Run(world =>
        {
            GameContent.Install();
            (RpgData.PlayerName, RpgData.CoinsAmount) = (Before, RpgData.PriceForSkin);
            var window = new SceneObject("Renaming").Add<ChangePlayerNameGuiController>(added =>
            {
                Widget body = added.Window(null, 500, 300).Body;
                added.NewName = body.TextField("Name", null, Place.TopRow(0, 56));
                added.Price = body.Value("Price", Place.BottomRow(0, 56));
                added.Warning = body.SceneObject.Add<Animator>();
            });
            window.Open();
            window.NewName.Text = typed;

            window.ChangeButtonClicked();
            Assert.Equal((kept, coinsLeft), (RpgData.PlayerName, RpgData.CoinsAmount));
            Assert.Equal(kept == Before, window.IsOpened);
        });

    [Theory]
    [InlineData(500, "Kito", 0, 1000)]
    [InlineData(499, Before, 499, 500)]
    public void ARenameCostsItsPriceAndRaisesTheNextByFiveHundred(int coins, string kept, int left, int next) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            (RpgData.PlayerName, RpgData.CoinsAmount) = (Before, coins);
            ChangePlayerNameGuiController window = ChangePlayerNameGuiController.I!;
            window.Open();
            Assert.Equal("500", window.Price.Text);
            window.NewName.Text = "Kito";

            window.ChangeButtonClicked();
            Assert.Equal((kept, left, next), (RpgData.PlayerName, RpgData.CoinsAmount, RpgData.PriceForSkin));
            Assert.Equal(coins < 500, OutOfMoneyGuiController.I!.IsOpened);
            window.Close();
            window.Open();
            Assert.Equal(($"{next}", ""), (window.Price.Text, window.NewName.Text));

            // The window is one of a kind.
            var second = new SceneObject("Again").Add<ChangePlayerNameGuiController>();
            world.Step();
            Assert.Equal((window, false), (ChangePlayerNameGuiController.I, second.Exists()));
        });
}
