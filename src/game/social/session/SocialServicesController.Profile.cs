namespace Savannah.Game.Social;

// What the player keeps on the back-end: the public profile, and the copy of the saved game.
public sealed partial class SocialServicesController
{
    private bool _restoreDataSend;

    /// <summary>The profile goes up once the friends who are to hear of it are known.</summary>
    private bool _owesProfile;

    public PlayerMetadataDto GetMyData() => new()
    {
        RawName = RpgData.PlayerRawName,
        Level = RpgData.CurrentPlayerLevel,
        ClanId = RpgData.ClanId,
        IconId = ChatIconUIController.CurrentIconId,
        Lang = Localizer.GetCurrentLanguageCode(),
        RealtimeRoom = Room.Name,
        PushToken = RpgData.PushNotificationToken,
        Platform = Utils.RuntimePlatform,
        NetVersion = MultiplayerController.GameVersion,
        TwDataDto = RpgData.TwDataDto,
    };

    /// <summary>Publishes the profile, and then tells the friends.</summary>
    public void UpdateMyInfo() => Publish(() =>
    {
        Log.Info("Updating self");
        NotifyFriends();
    });

    public void UpdateMyInfoNoFriendsNotify() => Publish(static () => Log.Info("Updating self success"));

    public void UpdatePlayerRestoreData(bool force)
    {
        if (!IsConnected)
            return;

        Log.Info("Send Player restore data");
        BackendActions.UpdateRestoreInfo(
            Json.Write(RpgData.ConfigurePlayerState(force)), () => _restoreDataSend = true);
    }

    /// <summary>Connects, and fetches the saved game that this device once stored.</summary>
    public void RestoreUserProfile(Action<StateSaver> success, Action fail)
    {
        ConnectionManager.OnTryUserRestore += OnOldUserLoggedIn;
        ConnectionManager.I.Connect();

        void OnOldUserLoggedIn(bool isOldUser)
        {
            ConnectionManager.OnTryUserRestore -= OnOldUserLoggedIn;
            if (isOldUser)
            {
                BackendActions.FetchProfileToRestore(Restore, FindNothing, _ => fail());
                return;
            }

            Log.Warn("New user tried to restore data");
            fail();
        }

        void Restore(StoredRecord record)
        {
            Log.Info(">>>Restore data for user");
            if (Json.TryRead<StateSaver>(record.Value) is { } state)
                success(state);
            else
                fail();
        }

        void FindNothing()
        {
            Log.Warn(">>>No data to restore for previously registered user");
            fail();
        }
    }

    private void Publish(Action onOk)
    {
        if (IsConnected)
            BackendActions.UpdateSelf(Json.Write(GetMyData()), onOk);
        else
            Log.Err("Can't update info. not connected");
    }
}
