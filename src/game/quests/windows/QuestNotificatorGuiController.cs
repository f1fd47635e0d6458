namespace Savannah.Game.Quests;

/// <summary>Makes the button of the closed quest panel blink.</summary>
public sealed class QuestNotificatorGuiController : Component
{
    /// <summary>The first one to have woken, for as long as it exists.</summary>
    public static QuestNotificatorGuiController? I { get => field.IfExists(); private set; }

    /// <summary>A child of the button.</summary>
    public Sprite OpenBtnImage { get; set; } = null!;

    public Tween Tween { get; set; } = null!;

    public void HightLightDoneQuest(bool on)
    {
        Tween.Enabled = on && OpenBtnImage.Transform.Parent is { SceneObject.IsActive: true };
        if (Tween.Enabled)
            return;

        Tween.ResetToBeginning();
        OpenBtnImage.Color = Color.White;
    }

    protected override void OnWake()
    {
        if (I is null)
            I = this;
        else
            Destroy();
    }
}
