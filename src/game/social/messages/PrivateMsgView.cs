namespace Savannah.Game.Social;

/// <summary>One message of a private conversation.</summary>
public sealed class PrivateMsgView : Component
{
    public Label Name { get; set; } = null!;

    public Label Message { get; set; } = null!;

    public PlayerFramedIcon Icon { get; set; } = null!;

    /// <summary>Says that the message never reached the server.</summary>
    public SceneObject FailureMark { get; set; } = null!;

    public void Init(PrivateMsgDto dto)
    {
        (Name.Text, Message.Text) = (dto.SenderName, dto.Message);
        Icon.UpdatePlayerIcon(dto.SenderIconId);
    }

    public void ShowFailure() => FailureMark.SetActive(true);
}
