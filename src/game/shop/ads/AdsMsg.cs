namespace Savannah.Game.Shop;

/// <summary>The row that the room's chat keeps for an ad. Nothing fills it.</summary>
public sealed class AdsMsg : Component
{
    public Sprite Icon { get; set; } = null!;

    public Label AuthorName { get; set; } = null!;

    public Label MsgText { get; set; } = null!;

    public Sprite ClanIcon { get; set; } = null!;
}
