namespace Savannah.Game.Tests;

/// <summary>
/// Another player's animal as it shows here: his plate over it, its health bar, its size, its skin and its mark on the
/// map, each from what its owner created it with and then tells the room.
/// </summary>
public sealed class PuppetTests
{
    [Fact]
    public void AnAdultsCopyShowsWhatItsOwnerTellsAndGrowsWithHisLevels() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        var owner = new RoomPeer(online.AddPlayer("Bo+5").Rooms);
        const int level = 14, icon = 2, newIcon = 3;
        int view = Create(online, owner, LogicSceneLoader.AdultPlayerPath,
            "Bo+5", "skin_2", level, SelectClanWindowGuiController.ClawClan, icon, "", false, true);
        NetworkPlayerController puppet = Room.FindView(view)!.Require<NetworkPlayerController>();
        NetworkPlayerWorldUi plate = puppet.WorldUi!;
        Sprite missing = puppet.GetInChildren<PositionMarker>()!.Require<Sprite>();
        ChatIconUIController icons = ChatIconUIController.I!;

        Assert.Equal(("Bo", "14", false, true), (plate.PlayerNameLabel.Text, plate.LevelLabel.Text,
            plate.PawClanIcon.IsActive, plate.ClawClanIcon.IsActive));
        Assert.Equal(icons.GetIconById(icon), plate.PlayerIcon.SpriteName);
        Assert.NotEqual(icons.GetIconById(icon), icons.GetIconById(newIcon));
        Assert.Equal(new Vector3(0.225f, 1.26f, 0.417f), plate.Transform.LocalPosition);
        Assert.Equal("skin_2", puppet.SkinChanger!.CurrentSkinData?.SkinKey);
        MapGuiMarker mark = puppet.Require<MapGuiMarker>();
        Assert.Equal(("paw", true, true, false), (mark.Key, mark.IsActive, mark.IsPermanent, mark.IsPulsing));

        // A male of level 14 has grown 14/25 of the way from 1 to 1.2.
        Assert.Equal(1.112f, puppet.Transform.LocalScale.X, 0.001f);
        Assert.DoesNotContain(puppet.SceneObject.GetAllInChildren<Component>(),
            part => part is RpgPlayerController or BolgrithPlayerInput or AbstractMotor or RpgSystem or RigidBody);

        // The bar covers as much as he has lost.
        foreach ((float health, float covered) in ((float, float)[])[(0.25f, 0.75f), (1, 0), (0, 1), (2, 0), (-1, 1)])
        {
            owner.Call(view, "SetHealthRpc", health);
            Settle(online, owner);
            Assert.Equal(covered, missing.FillAmount, 0.001f);
        }

        // His levels grow him with a flourish, a level past the last growth no more than it; the plate reads the
        // room's properties.
        int flourishes = Flourishes(puppet);
        foreach ((int reached, float scale) in ((int, float)[])[(25, 1.2f), (60, 1.3f), (70, 1.3f)])
        {
            owner.Call(view, "LevelUpRpc", reached);
            Settle(online, owner);
            Assert.Equal(scale, puppet.Transform.LocalScale.X, 0.001f);
        }

        Assert.Equal(flourishes + 3, Flourishes(puppet));
        owner.Call(view, "IconUpRpc", newIcon);
        Settle(online, owner);
        Assert.Equal(icons.GetIconById(newIcon), plate.PlayerIcon.SpriteName);
        owner.Rooms.SetProperties(new RoomProperties((RoomUtils.LevelKey(view), 15), (RoomUtils.IconKey(view), icon)));
        Settle(online, owner);
        Assert.Equal(("15", icons.GetIconById(icon)), (plate.LevelLabel.Text, plate.PlayerIcon.SpriteName));

        // He changes his skin and shows an emote. What the room deals out to him is for his own copy, not this one,
        // and no mistake of his.
        EmotionData emote = EmotionsConfig.Data[0];
        int strays = Room.StrayCalls;
        owner.Call(view, "SetSkinRpc", "skin_1");
        owner.Call(view, "EmotionChangedRpc", emote.Id);
        owner.Call(view, "TakeDamageRpc", 5);
        owner.Call(view, "GiveCoinsRpc", 5);
        Settle(online, owner);
        PlayerEmotionsController emotes = puppet.EmotionsController!;
        Assert.Equal(("skin_1", true, emote.Sprite, strays), (puppet.SkinChanger.CurrentSkinData?.SkinKey,
            emotes.EmotionRoot.IsActive, emotes.EmotionImage.SpriteName, Room.StrayCalls));
    });

    // A female is smaller than a male of her level; a cub keeps its size through its levels; the first icon shows like
    // any other; a clan of neither kind shows no badge.
    [Fact]
    public void AFemaleIsSmallerAndACubKeepsItsSize() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        var owner = new RoomPeer(online.AddPlayer("Zuri+6").Rooms);
        int female = Create(online, owner, LogicSceneLoader.AdultPlayerPath,
            "Zuri+6", "", 14, SelectClanWindowGuiController.PawClan, 0, "", false, false);
        int cub = Create(online, owner, LogicSceneLoader.CubPlayerPath, "Zuri+6", "", 14, -1, 0, "", true, true);
        NetworkPlayerController her = Room.FindView(female)!.Require<NetworkPlayerController>();
        NetworkPlayerController young = Room.FindView(cub)!.Require<NetworkPlayerController>();
        Vector3 cubSize = young.Transform.LocalScale;

        // (0.9 + 0.3 × 14/25) × 0.9
        Assert.Equal(0.9612f, her.Transform.LocalScale.X, 0.001f);
        Assert.Equal((true, false), (her.WorldUi!.PawClanIcon.IsActive, her.WorldUi.ClawClanIcon.IsActive));
        Assert.Equal(ChatIconUIController.I!.GetIconById(0), her.WorldUi.PlayerIcon.SpriteName);
        Assert.NotEqual("", her.WorldUi.PlayerIcon.SpriteName);
        Assert.Equal((false, false), (young.WorldUi!.PawClanIcon.IsActive, young.WorldUi.ClawClanIcon.IsActive));

        int flourishes = Flourishes(young);
        owner.Call(cub, "LevelUpRpc", 25);
        owner.Call(female, "LevelUpRpc", 25);
        Settle(online, owner);
        Assert.Equal((cubSize, flourishes + 1), (young.Transform.LocalScale, Flourishes(young)));
        Assert.Equal(1.08f, her.Transform.LocalScale.X, 0.001f);
    });

    // What the owner has told the room of his level and his icon since he created his animal stands in the room's
    // properties, which a copy made only now reads as it starts.
    [Fact]
    public void ACopyReadsItsLevelAndIconFromTheRoomAsItStarts() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        var owner = new RoomPeer(online.AddPlayer("Bo+5").Rooms);
        int next = owner.Actor * ViewIds.PerActor + 1;
        owner.Rooms.SetProperties(new RoomProperties((RoomUtils.LevelKey(next), 16), (RoomUtils.IconKey(next), 3)));
        int view = Create(online, owner, LogicSceneLoader.AdultPlayerPath,
            "Bo+5", "", 14, SelectClanWindowGuiController.ClawClan, 2, "", false, true);
        world.Step();

        NetworkPlayerWorldUi plate = Room.FindView(view)!.Require<NetworkPlayerController>().WorldUi!;
        Assert.Equal(view, next);
        Assert.Equal(("16", ChatIconUIController.I!.GetIconById(3)), (plate.LevelLabel.Text, plate.PlayerIcon.SpriteName));
    });

    // The owner's animal tells the room who it is, by the name that he has now, once; those already there its health
    // as it arrives, each newcomer its health and skin, and everyone each change and each emote.
    [Fact]
    public void TheOwnersAnimalTellsTheRoomWhoItIsAndHowItFares() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        RoomClient peer = online.AddPlayer().Rooms;
        peer.Create(MultiplayerController.MaxPlayersOverall, new RoomProperties());
        online.Await(() => peer.Current is not null);
        List<(string Name, object[]? Values)> heard = [];
        peer.ObjectMessage += message =>
            heard.AddRange(message is CallRelayed call ? [(call.Name, ValueCodec.Decode(call.Arguments))] : []);
        // He has renamed himself at home, just before he sets out.
        NetworkPlayerController me = online.EnterRoom(() =>
        {
            RpgData.PlayerName = "Zuri";
            MultiplayerPlayerSelector.TryJoinFriend(peer.Current!.Name);
        });
        Assert.Equal(($"Zuri+{RpgData.PlayerUid}", RpgData.PlayerRawName),
            (peer.Current!.FindPlayer(Room.LocalPlayer!.Actor)!.Nickname, Room.Nickname));
        RpgPlayerController hero = RpgPlayerController.Instance!;
        int view = me.ViewId;
        Assert.Equal([RpgData.CurrentPlayerLevel, ChatIconUIController.CurrentIconId, RpgData.PlayerRawName,
            RpgData.ClanId, view], Told(RoomUtils.LevelKey(view), RoomUtils.IconKey(view), RoomUtils.NameKey(view),
            RoomUtils.ClanKey(view), RoomUtils.PlayerIdKey(Room.LocalPlayer!.Actor)));
        online.Await(() => heard.Exists(call => call.Name == "SetHealthRpc"));
        Assert.Equal([1f], Last("SetHealthRpc"));
        Assert.DoesNotContain(heard, call => call.Name == "SetSkinRpc");

        online.AddPlayer();
        online.Await(() => heard.Exists(call => call.Name == "SetSkinRpc"));
        online.Await(() => heard.Count(call => call.Name == "SetHealthRpc") > 1);
        Assert.Equal([SkinManager.GetLastSkinById(RpgPlayerController.SkinOwnerId)], Last("SetSkinRpc"));
        Assert.Equal([1f], Last("SetHealthRpc"));

        hero.TakeDamage(10);
        online.Await(() => Last("SetHealthRpc") is [float health] && health < 1);
        Assert.Equal([hero.LS.GetHealthLevel()], Last("SetHealthRpc"));

        int level = RpgData.CurrentPlayerLevel;
        hero.RPGSYS.IncXp(hero.RPGSYS.MaxXp - hero.RPGSYS.CurrentXp + 1);
        online.Await(() => Last("LevelUpRpc") is not null && Told(RoomUtils.LevelKey(view))[0] is int told && told > level);
        Assert.Equal([RpgData.CurrentPlayerLevel], Last("LevelUpRpc"));
        Assert.Equal([RpgData.CurrentPlayerLevel], Told(RoomUtils.LevelKey(view)));

        ChatIconUIController.I!.Select(new ChatIconData(3, priceOverride: 0));
        ChatIconUIController.I.ApplyIcon();
        online.Await(() => Last("IconUpRpc") is not null && Told(RoomUtils.IconKey(view))[0] is 3);
        Assert.Equal([3], Last("IconUpRpc"));

        // The skin that he puts on, and his emote.
        int skins = heard.Count(call => call.Name == "SetSkinRpc");
        SkinTests.ShowPlayersSkins(world);
        SkinManager.Instance!.ChangeSkin("skin_1");
        EmotionData emote = EmotionsConfig.Data[^1];
        me.EmotionsController!.ActivateEmotion(emote.Id);

        // The calls come in the order sent, so the health that he tells after them comes after them too.
        hero.TakeDamage(1);
        online.Await(() => Last("SetHealthRpc") is [float health] && health == hero.LS.GetHealthLevel());
        Assert.Equal(["skin_1"], Last("SetSkinRpc"));
        Assert.True(heard.Count(call => call.Name == "SetSkinRpc") > skins, "The skin put on was not told");
        Assert.Equal([emote.Id], Last("EmotionChangedRpc"));

        object[]? Last(string name) => heard.FindLast(call => call.Name == name).Values;

        object?[] Told(params string[] keys) => [.. keys.Select(key => Room.Properties[key])];
    });

    private static int Create(OnlineGame online, RoomPeer owner, string template, params object[] values)
    {
        Vector3 beside = RpgPlayerController.Instance!.Transform.Position + Vector3.UnitX * 3;
        int view = owner.Create(template, true, beside, values);
        online.Await(() => Room.FindView(view)?.Get<NetworkPlayerController>() is { WorldUi: not null });
        return view;
    }

    private static int Flourishes(NetworkPlayerController puppet) =>
        puppet.Transform.Children.Count(child => child.SceneObject.Name.StartsWith(PrefabManager.LevelUp.Name));

    private static void Settle(OnlineGame online, RoomPeer owner)
    {
        int mark = owner.Mark();
        online.Await(() => RoomPeer.MarkIn(Room.Properties) == mark);
    }
}
