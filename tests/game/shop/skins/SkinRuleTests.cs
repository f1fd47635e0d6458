/*
 * Checks how the skin catalogue is built from the game-state document and how a key's state
 * follows from its stored strings. A test installs the content first and fills AppModel.GameState
 * before anything asks SkinsConfig for skins, because a list is built once and then kept. State is
 * written through SkinManager or straight into Preferences and LocalStorage, then read back from
 * the other side. The last test drives the open shop, which SkinTests.OpenPlayersSkins sets up.
 */
namespace Savannah.Game.Tests;

public sealed class SkinRuleTests
{
    /// <summary>
    /// Ends the storage keys, so this id's chosen skin is kept under vantrel_skin_7.
    /// </summary>
    private const string Cub = "7";

    [Fact]
    public void EachTypeJoinsItsOwnDocumentListWithItsOwnLooksOnceAProcess() => Isolated.Run(_ =>
    {
        GameContent.Install();
        Json.Populate(
            """
            { "playerSkins": [{ "key": "skin_4" }, { "key": "gold" }, { "key": "skin_2" }],
              "cubSkins": [{ "key": "skin_9" }] }
            """,
            AppModel.GameState);
        var looks = Assets.Load<SkinsConfigDataHolder>(SkinDataConstants.PathToListInResources)!;

        (SkinType, List<SkinData>, string[])[] expected =
        [
            (SkinType.Male, looks.SkinsMaleData, ["skin_4", "skin_2"]),
            (SkinType.Female, looks.SkinsFemaleData, ["skin_4", "skin_2"]),
            (SkinType.Cub, looks.SkinsCubData, ["skin_9"]),
        ];
        foreach ((SkinType type, List<SkinData> own, string[] keys) in expected)
        {
            // Male and Female share the playerSkins list, and gold drops out because it has no
            // look, so three document keys give two skins.
            IReadOnlyList<SkinInfo> skins = SkinsConfig.SkinInfo(type)!;
            Assert.Equal(keys, skins.Select(skin => skin.SkinKey));
            // Compares references, so an equal look taken from another type's list would fail.
            Assert.All(skins, skin => Assert.Same(own.Find(look => look.SkinId == skin.SkinKey), skin.SkinData));
            Assert.Equal(keys, keys.Select(key => SkinsConfig.SkinInfoById(type, key)!.SkinDto.Key));
        }

        // A later document changes nothing that was built.
        Json.Populate("""{ "cubSkins": [{ "key": "skin_1" }] }""", AppModel.GameState);
        Assert.Equal(["skin_9"], SkinsConfig.SkinInfo(SkinType.Cub)!.Select(skin => skin.SkinKey));
        // Cubs do have a look for skin_1, so the null comes from the list having been built
        // already.
        Assert.Null(SkinsConfig.SkinInfoById(SkinType.Cub, "skin_1"));
    });

    [Fact]
    public void AKeysStateIsNewThenChosenThenBoughtThenLockedAndMatchesWholeKeysOnly() => Isolated.Run(_ =>
    {
        GameContent.Install();
        Assert.Equal("skin_1", SkinManager.GetLastSkinById(Cub));
        // With nothing stored, skin_1 counts as chosen by default.
        Assert.Equal([1, 2, 2], States("skin_1", "skin_2", "skin_10"));

        SkinManager.SetLastSkinById(Cub, "skin_3");
        Preferences.SetString("vantrel_skins_storage_" + Cub, "skin_10;skin_3;skin_4;");
        LocalStorage.SetString("vantrel_new_skins_" + Cub, "skin_30;;skin_3;skin_5;");
        Assert.Equal("skin_3", Preferences.GetString("vantrel_skin_" + Cub));

        // By the numbers of the skin buttons: bought 0, chosen 1, locked 2, new 3.
        Assert.Equal([3, 0, 3, 2, 2, 0], States("skin_3", "skin_4", "skin_5", "skin_1", "skin_30;", "skin_10"));
        // The stored list has an empty entry between two semicolons, which must not make an empty
        // key new.
        Assert.False(SkinManager.IsNew(Cub, ""));
        SkinManager.SetLastSkinById(Cub, "skin_4");
        Assert.Equal([3, 1, 2], States("skin_3", "skin_4", "skin_6"));

        int[] States(params string[] keys) => [.. keys.Select(key => (int)SkinManager.GetSkinState(Cub, key))];
    });

    [Fact]
    public void OwnedKeysAreWrittenOnceEachAndNewOnesMoveOverInTheirOrder() => Isolated.Run(_ =>
    {
        GameContent.Install();
        SkinManager.AddToStorage(Cub, "skin_2");
        SkinManager.AddToStorage(Cub, "skin_2");
        SkinManager.AddToStorage(Cub, "skin_1");
        Assert.Equal("skin_2;skin_1;", Preferences.GetString("vantrel_skins_storage_" + Cub));

        LocalStorage.SetString("vantrel_new_skins_" + Cub, "skin_5;;skin_1;skin_3;");
        SkinManager.MoveNewSkinsToStorage(Cub);
        // Empty and already owned entries are skipped: skin_5 and skin_3 are appended in their
        // order, and skin_1 is not repeated.
        Assert.Equal("skin_2;skin_1;skin_5;skin_3;", Preferences.GetString("vantrel_skins_storage_" + Cub));
        Assert.Equal("", LocalStorage.GetString("vantrel_new_skins_" + Cub));
        Assert.Equal(SkinState.Bought, SkinManager.GetSkinState(Cub, "skin_5"));
    });

    [Fact]
    public void AFreeSkinIsChosenWithoutBeingOwnedAndAPricedOneOnlyTriedOn() => Isolated.Run(world =>
    {
        GameContent.Install();
        Json.Populate(
            $$"""
            { "playerSkins": [{{Skin("skin_1", 0, "Common")}}, {{Skin("skin_4", 0, "Rare")}},
              {{Skin("skin_5", -1, "Epic")}}, {{Skin("skin_2", 150, "Legendary")}}] }
            """,
            AppModel.GameState);
        SkinTests.OpenPlayersSkins(world);
        SkinManager shop = SkinManager.Instance!;
        SkinOffer offer = CharacterWindowGuiController.Instance!.Offer!;
        string me = RpgData.PlayerID;
        List<string> announced = [];
        // Subscribed after the window opens, so the list holds just what the presses below cause.
        SkinManager.OnSkinChanged += announced.Add;

        List<string> seen = [];
        foreach (string key in new[] { "skin_4", "skin_5", "skin_2" })
        {
            shop.ChangeSkin(key);
            seen.Add(string.Join(' ', key, SkinManager.GetSkinState(me, key), SkinManager.GetLastSkinById(me),
                Worn(shop.MenuSkinChanger), Worn(shop.GameSkinChanger), offer.PriceSkin.IsActive,
                offer.BuyButtonSkin.IsActive, offer.FrameStar.SpriteName, offer.FrameLabel.Term, shop.SelectedPrice));
        }

        // Prices 0 and -1 dress both models and become the chosen skin. At 150 the menu model
        // alone changes, and skin_5 stays chosen.
        Assert.Equal(
        [
            "skin_4 Chosen skin_4 skin_4 skin_4 False False Star_Rare RareKey 0",
            "skin_5 Chosen skin_5 skin_5 skin_5 False False Star_Epic EpicKey -1",
            "skin_2 Locked skin_5 skin_2 skin_5 True True Star_Legendary LegendaryKey 150",
        ], seen);
        Assert.Equal("150", offer.PriceForSkin.Text);
        Assert.Equal(["skin_4", "skin_5"], announced);
        // Choosing a free skin does not write it to the owned list, which still holds just the
        // default.
        Assert.Equal("skin_1;", Preferences.GetString("vantrel_skins_storage_" + me));

        shop.ChangeSkin("skin_4");
        Assert.False(offer.PriceSkin.IsActive || offer.BuyButtonSkin.IsActive);
    });

    private static string Skin(string key, int price, string frame) =>
        $$"""
        { "key": "{{key}}", "price": {{price}}, "frameType": "{{frame}}",
          "localizedName": [{ "locale": "en", "value": "{{key}}" }] }
        """;

    private static string? Worn(AbstractSkinChanger? model) => model?.CurrentSkinData?.SkinKey;
}
