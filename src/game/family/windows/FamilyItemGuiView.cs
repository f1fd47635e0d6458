/*
 * The base class feeds levels into the bars, and growth also decides whether the progress or the
 * release button shows. A click depends on the scene: at home it makes the cub current and opens
 * its window, elsewhere it opens the skin shop. Release goes through the scene's CubesCreator if
 * there is one, and otherwise straight to CubSystem.
 */
namespace Savannah.Game.Family;

/// <summary>A cub in the family's list: its name, sex, needs and growth.</summary>
public class FamilyItemGuiView : AbstractCubView
{
    public Label MemberName { get; set; } = null!;

    public CubSexGuiController CubSexController { get; set; } = null!;

    public Bar GeneralProgressBar { get; set; } = null!;

    public BoundedProgressBar HungerBar { get; set; } = null!;

    public BoundedProgressBar HappinessBar { get; set; } = null!;

    public BoundedProgressBar HealthBar { get; set; } = null!;

    /// <summary>Gives way to <see cref="ReleaseBtn"/> once the cub is grown.</summary>
    public SceneObject RootProgress { get; set; } = null!;

    public Button ReleaseBtn { get; set; } = null!;

    public override void UpdateHungerBar(float level) => HungerBar.SetProgress(level);

    public override void UpdateJoyBar(float level) => HappinessBar.SetProgress(level);

    public override void UpdateHealthBar(float level) => HealthBar.SetProgress(level);

    public override void UpdateGeneralBar(float level)
    {
        GeneralProgressBar.Value = level;
        // The two tests are complements: at 0.99 the progress shows, and from 1 on the button
        // does.
        ReleaseBtn.SceneObject.SetActive(level >= 1);
        SetActiveProgressBars(level < 1);
    }

    public override void UpdateOtherStats(CubData data)
    {
        MemberName.Text = data.CubName;
        CubSexController.SetImage(data.IsBoy);
    }

    public void SetActiveProgressBars(bool active) => RootProgress.SetActive(active);

    public void ItemClicked()
    {
        if (Utils.IsHomeScene())
            SetCurrentMemberId();
        else
            ShowChangeSkinView();
    }

    /// <summary>Opens the skin shop for this cub, whether or not it is in the scene.</summary>
    public void ShowChangeSkinView()
    {
        // Shop and shared menu model are both needed; if either is null, nothing is changed or
        // opened.
        if (SkinManager.Instance is not { } shop ||
            GeneralActions.Instance is not { SharedCubMenuGO: { } model } commands)
            return;

        // CurrentCubGuiView answers GetCubId from CubSystem without setting MemberId, so at home
        // the id is brought in here before the lines below use it.
        if (Utils.IsHomeScene())
            MemberId = CubSystem.CurrentCubId;
        string id = $"{MemberId}";
        // The menu model is excluded because it can carry the same id, and the search is for the
        // cub in the scene. If none is found, GameSkinChanger becomes null and just the menu model
        // is dressed.
        shop.GameSkinChanger = Scenes.FindAll<CubIdHolder>()
            .Find(cub => cub.Id == id && cub.SceneObject != model)?.Get<CubSkinChanger>();
        commands.ShowCubInViewWindow(MemberId);
        shop.MenuSkinChanger = model.Require<CubSkinChanger>();
        shop.MenuSkinChanger.WearSkinOf(id);
        CubSkinChangerGuiController.Instance?.Open();
    }

    /// <summary>Makes this the current cub, and opens its window.</summary>
    public void SetCurrentMemberId()
    {
        // Set before the window opens, because a CurrentCubGuiView reads this id as it is enabled.
        CubSystem.CurrentCubId = MemberId;
        CubesManager.Instance?.CurrentCubId = MemberId;
        AnalyticsController.CubStatsOpen();
        CubDetailsGuiController.Instance?.Open();
        // Growth is read back from the bar, so it is as fresh as the last UpdateGeneralBar.
        CubDetailsGuiController.Instance?.SetBtnState(GeneralProgressBar.Value >= 1);
    }

    /// <summary>
    /// Releases the cub of this item, by MemberId, rather than asking CubSystem which one is
    /// current.
    /// </summary>
    public void ReleaseCurrentCub()
    {
        if (CubesCreator.Instance is { } creator)
            creator.RealeaseCub(MemberId);
        else
            CubSystem.ReleaseCub(MemberId);
    }
}
