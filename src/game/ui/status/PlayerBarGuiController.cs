/*
 * Displays the level and health that callers push in through its setters, as it reads neither
 * itself. TurnLevelUpHighlight lights two ornaments together, and OpenCharacterWindow puts them
 * out on its way to the character window.
 */
namespace Savannah.Game.Ui;

/// <summary>The player's level and health, and the way into the character window.</summary>
public sealed class PlayerBarGuiController : AbstractGuiController
{
    public static PlayerBarGuiController? Instance { get => field.IfExists(); private set; }

    public Label PlayerLevelLabel { get; set; } = null!;

    public Label PlayerHpLabel { get; set; } = null!;

    public IProgressBar PlayerHpBar { get; set; } = null!;

    /// <summary>With <see cref="OuterGlow"/>, tells of a new level until the character window is opened.</summary>
    public SceneObject Paw { get; set; } = null!;

    public SceneObject OuterGlow { get; set; } = null!;

    public void SetPlayerLevel(int lvl) => PlayerLevelLabel.Text = $"{lvl}";

    public void SetPlayerHealth(int current, int max)
    {
        // The cast prevents integer division: 30 of 40 gives 0.75, where whole numbers would give
        // 0.
        PlayerHpBar.SetProgress((float)current / max);
        PlayerHpLabel.Text = $"{current}/{max}";
    }

    public void TurnLevelUpHighlight(bool state)
    {
        Paw.SetActive(state);
        OuterGlow.SetActive(state);
    }

    public void OpenCharacterWindow()
    {
        TurnLevelUpHighlight(false);
        // The flag, the overlay and the skin are set before the window opens. A missing instance
        // skips only its own step, and the rest still run.
        GameController.Instance?.IsOpenedCharacterScreen = true;
        GeneralActions.Instance?.TabsActivator?.SetActiveOverlay(0);
        GeneralActions.Instance?.SkinManagerSetPlayer();
        AnalyticsController.StatsOpen();
        CharacterWindowGuiController.Instance?.Open();
    }

    protected override void OnWake() => Instance = this;
}
