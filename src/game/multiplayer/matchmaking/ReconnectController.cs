namespace Savannah.Game.Multiplayer;

/// <summary>At home, offers the way back into a room that the player didn't mean to leave.</summary>
public sealed class ReconnectController : Component
{
    public SceneObject Window { get; set; } = null!;

    public void CloseWindow()
    {
        MultiplayerController.DisconnectedIntentionally = true;
        Window.SetActive(false);
    }

    public void Reconnect()
    {
        CloseWindow();
        MultiplayerController.I?.Reconnect();
    }

    protected override void OnStart()
    {
        if (MultiplayerController.DisconnectedIntentionally)
            return;

        Window.SetActive(true);
        AnalyticsController.RealtimeDisconnected();
    }
}
