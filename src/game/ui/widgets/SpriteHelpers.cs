namespace Savannah.Game.Ui;

/// <summary>Shows and hides a second picture that covers the first.</summary>
public sealed class GuiSpriteChanger : Component
{
    private bool _active;

    public Widget ActiveImage { get; set; } = null!;

    public void Swap() => ActiveImage.SceneObject.SetActive(_active = !_active);
}

/// <summary>Takes the tint off the sprite on its object.</summary>
public sealed class SetColorToWhite : Component
{
    public void Apply() => Require<Sprite>().Color = Color.White;
}

/// <summary>Gives one picture to every sprite at and below its object.</summary>
public sealed class FloatingIcon : Component
{
    /// <summary>The picture's name.</summary>
    public string SideSprite { get; set; } = "";

    protected override void OnWake()
    {
        foreach (Sprite side in SceneObject.GetAllInChildren<Sprite>())
            side.SpriteName = SideSprite;
    }
}

/// <summary>Keeps the sprite on its object filled to an amount that something else animates.</summary>
public sealed class AnimatedSpriteFill : Component
{
    public float FillAmount { get; set; } = 1;

    protected override void OnFrame() => Require<Sprite>().FillAmount = FillAmount;
}
