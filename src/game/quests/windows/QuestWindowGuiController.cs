namespace Savannah.Game.Quests;

/// <summary>The HUD's quest panel, which slides in and out. It is not counted as an open window.</summary>
public sealed class QuestWindowGuiController : AbstractGuiController
{
    public static QuestWindowGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>The names of the sprites for quests that are not hunts, by item or by help picture.</summary>
    public IReadOnlyDictionary<string, string> DefaultQuestAtlas { get; set; } = null!;

    public ShowableGuiWindow Slider { get; set; } = null!;

    public Button ShowBtn { get; set; } = null!;

    public Button CloseBtn { get; set; } = null!;

    public override void Open()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        Slide(shown: true);
        QuestNotificatorGuiController.I?.HightLightDoneQuest(false);
    }

    public override void Close()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        Slide(shown: false);
    }

    protected override void OnWake() => Instance = this;

    private void Slide(bool shown)
    {
        if (shown)
            Slider.ShowWindow();
        else
            Slider.HideWindow();
        ShowBtn.SceneObject.SetActive(!shown);
        CloseBtn.SceneObject.SetActive(shown);
    }
}
