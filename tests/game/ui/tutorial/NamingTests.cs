namespace Savannah.Game.Tests;

/// <summary>The two windows that name the player's animal: the tutorial's, and the one that sells a new name.</summary>
public sealed class NamingTests
{
    private const string Before = "Asha";

    // Space also advances the dialogs, so blanks typed into the field are no part of a name: a name of blanks alone
    // is refused like an empty one, and the field is emptied so that its placeholder shows again. A pasted name loses
    // what the rooms would refuse it for: a soft hyphen, a joiner, a turn of direction, a line break.
    [Theory]
    [InlineData("  Kito ", "Kito")]
    [InlineData("Old Tom", "Old Tom")]
    [InlineData("Ki\u00ADto\u200D", "Kito")]
    [InlineData("\u202EOld\nTom", "Old Tom")]
    [InlineData("   ", null)]
    [InlineData("\u200B\u2028", null)]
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

    // Shown in the tutorial, the window's field takes what is typed at once, so that the keyboard comes up for it.
    [Fact]
    public void TheTutorialGivesTheNameFieldTheKeyboard() => Isolated.Run(world =>
    {
        GameContent.Install();
        var overlay = new SceneObject("Overlay").Add<GameTutorialGuiController>(
            added => added.ShowQuestsBtn = new SceneObject("Quests"));
        NameTutorialGuiController window = overlay.SceneObject.AddChild("Naming").Add<NameTutorialGuiController>(
            added =>
            {
                added.Name = added.Window(null, 500, 300).Body.TextField("Name", null, Place.TopRow(0, 56));
                added.Notificator = new SceneObject("Notice");
            });
        world.Step();
        window.Open();
        Assert.False(window.Name.IsFocused);

        overlay.OnEnterNameWindowShown();
        world.World.Input.Post(InputEvent.Text("Kito"));
        world.Step();
        Assert.Equal((true, "Kito"), (window.Name.IsFocused, window.Name.Text));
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

    // A rename without a name brings up the warning, which goes again by itself.
    [Fact]
    public void ARenameWithoutANameBringsUpTheWarning() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        ChangePlayerNameGuiController window = ChangePlayerNameGuiController.I!;
        window.Open();
        world.Step();
        Assert.False(Showing());

        window.ChangeButtonClicked();
        world.Step();
        Assert.True(Showing());

        bool Showing() => window.Warning.CurrentState.IsName("Shown") || window.Warning.NextState.IsName("Shown");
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

    // A name is asked for by a notice of a second and a half, given again from its start by a second try. A named
    // girl takes the boy's place a frame later; either way the menu shows a new model of the player in the first
    // place of the viewer, and the tutorial goes on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANameEndsTheBlockAndAGirlTakesTheBoysPlaceAFrameLater(bool isBoy) => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        TutorialController tutorial = new SceneObject("Tutorial").Add<TutorialController>(added => added.Elements =
            [new(PartType.TutorialBlock, "name"), new(PartType.TutorialBlock, "next")]);
        world.Step();
        _ = world.TakeErrors();
        RpgPlayerController boy = arena.Player;
        RpgData.IsPlayerBoy = isBoy;
        Camera2Controller viewer = GeneralActions.Instance!.Camera2Animals;
        SceneObject[] others = [.. viewer.AnimalModels.Skip(1)];
        NameTutorialGuiController window = new SceneObject("Naming").Add<NameTutorialGuiController>(added =>
        {
            added.Name = added.Window(null, 500, 300).Body.TextField("Name", null, Place.TopRow(0, 56));
            added.Notificator = new SceneObject("Notice");
        });
        window.Notificator.SetActive(false);
        Showings showings = window.Notificator.Add<Showings>();
        window.Open();
        window.OnOkBtnAction();
        world.Run(1);
        window.OnOkBtnAction();
        Assert.Equal(2, showings.Count);
        world.Run(1.4f);
        Assert.True(window.Notificator.IsActive);
        world.Run(0.2f);
        Assert.False(window.Notificator.IsActive);

        window.Name.Text = "Zuri";
        window.OnOkBtnAction();
        Assert.Equal("next", tutorial.CurrentKey);
        SceneObject model = GeneralActions.Instance.PlayerMenuGO!;
        Assert.Equal(others.Prepend(model), viewer.AnimalModels);
        Assert.Equal(viewer.MenuModelsTransform, model.Transform.Parent);
        world.Step(2);
        RpgPlayerController player = RpgPlayerController.Instance!;
        Assert.Equal((isBoy, isBoy, 1), (boy.Exists(), player == boy, Scenes.FindAll<RpgPlayerController>().Count));
    });

    /// <summary>Counts the times that its object is shown, each of which plays the object's animation anew.</summary>
    private sealed class Showings : Component
    {
        public int Count { get; private set; }

        protected override void OnEnable() => Count++;
    }
}
