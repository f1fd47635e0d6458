/*
 * Checks, for a long list of buttons, that one press starts the click sound. Each row is a
 * sentence that names a button; Ready turns it into a scene prepared up to that press and returns
 * the press as an action not yet run. The test then silences the click, makes sure that none is
 * playing, presses, and looks for a source that plays the click's clip. Decoration does the same
 * preparation for the buttons of a building site at home.
 */
namespace Savannah.Game.Tests;

/// <summary>The buttons and windows that answer a press with the click.</summary>
public sealed class ClickSoundTests
{
    /// <summary>
    /// Decoration looks up its site by this name, which exactly one of the elements for sale must
    /// bear.
    /// </summary>
    private const string Fountain = BadgesController.MONUMENT_WATER_NAME;

    // Each row readies its window as the game opens it, stops any click that the opening made, and presses once. The
    // pause window's buttons click themselves and again as the window closes: the two are heard as one.
    [Theory]
    [InlineData("ask to restart for another quality")]
    [InlineData("cancel the restart")]
    [InlineData("restart in the new quality")]
    [InlineData("slide the social panel out")]
    [InlineData("slide the social panel back")]
    [InlineData("spend a point on vitality")]
    [InlineData("spend a point on strength")]
    [InlineData("spend a point on stamina")]
    [InlineData("ask for coins for a video")]
    [InlineData("turn the blood on")]
    [InlineData("turn the blood off")]
    [InlineData("fix the camera")]
    [InlineData("free the camera")]
    [InlineData("show the statistics tab")]
    [InlineData("show the skins tab")]
    [InlineData("show the academy tab")]
    [InlineData("show the achievements tab")]
    [InlineData("show the settings tab")]
    [InlineData("show an animal of the academy")]
    [InlineData("go back from an animal of the academy")]
    [InlineData("buy a decoration")]
    [InlineData("skip half of a decoration's works")]
    [InlineData("preview a decoration")]
    [InlineData("end a decoration's preview")]
    [InlineData("refuse an empty name")]
    [InlineData("choose a boy")]
    [InlineData("choose a girl")]
    [InlineData("click through a dialog")]
    [InlineData("open a window")]
    [InlineData("close a window")]
    [InlineData("open a panel")]
    [InlineData("close a panel")]
    [InlineData("resume the paused game")]
    [InlineData("restart the paused game")]
    [InlineData("go from the paused game to the home")]
    [InlineData("close a trouble's notice")]
    [InlineData("heal a cub")]
    [InlineData("slide the family bar out")]
    [InlineData("try a skin on a cub")]
    [InlineData("ask the shop for coins for a video")]
    [InlineData("open our page on Fb from the start menu")]
    [InlineData("open our page on Tw from the start menu")]
    [InlineData("open our page on Vk from the start menu")]
    public void EachButtonClicks(string button) => Isolated.Run(world =>
    {
        // Everything that leads up to the press happens here, including clicks of its own, which
        // is why the sound is stopped only afterwards.
        Action press = Ready(button, world);
        SoundClip click = AudioConfig.GetSoundByName(AudioClipsKeys.Click)!.Clip;
        GlobalAudioManager.StopSound(AudioClipsKeys.Click);
        // Without this check a click left over from the preparation would pass for the answer to
        // the press.
        Assert.False(Clicking());
        press();
        // No step is run after the press, so the sound must start within the press itself.
        Assert.True(Clicking());

        // Looks for the clip on every active source, whichever object plays it, and asks only
        // whether it is heard, not how many times.
        bool Clicking() => Scenes.FindAll<SoundSource>().Any(source => source.IsPlaying && source.Clip == click);
    });

    /// <summary>
    /// Picks the preparation by the row's text, at times by its first or last word only, so the
    /// texts here and in the rows must agree to the letter. A text that no case knows runs on to
    /// the last switch and presses the settings tab, so a new row needs a case of its own.
    /// </summary>
    private static Action Ready(string button, TestWorld world)
    {
        switch (button)
        {
            case "ask to restart for another quality" or "cancel the restart" or "restart in the new quality":
                var (tab, _, restart) = SettingsTests.AddQualityPage(world);
                if (button.StartsWith("ask", StringComparison.Ordinal))
                    return tab.SetLowQualityLevel;
                // Choosing the low quality is what asks for the restart, so the question must be
                // up before it can be cancelled or accepted.
                tab.SetLowQualityLevel();
                return button.StartsWith("cancel", StringComparison.Ordinal)
                    ? restart.OnCancelBtnAction
                    : restart.OnRestartBtnAction;
            case "slide the social panel out" or "slide the social panel back":
                HudLayoutTests.Arrive(world, atHome: true);
                RpgData.IsFirstTimeChatOpen = false;
                OfflineSocialController panel = OfflineSocialController.I!;
                // The same method slides the panel both ways, so for the way back it is pressed
                // once beforehand.
                if (button.EndsWith("back", StringComparison.Ordinal))
                    panel.ToggleVisibility();
                return panel.ToggleVisibility;
            case "heal a cub" or "slide the family bar out":
                // One cub is at home for the healing; the family bar's row shares the same home.
                HomeLifeTests.GoHome(world, cubs: 1);
                return button.StartsWith("heal", StringComparison.Ordinal)
                    ? CubDetailsGuiController.Instance!.HealBtnAction
                    : FamilyBarGuiController.Instance!.Open;
            case "buy a decoration" or "skip half of a decoration's works" or "preview a decoration"
                or "end a decoration's preview":
                return Decoration(button, world);
            case "refuse an empty name":
                GameContent.Install();
                NameTutorialGuiController naming = new SceneObject("Naming").Add<NameTutorialGuiController>(added =>
                {
                    added.Name = added.Window(null, 500, 300).Body.TextField("Name", null, Place.TopRow(0, 56));
                    added.Notificator = new SceneObject("Notice");
                });
                naming.Open();
                // One blank rather than no text at all, and set after the opening, so that the
                // opening can't replace it.
                naming.Name.Text = " ";
                return naming.OnOkBtnAction;
            case "choose a boy" or "choose a girl" or "open a panel" or "close a panel":
                GameContent.Install();
                // The four rows share one small panel, on which nothing is pressed beforehand. The
                // closing row presses Common.
                var sex = new SceneObject("Panel").Add<SexTutorialController>(added =>
                    added.Root = new SceneObject("Buttons"));
                return button switch
                {
                    "choose a boy" => sex.OnBoyPressed,
                    "choose a girl" => sex.OnGirlPressed,
                    "open a panel" => sex.Open,
                    _ => sex.Common,
                };
            case "click through a dialog":
                GameContent.Install();
                CutSceneGuiController dialog = new SceneObject("CutScene").Add<CutSceneGuiController>(
                    CutSceneStage.Build);
                // One step passes before the dialog is shown and another before its button is
                // pressed, so that each has taken effect.
                world.Step();
                dialog.ShowDialog(new CutSceneDialog("Test", "OkKey", "OkKey"), new([new PhraseData("OkKey")]));
                world.Step();
                return dialog.NextBtn.Click;
            case "try a skin on a cub":
                _ = new Arena(world);
                CubSystem.AddCub("Ada", isBoy: false);
                var card = new SceneObject("Card");
                // The card is made inactive before it gets its view. The view is there only to
                // pass on the choice of a cub, as a press on the family's card would.
                card.SetActive(false);
                card.Add<FamilyItemGuiView>().ItemClicked();
                // Gives the click on the card four steps to bring up the skin changer.
                world.Step(4);
                // Looks up the changer only when pressed, unlike the cases that bind their window
                // at once.
                return () => CubSkinChangerGuiController.Instance!.ChangeSkin("skin_2");
            case "ask the shop for coins for a video":
                GameContent.Install();
                RewardScene.Load(world, _ => { });
                // The shop is opened here, so that only the request for a video is left as the
                // press.
                ShopGuiController.Instance!.Open();
                return ShopGuiController.Instance.WatchVideo;
            case "open our page on Fb from the start menu" or "open our page on Tw from the start menu"
                or "open our page on Vk from the start menu":
                GameContent.Install();
                Dictionary<SocialNetwork, string> pages =
                    Assets.Load<ConfigDataHolder>(ConfigDataHolder.Path)!.SocialPages;
                // Gives every network an address of its own before the buttons are made, so that
                // the rows don't depend on what the configuration holds.
                foreach (SocialNetwork each in Enum.GetValues<SocialNetwork>())
                    pages[each] = $"https://pages.test/{each}";
                SocialButtonsUIController links = new SceneObject("Links").Add<SocialButtonsUIController>();
                // Cuts off the common beginning and keeps two letters: "open our page on Tw from
                // the start menu" leaves "Tw". Anything but Fb and Tw counts as Vk.
                return button["open our page on ".Length..][..2] switch
                {
                    "Fb" => links.OpenFb,
                    "Tw" => links.OpenTw,
                    _ => links.OpenVk,
                };
            case "close a trouble's notice":
                GameContent.Install();
                RewardScene.Load(world, _ => { });
                // The notice comes up by being told a trouble, and its closing is the press.
                TroubleNoticeGuiController.Tell(SaveTrouble.Term);
                return TroubleNoticeGuiController.Instance!.Close;
        }

        // The rows left over all play in the arena: first the pause window, then the character
        // window.
        _ = new Arena(world);
        PauseMenuGuiController pause = PauseMenuGuiController.Instance!;
        if (button.Contains("paused", StringComparison.Ordinal))
        {
            // Pauses by the button on the screen, as the player does, so that the pause window's
            // buttons act on a game that is really paused.
            HudFixture.Find<PauseBtnController>().OnCkickAction();
            return button switch
            {
                "resume the paused game" => pause.ResumeBtnAction,
                "restart the paused game" => pause.RestartBtnAction,
                _ => pause.MainMenuBtnAction,
            };
        }

        // Compared as a whole, so the rows for panels, which are answered above, can't be mistaken
        // for this one.
        if (button is "open a window")
            return pause.Open;
        if (button is "close a window")
        {
            pause.Open();
            return pause.Close;
        }

        // The tabs and the details belong to the character window, so it is opened before any of
        // them is pressed.
        PlayerBarGuiController.Instance!.OpenCharacterWindow();
        CharacterWindowGuiController window = CharacterWindowGuiController.Instance!;
        CharacterWindowTabGuiController tabs = window.TabsController;
        SceneObject Page(string name) => tabs.Tabs.Single(page => page.Name == $"{name}Page");
        DetailsInfoWindowTabController details = tabs.DetailsController!;
        // Matches the two rows about a single animal, but not "show the academy tab", which is a
        // press on the tab itself.
        if (button.Contains("an animal", StringComparison.Ordinal))
        {
            tabs.OnInfoBtnAction(Page("Academy"));
            if (button.StartsWith("go back", StringComparison.Ordinal))
            {
                // There must be an animal on show to go back from. The first model will do, since
                // only the sound matters.
                details.ShowObject(0);
                return details.OnBack;
            }

            return () => details.ShowObject(0);
        }

        // Methods without parameters are returned as they are; the tabs need their page, so they
        // are wrapped and find it when pressed. Stamina is raised by AddInteligence.
        return button switch
        {
            "spend a point on vitality" => window.AddVitality,
            "spend a point on strength" => window.AddStrength,
            "spend a point on stamina" => window.AddInteligence,
            "ask for coins for a video" => window.ShowFreeCoins,
            "turn the blood on" => window.EnableBlood,
            "turn the blood off" => window.DisableBlood,
            "fix the camera" => window.TurnFixedCamera,
            "free the camera" => window.TurnFreeCamera,
            "show the statistics tab" => () => tabs.OnStatsBtnAction(Page("Statistics")),
            "show the skins tab" => () => tabs.OnModifyBtnAction(Page("Skins")),
            "show the academy tab" => () => tabs.OnInfoBtnAction(Page("Academy")),
            "show the achievements tab" => () => tabs.OnAchivmentsBtnAction(Page("Achievements")),
            _ => () => tabs.OnSettingsBtnAction(Page("Settings")),
        };
    }

    /// <summary>The window of the fountain at home, open with the player on its site, a preview running if asked.</summary>
    private static Action Decoration(string button, TestWorld world)
    {
        GameContent.Install();
        (RpgData.IsGameTutorialEnded, RpgData.FindMate, RpgData.IsRated) = (true, true, true);
        // Set before the home loads, so that buying doesn't depend on the coins a new game starts
        // with.
        RpgData.CoinsAmount = 10_000;
        Scenes.Load(CoreConfig.HomeScene);
        // The player comes with the loaded scene, and the lines below move him, so they must wait
        // for him.
        world.Await(() => RpgPlayerController.Instance is not null);
        world.Step(3);
        ElementToBuy site = BuyableObjectsController.Instance!.ElementsToBuy
            .Single(element => element.BuaybleObjName == Fountain);
        // The window's Open takes no site, so the player is put on the fountain's and given two
        // steps there before it is opened.
        RpgPlayerController.Instance!.Transform.Position = site.Transform.Position;
        world.Step(2);
        InfoAboutBuyaleGuiController window = InfoAboutBuyaleGuiController.Instance!;
        window.Open();
        // Works can be skipped only once they have begun, so the fountain is bought first. In the
        // same way a preview must run before it can be ended.
        if (button.StartsWith("skip", StringComparison.Ordinal))
            window.Buy();
        if (button.StartsWith("end", StringComparison.Ordinal))
            window.Preview();
        world.Step();
        // The step above lets the purchase or the preview take hold before the press is handed
        // back.
        return button switch
        {
            "buy a decoration" => window.Buy,
            "skip half of a decoration's works" => window.SkipElementConstruction,
            "preview a decoration" => window.Preview,
            _ => window.ClosePreview,
        };
    }
}
