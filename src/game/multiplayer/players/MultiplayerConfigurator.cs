namespace Savannah.Game.Multiplayer;

/// <summary>
/// Fits a player's animal for where it finds itself. In a room, each copy but its owner's becomes a puppet, which only
/// shows what the owner sends.
/// </summary>
public sealed class MultiplayerConfigurator : NetworkBehaviour
{
    public const string LabelTemplate = "MultiplayerUi";

    /// <summary>Where the name plate hangs, from the puppet's feet, in metres.</summary>
    public static readonly Vector3 LabelPlace = new(0.225f, 1.26f, 0.417f);

    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            return;

        Get<TransformSync>()?.Destroy();
        Get<NetworkView>()?.Destroy();
        Destroy();
    }

    protected override void OnNetworkSpawn()
    {
        var player = SceneObject.Add<NetworkPlayerController>();
        player.SetId(View!.CreatorActor);
        if (!IsMine)
        {
            RemoveControls();
            AddLabel(player);
            Introduce(player, View.Data);
            MarkOnMap();
        }

        Destroy();
    }

    // No kind of animal has all of these, so a missing one is no fault.
    private void RemoveControls()
    {
        Component?[] controls =
        [
            Get<BolgrithPlayerInput>(), Get<CubPlayerInput>(), Get<BolgrithAlign>(), Get<AbstractMotor>(),
            Get<RpgPlayerController>(), Get<BolgrithAnimal>(), Get<RpgSystem>(), Get<RigidBody>(),
            Get<AnimalSizeController>(),
        ];
        foreach (Component? control in controls)
            control?.Destroy();
    }

    private void AddLabel(NetworkPlayerController puppet)
    {
        SceneObject label = AppModel.ResourceManager.LoadPrefab(LabelTemplate, cache: true)!.Instantiate(Transform);
        label.Transform.LocalPosition = LabelPlace;
        puppet.SetProgressBar(label.GetInChildren<PositionMarker>()!.Require<Sprite>());
        var plate = label.Require<NetworkPlayerWorldUi>();
        plate.Init(ViewId);
        puppet.SetWorldUi(plate);
    }

    /// <param name="values">What its owner created the animal with.</param>
    private void Introduce(NetworkPlayerController puppet, RoomValues values)
    {
        (string rawName, string skin, int level) = (values.Get(0, ""), values.Get(1, ""), values.Get(2, 1));
        (int clan, int icon, string socialId) = (values.Get(3, -1), values.Get(4, 0), values.Get(5, ""));
        (bool isCub, bool isBoy) = (values.Get(6, false), values.Get(7, true));
        PlayerDto row = RoomUtils.CreatePlayerDto(rawName, clan, level, icon, ViewId, View!.CreatorActor, socialId);

        PlayersInRoomController.I?.AddPlayer(row);
        puppet.SetSkin(skin);
        puppet.SetName(row.PlayerName);
        puppet.SetLevel(level);
        puppet.SetClanIcon(clan);
        puppet.SetChatIcon(icon);
        if (!isCub)
            puppet.ScaleToLevel(level, isBoy);

        // Whoever was in the room before us has not just come: his animal is only being shown to us as we enter.
        string news = WasHereBeforeUs(row.RealtimeActorId) ? "PlayerHereKey" : "PlayerJoinedKey";
        ChatController.I?.AnnouncePlayer(row.RealtimeActorId, Localizer.Format(news, row.PlayerName));
    }

    // The room lists its players from the longest present, so those ahead of us were there when we came in.
    private static bool WasHereBeforeUs(int actor) =>
        Room.Players.TakeWhile(player => player.Actor != Room.LocalPlayer?.Actor).Any(player => player.Actor == actor);

    private void MarkOnMap() => SceneObject.Add<MapGuiMarker>(marker =>
        (marker.Key, marker.IsActive, marker.IsPermanent, marker.IsPulsing) = ("paw", true, true, false));
}
