namespace Savannah.Game.Ui;

/// <summary>Enables or disables the button on its object, and colours it to match.</summary>
public class ActionGuiButtonRule : Component
{
    public Color ActiveColor { get; set; } = Color.White;

    public Color InActiveColor { get; set; } = Color.White;

    public void SetSprite(bool active) => Require<Sprite>().Color = active ? ActiveColor : InActiveColor;

    public void EnableButton(bool enable)
    {
        SetSprite(enable);
        EnableState(enable);
    }

    public virtual void OnPointerDown() { }

    protected virtual void InitOnStart() { }

    protected virtual void EnableState(bool enable) => Require<Button>().Enabled = enable;

    protected sealed override void OnStart() => InitOnStart();
}

/// <summary>Marks a button as one of those that play the animal.</summary>
public sealed class UIGamePlayBtnController : Component;
