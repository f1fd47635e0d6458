namespace Savannah.Game.Social;

/// <summary>One icon of the icon window.</summary>
public sealed class ChatIconView : Component
{
    private const float EnlargedScale = 1.2f;

    private static readonly Color Inactive = Color.Hex(0x828282);

    public ChatIconData Data { get; set; } = null!;

    public Sprite Picture { get; set; } = null!;

    public Sprite Frame { get; set; } = null!;

    public void OnIconSelected() => ChatIconUIController.I?.Select(Data);

    public void SetSelected(bool isSelected)
    {
        Transform.LocalScale = new Vector3(isSelected ? EnlargedScale : 1);
        Picture.Color = isSelected ? Color.White : Inactive;
    }

    protected override void OnWake() => Frame.SpriteName = PlayerFramedIcon.FrameSprite(Data.FrameType);
}
