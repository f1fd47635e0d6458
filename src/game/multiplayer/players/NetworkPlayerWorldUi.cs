/*
 * Shows what it is given and keeps no state but the view id. NetworkPlayerController pushes name,
 * level, clan and icon in through the setters, while chat lines come straight from ChatController
 * as long as the plate is enabled. Init has to give the view id first, since chat lines are
 * matched by it.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>The plate over another player's animal: who he is, and what he says.</summary>
public sealed class NetworkPlayerWorldUi : Component
{
    public Label PlayerNameLabel { get; set; } = null!;

    public Label LevelLabel { get; set; } = null!;

    /// <summary>Shows his chat icon.</summary>
    public Sprite PlayerIcon { get; set; } = null!;

    public SceneObject PawClanIcon { get; set; } = null!;

    public SceneObject ClawClanIcon { get; set; } = null!;

    public ChatMessageOverPlayer PlayerMessage { get; set; } = null!;

    /// <summary>The view id of the animal.</summary>
    public int ViewId { get; private set; }

    public void Init(int viewId) => ViewId = viewId;

    public void SetName(string name) => PlayerNameLabel.Text = name;

    public void SetLevel(int lvl) => LevelLabel.Text = $"{lvl}";

    /// <summary>
    /// A negative id, or no icon controller at the moment of the call, clears the sprite name.
    /// </summary>
    public void SetIconImage(int id) =>
        PlayerIcon.SpriteName = id >= 0 && ChatIconUIController.I is { } icons ? icons.GetIconById(id) : "";

    public void SetClanIcon(int id) => EnableClan(id);

    /// <summary>
    /// At most one clan icon shows; an id that is neither clan's hides both.
    /// </summary>
    public void EnableClan(int id)
    {
        PawClanIcon.SetActive(id == SelectClanWindowGuiController.PawClan);
        ClawClanIcon.SetActive(id == SelectClanWindowGuiController.ClawClan);
    }

    protected override void OnEnable() => ChatController.I?.OnMessageReceived += MessageReceived;

    protected override void OnDisable() => ChatController.I?.OnMessageReceived -= MessageReceived;

    /// <summary>
    /// Every enabled plate hears each message and shows only those sent under its own animal's view
    /// id.
    /// </summary>
    private void MessageReceived(RoomChatMessage msg)
    {
        if (msg.ViewId == ViewId)
            PlayerMessage.ShowChatMessage(msg.Message);
    }
}
