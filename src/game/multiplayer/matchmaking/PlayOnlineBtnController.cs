namespace Savannah.Game.Multiplayer;

/// <summary>The way online, for a player of a high enough level.</summary>
public sealed class PlayOnlineBtnController : Component
{
    public void OnBtnClicked()
    {
        int least = AppModel.GameState.PlayerConfig.MinOnlineLevel;
        if (RpgData.CurrentPlayerLevel < least)
            RestrictionGuiController.Instance?.OpenRestrictionWindow("PlayOnlineRestrictionKey", least);
        else
            MultiplayerPlayerSelector.TryConnect();
    }
}

/// <summary>Sets the button's animation going when there is a connection to play over.</summary>
public sealed class MultiplayerBtnController : Component
{
    protected override void OnStart() => NetworkUtils.CheckInternetConnectionAsync(isOnline =>
    {
        if (isOnline && this.Exists())
            Require<Animator>().Enabled = true;
    });
}
