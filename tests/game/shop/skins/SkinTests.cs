/*
 * Plays through the skin shop in a running scene: trying on, buying, new-skin marks, scrolling of
 * the row, cubs and the look of a worn skin. Two models matter throughout: the menu model shows
 * what is being tried on, while the game model shows what the animal really wears. Most tests
 * store the chosen, owned or new skins first and then call OpenPlayersSkins, because the row reads
 * them as it opens. Later steps run the world for some frames, so that layout and scrolling can
 * settle before anything is measured.
 */
namespace Savannah.Game.Tests;

public sealed class SkinTests
{
    private static SkinManager Shop => SkinManager.Instance!;

    private static string Me => RpgData.PlayerID;

    [Fact]
    public void TheCatalogueKeepsTheDocumentsOrderAndOnlySkinsThatHaveALook() => Isolated.Run(world =>
    {
        GameContent.Install();
        Json.Populate("""{ "cubSkins": [{ "key": "skin_3" }, { "key": "gold" }, { "key": "skin_1" }] }""",
            AppModel.GameState);
        // The order is the document's, with skin_3 ahead of skin_1, and gold is dropped for want
        // of a look.
        Assert.Equal(["skin_3", "skin_1"], SkinsConfig.SkinInfo(SkinType.Cub)!.Select(skin => skin.SkinKey));

        // skin_1 is a valid cub key here, so the null is due to the undefined type, which also
        // logs one error.
        Assert.Null(SkinsConfig.SkinInfoById((SkinType)7, "skin_1"));
        Assert.Contains("No type 7 defined", Assert.Single(world.TakeErrors()));
    });

    [Fact]
    public void ASkinIsOnlyTriedOnUntilItIsPaidFor() => Isolated.Run(world =>
    {
        OpenPlayersSkins(world);
        List<string> announced = [];
        SkinManager.OnSkinChanged += announced.Add;

        Shop.ChangeSkin("skin_2");
        // An unknown key leaves the selection alone: the menu model keeps skin_2, and that is what
        // BuySkin goes on to buy.
        Shop.ChangeSkin("no such skin");
        // One coin short of the price of 150, so buying opens the out-of-money window and neither
        // takes coins nor dresses the animal.
        RpgData.CoinsAmount = 149;
        Shop.BuySkin();
        Assert.True(OutOfMoneyGuiController.I!.IsOpened);
        Assert.Equal(("skin_2", "skin_1"), (Worn(Shop.MenuSkinChanger), Worn(Shop.GameSkinChanger)));
        Assert.Equal(SkinState.Locked, SkinManager.GetSkinState(Me, "skin_2"));

        // Exactly the price is enough, and leaves 150 - 150 = 0 coins.
        RpgData.CoinsAmount = 150;
        Shop.BuySkin();
        SkinOffer offer = CharacterWindowGuiController.Instance!.Offer!;
        Assert.False(offer.PriceSkin.IsActive || offer.BuyButtonSkin.IsActive);
        // Puts the old skin back on, so that skin_2 can later be seen as Bought; while worn it
        // would read Chosen.
        Shop.ChangeSkin("skin_1");
        // Trying on and the failed purchase announce nothing. The purchase itself does, and so
        // does changing back to an owned skin.
        Assert.Equal(["skin_2", "skin_1"], announced);

        // Closing the window goes back to what the animal wears, and hides a price that was shown.
        Shop.ChangeSkin("skin_3");
        Shop.OnModifyWindowClose();
        Assert.Equal(("skin_1", false), (Worn(Shop.MenuSkinChanger), offer.PriceSkin.IsActive));
        Assert.Equal(0, RpgData.CoinsAmount);
        Assert.Equal(SkinState.Bought, SkinManager.GetSkinState(Me, "skin_2"));
        Assert.Equal("skin_1;skin_2;", Preferences.GetString($"vantrel_skins_storage_{Me}"));
    });

    [Fact]
    public void NewSkinsAreMarkedOnceAndEachLeadsTheRowToTheNext() => Isolated.Run(world =>
    {
        // Stored before the window opens, with skin_10 first, so the order of this list differs
        // from the order of the buttons.
        LocalStorage.SetString($"vantrel_new_skins_{Me}", "skin_10;skin_2;");
        OpenPlayersSkins(world);
        PlayerChangeColorGuiController row = PlayerChangeColorGuiController.I!;
        // A view 300 wide is too narrow for the row, which gives it something to scroll.
        row.ScrollView.Place = Place.BottomLeft(0, 0, 300, 120);
        world.Step(2);
        // A mark is found by sharing its name with NewSkinLabel, and there is one for each of the
        // two new skins.
        Assert.Equal(2, Marks());
        Assert.All(
            row.SceneObject.SelfAndDescendants().Where(part => part.Name == row.NewSkinLabel.Name),
            mark => Assert.Equal(new Vector3(2.9f, 52, 0), mark.Transform.LocalPosition));
        // While new skins wait to be looked at, no button glows, not even that of the worn skin.
        Assert.DoesNotContain(Buttons(), button => button.SelectedGlow.SceneObject.IsActive);

        // Index 1 is skin_2. Pressing it leaves skin_10 as the remaining new skin, so the row
        // scrolls on to the far end, position 1.
        Buttons()[1].OnChangeBtnAction();
        world.Run(1.5f);
        Assert.Equal(1, row.ScrollView.Position, 0.01f);
        // A new skin counts as owned, so the press puts it on the animal without a purchase.
        Assert.Equal("skin_2", Worn(Shop.GameSkinChanger));

        row.SceneObject.SetActive(false);
        row.SceneObject.SetActive(true);
        world.Step();
        // skin_10 was not pressed, yet its mark is gone too: closing the row moves what is still
        // new into the owned skins.
        Assert.Equal(0, Marks());
        Assert.Equal((SkinState.Chosen, SkinState.Bought), (Buttons()[1].CurrentState, Buttons()[9].CurrentState));

        int Marks() => row.SceneObject.SelfAndDescendants().Count(part => part.Name == row.NewSkinLabel.Name);

        List<AbstractChangeSkinGuiButtonController> Buttons() =>
            row.SceneObject.GetAllInChildren<AbstractChangeSkinGuiButtonController>();
    });

    // Closed before its new skins were looked at, the row forgets them: open again, it springs to the worn skin.
    [Fact]
    public void AReopenedRowForgetsWhatWasNewAndSpringsTheWornSkinToItsMiddle() => Isolated.Run(world =>
    {
        LocalStorage.SetString($"vantrel_new_skins_{Me}", "skin_2;skin_10;");
        // Set before opening. skin_5 lies well inside the row, so it can reach the middle without
        // the scroll stopping at an end.
        SkinManager.SetLastSkinById(Me, "skin_5");
        OpenPlayersSkins(world);
        PlayerChangeColorGuiController row = PlayerChangeColorGuiController.I!;
        row.ScrollView.Place = Place.BottomLeft(0, 0, 300, 120);
        world.Step(2);
        List<AbstractChangeSkinGuiButtonController> buttons =
            row.SceneObject.GetAllInChildren<AbstractChangeSkinGuiButtonController>();
        buttons[2].OnChangeBtnAction();
        row.SceneObject.SetActive(false);
        Assert.DoesNotContain(buttons, button => button.SelectedGlow.SceneObject.IsActive);

        // Starting from 0 makes early divided by the final position the share of the way covered.
        row.ScrollView.Position = 0;
        row.SceneObject.SetActive(true);
        world.Run(0.1f);
        float early = row.ScrollView.Position;
        world.Run(1.5f);
        Assert.Equal([4], buttons.Index().Where(each => each.Item.SelectedGlow.SceneObject.IsActive).Select(each => each.Index));
        Assert.Equal(
            row.ScrollView.ScreenRect.Center.X, buttons[4].Require<Widget>().ScreenRect.Center.X, 1f);
        // After 0.1 s the row is about half way. A jump would give 1, and an even glide over the
        // whole 1.6 s about 0.06.
        Assert.InRange(early / row.ScrollView.Position, 0.3f, 0.6f);

        // New skins take the row to the first of them, with nothing lit, and a press elsewhere only names its skin.
        row.SceneObject.SetActive(false);
        // Written while the row is closed, since it looks for new skins as it opens. The first,
        // skin_7, is button 6.
        LocalStorage.SetString($"vantrel_new_skins_{Me}", "skin_7;skin_9;");
        row.SceneObject.SetActive(true);
        world.Run(1.5f);
        Assert.DoesNotContain(buttons, button => button.SelectedGlow.SceneObject.IsActive);
        Assert.Equal(Middle(), buttons[6].Require<Widget>().ScreenRect.Center.X, 1f);
        buttons[0].OnChangeBtnAction();
        world.Run(1.5f);
        // Button 0 is not new, so pressing it changes the name shown but leaves the row centred on
        // skin_7.
        Assert.Equal(Middle(), buttons[6].Require<Widget>().ScreenRect.Center.X, 1f);
        Assert.Equal("Tawny", row.SkinName.Text);

        float Middle() => row.ScrollView.ScreenRect.Center.X;
    });

    [Fact]
    public void ACubThatIsNotInTheSceneCanBeDressedAndNobodyElseIs() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        // The first cub added gets the id "0", under which its skin is read below.
        CubSystem.AddCub("Kito", isBoy: true);
        RpgData.CoinsAmount = 100;

        // Never woken, so it needs none of a card's widgets.
        var card = new SceneObject("Card");
        // Switched off before the component is added, as adding it to an active object would wake
        // it.
        card.SetActive(false);
        card.Add<FamilyItemGuiView>().ItemClicked();
        world.Step(4);
        CubSkinChangerGuiController window = CubSkinChangerGuiController.Instance!;
        AbstractChangeSkinGuiButtonController pressed = CubChangeColorGuiController.I!.SceneObject
            .GetAllInChildren<AbstractChangeSkinGuiButtonController>().Single(button => button.Index == "skin_2");
        // Silences everything first, so a Click found playing afterwards must come from this
        // press.
        GlobalAudioManager.StopAllSounds();
        pressed.OnChangeBtnAction();
        Assert.Equal(("skin_2", true), (Worn(Shop.MenuSkinChanger), pressed.SelectedGlow.SceneObject.IsActive));
        Assert.Contains(Scenes.FindAll<SoundSource>(), source => source is { IsPlaying: true, Clip.Name: "Click" });
        window.BuyCurrentSkin();
        window.Close();
        Assert.False(window.IsOpened);

        // The purchase is stored under the cub's id and leaves the player's own choice alone,
        // although both use the same shop and menu model.
        Assert.Equal(("skin_2", "skin_1"), (SkinManager.GetLastSkinById("0"), SkinManager.GetLastSkinById(Me)));
        Assert.Equal("skin_1", Worn(RpgPlayerController.Instance!.Get<AbstractSkinChanger>()));
        Assert.False(GeneralActions.Instance!.Camera2Animals.SceneObject.IsActive);
        Assert.False(GameController.Instance!.IsOpenedCharacterScreen);
    });

    [Fact]
    public void ACubsModelTakesItsHoldersNewIdButKeepsItsSkinUntilToldToChange() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        CubSystem.AddCub("Kito", isBoy: true);
        CubSystem.AddCub("Ada", isBoy: false);
        SkinManager.SetLastSkinById("0", "skin_2");
        SkinManager.SetLastSkinById("1", "skin_3");
        // The id is given while the model is being prepared, because the default skin is stored
        // for whichever id it has when it starts.
        SceneObject cub = Assets.Load<Template>(GameFamilySpawner.CubPath)!.Instantiate(
            prepare: model => model.Require<CubIdHolder>().Id = "0");
        world.Step();
        var model = cub.Require<CubSkinChanger>();
        model.SetLastSkin();
        // The chosen skin was skin_2, so skin_1 can be in storage just because starting the model
        // put it there.
        Assert.Equal(("0", "skin_2", true), (model.Id, Worn(model), SkinManager.IsInStorage("0", "skin_1")));

        cub.Require<CubIdHolder>().Id = "1";
        // Id is read through to the holder at once, but the skin stays until SetLastSkin looks it
        // up again under the new id.
        Assert.Equal(("1", "skin_2"), (model.Id, Worn(model)));
        model.SetLastSkin();
        Assert.Equal("skin_3", Worn(model));
        // Neither the new id nor SetLastSkin grants the default skin. That happened at the start,
        // for id "0".
        Assert.False(SkinManager.IsInStorage("1", "skin_1"));

        // The cub that the player takes into a room is dressed as the character chosen for it.
        RpgData.MultiplayerCharacter = new OnlinePlayerDTO { Id = "7", Type = PlayerType.Cub };
        var played = new SceneObject("Played").Add<PlayerCubSkinChanger>(added => added.SkinType = SkinType.Cub);
        world.Step();
        Assert.Equal(("7", true), (played.Id, SkinManager.IsInStorage("7", "skin_1")));
    });

    [Fact]
    public void TheRowOpensOnTheWornSkinByItsName() => Isolated.Run(world =>
    {
        GameContent.Install();
        Json.Populate(
            """
            { "playerSkins": [{ "key": "skin_1", "frameType": "Common" },
              { "key": "skin_3", "frameType": "Rare", "localizedName": [{ "locale": "en", "value": "Ash" }] }] }
            """,
            AppModel.GameState);
        SkinManager.SetLastSkinById(Me, "skin_3");
        OpenPlayersSkins(world);
        PlayerChangeColorGuiController row = PlayerChangeColorGuiController.I!;

        // The document lists two skins, so the row has two buttons in that order, and the worn
        // skin_3 is the second.
        Assert.Equal(
            [false, true],
            row.SceneObject.GetAllInChildren<AbstractChangeSkinGuiButtonController>()
                .Select(button => button.SelectedGlow.SceneObject.IsActive));
        Assert.Equal(
            ("Ash", "skin_3", "Star_Rare"),
            (row.SkinName.Text, Worn(Shop.MenuSkinChanger), CharacterWindowGuiController.Instance!.Offer!.FrameStar.SpriteName));
    });

    [Fact]
    public void LeavingTheSkinsPageTakesOffASkinOnlyTriedOn() => Isolated.Run(world =>
    {
        OpenPlayersSkins(world);
        Shop.ChangeSkin("skin_2");
        CharacterWindowTabGuiController tabs = CharacterWindowGuiController.Instance!.TabsController;
        // Goes to some page other than the skins page. The window stays open, so this covers a
        // different way out than OnModifyWindowClose.
        tabs.OnInfoBtnAction(tabs.Tabs.First(page => page.Name != "SkinsPage"));
        world.Step();
        Assert.Equal("skin_1", Worn(Shop.MenuSkinChanger));
    });

    // The pressed skin's button stands out of its row; a model wears the skin in its own light, with the skin's own
    // decorations over its back and at its feet, and none of another skin's.
    [Fact]
    public void APressedSkinStandsOutAndIsWornWithItsOwnLookAndDecorations() => Isolated.Run(world =>
    {
        OpenPlayersSkins(world);
        List<AbstractChangeSkinGuiButtonController> buttons =
            PlayerChangeColorGuiController.I!.SceneObject.GetAllInChildren<AbstractChangeSkinGuiButtonController>();
        AbstractSkinChanger menu = Shop.MenuSkinChanger!, animal = Shop.GameSkinChanger!;
        // Set on the menu model alone, so the two models take different materials: Unlited here
        // and Real on the animal.
        menu.IsUnlited = true;

        buttons[9].OnChangeBtnAction();
        SkinInfo pressed = menu.CurrentSkinData!;
        Assert.Equal("skin_10", pressed.SkinKey);
        Assert.Same(pressed.SkinData.Materials.Unlited, menu.MeshRenderer.Material);
        // Inactive markers are searched as well and then filtered out, so a decoration of another
        // skin left switched on would show up in this list.
        Assert.Equal(
            ["BackDecorations skin_10", "PawDecorations skin_10"],
            menu.SceneObject.GetAllInChildren<SkinParticleItemMarker>(includeInactive: true)
                .Where(mark => mark.SceneObject.IsActive)
                .Select(mark => $"{mark.Transform.Parent!.SceneObject.Name} {mark.SkinName}"));
        animal.ChangeSkin("skin_2");
        Assert.Same(animal.CurrentSkinData!.SkinData.Materials.Real, animal.MeshRenderer.Material);

        // The pressed button is larger, white and glowing. skin_1 shows the resting look: scale
        // 0.75, grey and no glow.
        Assert.Equal(
            [
                $"skin_10 Male_skin_10 True 0.85 {Color.White} Frame_{pressed.SkinDto.FrameType}",
                $"skin_1 Male_skin_1 False 0.75 {new Color(0.745f, 0.745f, 0.745f, 1)} Frame_{Frame("skin_1")}",
            ],
            new[] { buttons[9], buttons[0] }.Select(button => string.Join(' ', button.Index, button.BtnImage.SpriteName,
                button.SelectedGlow.SceneObject.IsActive, button.BtnImage.Transform.LocalScale.X, button.BtnImage.Color,
                button.Frame.SpriteName)));

        string? Frame(string key) => SkinsConfig.SkinInfoById(menu.SkinType, key)!.SkinDto.FrameType;
    });

    private static string? Worn(AbstractSkinChanger? model) => model?.CurrentSkinData?.SkinKey;

    /// <summary>Opens the character window at its skins page.</summary>
    internal static void OpenPlayersSkins(TestWorld world)
    {
        // The arena is made for what its constructor sets up in the world, so the object itself is
        // not kept.
        _ = new Arena(world);
        ShowPlayersSkins(world);
    }

    /// <summary>Opens the character window on its skins page, in a game that is already being played.</summary>
    internal static void ShowPlayersSkins(TestWorld world)
    {
        // Needs a scene that already has a player bar. The window's tabs are read after a step,
        // once it has opened.
        PlayerBarGuiController.Instance!.OpenCharacterWindow();
        world.Step();
        CharacterWindowTabGuiController tabs = CharacterWindowGuiController.Instance!.TabsController;
        tabs.OnModifyBtnAction(tabs.Tabs.Single(page => page.Name == "SkinsPage"));
        world.Step(4);
    }
}
