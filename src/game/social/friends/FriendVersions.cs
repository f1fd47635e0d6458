namespace Savannah.Game.Social;

/// <summary>Friends can share a room only when their games are of the same version.</summary>
internal static class FriendVersions
{
    /// <summary>Goes ahead, or else tells the player which of the two has to update.</summary>
    public static void IfSame(FriendDto friend, Action proceed)
    {
        if (MultiplayerController.GameVersion == friend.Data.NetVersion)
            proceed();
        else if (MultiplayerController.GameVersion > friend.Data.NetVersion)
            InfoWindowController.I?.ShowOkCancelInfo(Localizer.Localize("FriendHasLowerVersionKey"), null, null);
        else
            InfoWindowController.I?.ShowOkCancelInfo(Localizer.Localize("FriendHasHigherVersionKey"), OpenStore, null);
    }

    public static void TryJoin(FriendDto friend) =>
        IfSame(friend, () => MultiplayerPlayerSelector.TryJoinFriend(friend.Data.RealtimeRoom));

    private static void OpenStore()
    {
        if (!Utils.OpenRateUs())
            InfoWindowController.I?.ShowInfo(Localizer.Localize("UpdatePageFailedKey"));
    }
}
