/*
 * Checks the document that carries a player's progress: RpgData.ConfigurePlayerState makes it from
 * local storage, and RpgData.RestorePlayerData writes it back. The round trip goes through JSON
 * and an emptied storage, and a second run then reads what the first one stored.
 */
namespace Savannah.Game.Tests;

public sealed class RestoreDocumentTests
{
    // Numbers that the document carries under keys of other features, each set away from its default.
    private static readonly (string Key, int Value)[] Numbers =
    [
        ("vantrel_current_icon", 3), ("homeCS_firstTimeMate", 0), ("homeCS_firsttime", 0),
        ("bundle_purchased_dlc_forestscene", 1), ("vantrel_lastQid_Bolgrith", 12), ("pet_bought_2", 1),
    ];

    [Fact]
    public void ANewPlayersDocumentHasTheDefaultsAndIsKeptUntilForced() => Isolated.Run(_ =>
    {
        GameContent.Install();
        // The text is compared as written, so the names, order and defaults of these fields are
        // all fixed here.
        string json = Json.Write(RpgData.ConfigurePlayerState(force: false));
        Assert.Contains(""","w":500,"x":"","y":"","z":"","aa":"","ab":"","ac":"","ad":"","af":"0;0;0;0;0;",""", json);
        Assert.Contains(""","ag":"0;0;0;0;0;0;0;0;0;0;0;0;0;","ah":"","ai":0,"aj":-1,"ak":0,""", json);

        // The document made above holds 0 coins and is handed out again until force is true, which
        // makes it anew with 7.
        RpgData.CoinsAmount = 7;
        Assert.Equal(0, RpgData.ConfigurePlayerState(force: false).Coins);
        Assert.Equal(7, RpgData.ConfigurePlayerState(force: true).Coins);
    });

    [Fact]
    public void RestoringBringsEverythingBackWhateverTheCubsAreCalled() => Isolated.Run(
        _ =>
        {
            GameContent.Install();
            (RpgData.CoinsAmount, RpgData.IsPlayerBoy, RpgData.FindMate) = (90, false, true);
            // The semicolon also separates entries in stored lists, so it is dropped from the
            // name, and the cub comes back as "Ada".
            CubSystem.AddCub("A;da", isBoy: false);
            CubSystem.AddCub("Bo", isBoy: true);
            // Ids start at 0, so this is Bo; the other cub keeps a progress of 0.
            CubSystem.GetCubeById(1).Progress = 0.25f;
            LocalStorage.SetString("vantrel_skins_storage_1", "skin_1;skin_2;");
            LocalStorage.SetInt("vantrel_icon_13", 1);
            LocalStorage.SetString("vantrel_skin_1", "skin_3");
            LocalStorage.SetString("vantrel_new_skins_1", "skin_3;");
            RpgData.IsGameTutorialEnded = true;
            foreach ((string key, int value) in Numbers)
                LocalStorage.SetInt(key, value);
            LocalStorage.SetString("vantrel_simplequest_Bolgrith_ids", "4;5;");
            StateSaver state = Json.Read<StateSaver>(Json.Write(RpgData.ConfigurePlayerState(force: true)))!;
            // The closing semicolon leaves an empty piece after "Totem", which must not open an
            // element without a name.
            state.HomeElements = "Totem;";

            // With the storage emptied, whatever the second run finds must have come from the
            // document.
            LocalStorage.DeleteAll();
            RpgData.RestorePlayerData(state);
            Assert.Equal(state.PlayerId, RpgData.PlayerID);
        },
        _ =>
        {
            Assert.Equal((90, false, true), (RpgData.CoinsAmount, RpgData.IsPlayerBoy, RpgData.FindMate));
            Assert.Equal((1, 1), (RpgData.CurrentPlayerLevel, LocalStorage.GetInt("vantrel_icon_13")));
            Assert.Equal("skin_1;skin_2;", LocalStorage.GetString("vantrel_skins_storage_1"));
            Assert.Equal(("skin_3", "skin_3;"),
                (LocalStorage.GetString("vantrel_skin_1"), LocalStorage.GetString("vantrel_new_skins_1")));
            Assert.True(RpgData.IsGameTutorialEnded);
            // The fallback is -1 because two of the numbers are 0, which a missing key would
            // otherwise pass for.
            Assert.Equal(Numbers, Numbers.Select(entry => (entry.Key, LocalStorage.GetInt(entry.Key, -1))));
            Assert.Equal("4;5;", LocalStorage.GetString("vantrel_simplequest_Bolgrith_ids"));
            Assert.Equal((true, false), (RpgData.IsHomeElementOpened("Totem"), RpgData.IsHomeElementOpened("")));
            Assert.Equal(
                [("Ada", false, 0), ("Bo", true, 0.25f)],
                CubSystem.GetCubIds().Select(CubSystem.GetCubeById)
                    .Select(cub => (cub.CubName, cub.IsBoy, cub.Progress)));
        });

    [Fact]
    public void ADocumentWithoutPetsOrIconsLeavesThemAsTheyWere() => Isolated.Run(_ =>
    {
        GameContent.Install();
        StateSaver state = RpgData.ConfigurePlayerState(force: true);
        (state.PetsBought, state.IconsBought) = ("", "");
        // Stored after the document was made, so an empty field must mean "leave alone" and not
        // "clear".
        LocalStorage.SetInt("pet_bought_2", 1);
        LocalStorage.SetInt("vantrel_icon_13", 1);
        RpgData.RestorePlayerData(state);
        Assert.Equal((1, 1), (LocalStorage.GetInt("pet_bought_2"), LocalStorage.GetInt("vantrel_icon_13")));
    });
}
