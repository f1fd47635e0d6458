/*
 * The buttons act on the current cub, whose id is kept elsewhere. Feeding and playing share
 * CallCub, which starts the interaction and closes this window before the preview mode is set.
 * Healing leaves the window open, while releasing closes it. FamilyItemGuiView opens the window
 * and then passes SetBtnState whether the cub is grown.
 */
namespace Savannah.Game.Family;

/// <summary>The window of the current cub, from which it is fed, played with, healed and released.</summary>
public sealed class CubDetailsGuiController : AbstractWindowGuiController
{
    public static CubDetailsGuiController? Instance { get => field.IfExists(); private set; }

    public Button ReleaseBtn { get; set; } = null!;

    public void SetBtnState(bool adult) => ReleaseBtn.SceneObject.SetActive(adult);

    public void FeedBtnAction()
    {
        AnalyticsController.CubFeed();
        CallCub(CubesInteraction.FEED);
        CubInteractionGuiController.Instance?.SetPreviewFeedMode(true);
    }

    public void PlayBtnAction()
    {
        AnalyticsController.CubPlay();
        CallCub(CubesInteraction.PLAY);
        CubInteractionGuiController.Instance?.SetPreviewPlayMode(true);
    }

    public void HealBtnAction()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        CubSystem.HealCurrentCub();
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.HealCub);
    }

    public void ReleaseBtnAction()
    {
        CubesCreator.Instance?.ReleaseCurrentCub();
        Close();
    }

    protected override void OnWake() => Instance = this;

    private void CallCub(CubesInteraction kind)
    {
        CubesManager.Instance?.InteractWithCurrentCub(true);
        // The controller is read after InteractWithCurrentCub has run. If it is null, no play
        // starts, but the window still closes.
        CubesManager.Instance?.CubController?.PlayWithCub(true, kind);
        Close();
    }
}
