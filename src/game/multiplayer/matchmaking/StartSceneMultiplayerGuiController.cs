/*
 * Shows a single status line that MultiplayerController changes as it connects, searches for,
 * creates or joins a room. ShowConnecting has to come first, because the other status methods swap
 * the text without opening the window. Failures go through ShowFailure, which also brings up the
 * close button.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>Tells how the search for a room is going. It can be closed only once that has failed.</summary>
public sealed class StartSceneMultiplayerGuiController : AbstractGuiController
{
    public static StartSceneMultiplayerGuiController? Instance { get => field.IfExists(); private set; }

    public Label MsgLabel { get; set; } = null!;

    public SceneObject CloseBtn { get; set; } = null!;

    public void ShowConnecting()
    {
        MsgLabel.Term = "MultConnectingKey";
        // An earlier failed attempt leaves the button showing, so a new attempt has to hide it
        // again.
        CloseBtn.SetActive(false);
        SetInfoWindow(true);
    }

    public void ShowFindingfRoom() => MsgLabel.Term = "MultFindingRoomKey";

    public void ShowCreatingRoom() => MsgLabel.Term = "MultNoRandomRoomKey";

    public void RetryJoin() => MsgLabel.Term = "MultFailedRoomJoinKey";

    public void ShowroomFound() => MsgLabel.Term = "MultJoinedRoomKey";

    public void ShowCantConnect() => ShowFailure("MultCantConnectKey");

    public void ShowCCULimit() => ShowFailure("MultServerOverloadKey");

    public void ShowTooManyConnections() => ShowFailure("MultTooManyConnectionsKey");

    protected override void OnWake()
    {
        // An instance that isn't the one kept stops here, before it touches the window or the
        // button.
        if ((Instance = this.KeepFirst(Instance)) != this)
            return;

        SetInfoWindow(false);
        CloseBtn.SetActive(false);
    }

    private void ShowFailure(string term)
    {
        MsgLabel.Term = term;
        CloseBtn.SetActive(true);
    }
}
