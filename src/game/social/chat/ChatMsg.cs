namespace Savannah.Game.Social;

/// <summary>One line of the room chat's window.</summary>
public sealed class ChatMsg : Component
{
    public PlayerFramedIcon Icon { get; set; } = null!;

    public Label AuthorName { get; set; } = null!;

    public Label MsgText { get; set; } = null!;

    public Sprite ClanIcon { get; set; } = null!;
}
