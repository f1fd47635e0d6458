namespace Savannah.Game.Tests;

/// <summary>What an arrival makes of a location: the HUD of its kind, its portal, the menu's models, its animal.</summary>
public sealed class ArrivalTests
{
    // At home the HUD loses the savannah's elements and keeps its own, and the other way round. Either way the portal
    // stands on its marker, and the menu's viewer holds the player's model, then the shared cub's, then the wild kinds.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnArrivalKeepsTheHudOfItsPlaceAndSetsOutThePortalAndTheMenusModels(bool atHome) =>
        Isolated.Run(world =>
        {
            HudLayoutTests.Arrive(world, atHome);
            GuiLinkSaver links = RootController.Instance!.UILinkSaver;
            (List<SceneObject> kept, List<SceneObject> gone) = atHome
                ? (links.HomeSceneElements, links.GameSceneElements)
                : (links.GameSceneElements, links.HomeSceneElements);
            Assert.NotEmpty(kept);
            Assert.All(kept, element => Assert.True(element.Exists()));
            Assert.All(gone, element => Assert.False(element.Exists()));

            Transform marker = Scenes.FindAll<PositionMarker>().Single(marker => marker.Tag == "Portal").Transform;
            Transform portal = Assert.Single(Scenes.FindAll<PortalTrigger>()).Transform.Root;
            Assert.Equal((marker.Position, marker.Rotation), (portal.Position, portal.Rotation));

            GeneralActions commands = GeneralActions.Instance!;
            Camera2Controller viewer = commands.Camera2Animals;
            Assert.Equal(
                [commands.PlayerMenuGO!, commands.SharedCubMenuGO!, .. Scenes.Find<AnimalDatabase>()!.AnimalPrefs],
                viewer.AnimalModels);
            Assert.All(viewer.AnimalModels.Take(2),
                model => Assert.Equal(viewer.MenuModelsTransform, model.Transform.Parent));
        });

    // Through the loading scene, the savannah becomes the active scene and the loading scene goes; the logic scene
    // that it adds, and the components that wait for it (the home's dialogs), stay.
    [Fact]
    public void ATripEndsWithTheTargetActiveAndTheLoadingSceneGone() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        online.Await(() => Scenes.Find<HomeDialogQueue>() is { Enabled: true });

        LoadingSceneController.LoadScene(CoreConfig.GameScene);
        online.Await(() => Scenes.Active.Name == CoreConfig.GameScene && RpgPlayerController.Instance is not null);
        world.Run(1);
        Assert.Equal(
            (CoreConfig.GameScene, null, true),
            (Scenes.Active.Name, Scenes.Get(CoreConfig.LoadingScene), Scenes.Get(CoreConfig.LogicScene) is not null));
    });

    // A location without wildlife says so, and the steps after go on: the player is there.
    [Fact]
    public void ALocationWithoutWildlifeSaysSoAndIsStillPlayed() => Isolated.Run(world =>
    {
        GameContent.Install();
        Scenes.Register(SceneRecipe.Of("Bare", scene => scene.Add("Loader").Add<LogicSceneLoader>()));
        Scenes.Load("Bare");
        world.Await(() => RpgPlayerController.Instance is not null);
        world.Run(1);

        List<string> errors = world.TakeErrors();
        Assert.Contains(errors, error => error.EndsWith("Animal database not found", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.EndsWith("SpawnerManager not found", StringComparison.Ordinal));
        Assert.NotNull(RpgPlayerController.Instance);
    });

    // Online, the player's animal is made for the room as "MyPlayer", from the cub's template when he took a cub, with
    // what the others' games need to show it. The menu shows a cub's own model of him. The family bar goes, and so do a
    // cub's skills.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnimalTakenOnlineIsMadeForTheRoomWithWhatTheOthersNeedToShowIt(bool isCub) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom(() =>
        {
            (RpgData.ClanId, RpgData.IsPlayerBoy, ChatIconUIController.CurrentIconId) = (1, false, 3);
            RpgData.MultiplayerCharacter = isCub
                ? new OnlinePlayerDTO { Id = "7", Type = PlayerType.Cub, IsBoy = true, Name = "Bo", Progress = 0.5f }
                : new OnlinePlayerDTO { Id = RpgData.PlayerID, Type = PlayerType.Female };
            MultiplayerController.I!.Connect();
        });
        // A peer who comes in is told what the room holds, and so which template the animal is made from.
        string template = "";
        RoomClient peer = online.AddPlayer().Rooms;
        peer.Leave();
        peer.ObjectMessage += message => template = message is CreateObject { ViewId: var id } made && id == me.ViewId
            ? made.Template
            : template;
        peer.Join(Room.Name);
        online.Await(() => template != "");

        RoomValues data = me.Require<NetworkView>().Data;
        Assert.Equal(
            (isCub ? "Prefabs/AnimalPlayerCub" : "Prefabs/AnimalPlayer", "MyPlayer"), (template, me.SceneObject.Name));
        Assert.Equal(
            (RpgData.PlayerRawName, "skin_1", RpgData.CurrentPlayerLevel, 1, 3, Room.LocalPlayer!.UserId, isCub, false),
            (data.Get(0, ""), data.Get(1, ""), data.Get(2, 0), data.Get(3, 0), data.Get(4, 0), data.Get(5, ""),
                data.Get(6, !isCub), data.Get(7, true)));
        Assert.NotEmpty(Room.LocalPlayer.UserId);
        Assert.Equal((isCub, !isCub), (GeneralActions.Instance!.PlayerMenuGO!.Get<PlayerCubSkinChanger>() is not null,
            GeneralActions.Instance.PlayerMenuGO.Get<PlayerSkinChanger>() is not null));
        Assert.False(FamilyBarGuiController.Instance!.SceneObject.IsActive);
        Assert.Equal(!isCub, ActionButtonsGuiController.Instance!.SpecialBtn!.SceneObject.IsActive);
    });

    // An animal taken into a room before the back-end has vouched for the player goes with an empty back-end id.
    [Fact]
    public void AnAnimalTakenOnlineWithoutTheBackEndGoesWithAnEmptyId() => Isolated.Run(world =>
    {
        LoadingSceneController.IsMultiplayerScene = true;
        GameContent.Install();
        _ = new Arena(world);
        Assert.Equal("", RpgPlayerController.Instance!.Require<NetworkView>().Data.Get(5, "none"));

        // A room without a connection behind it has no chat.
        Assert.All(world.TakeErrors(), error => Assert.EndsWith("Not in a room, so there is no chat to join", error));
    });
}
