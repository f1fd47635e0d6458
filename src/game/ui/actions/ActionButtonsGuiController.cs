/*
 * Shows and hides the jump and special skill buttons as the animal grows or swims. CubMode and the
 * swim handler both go through ShowSkills, and the handler also consults the stored cub flag.
 */
namespace Savannah.Game.Ui;

/// <summary>The animal's action buttons. A cub has no skills, and nobody has any while swimming.</summary>
public sealed class ActionButtonsGuiController : AbstractGuiController
{
    private bool _isCub;

    public static ActionButtonsGuiController? Instance { get => field.IfExists(); private set; }

    public SceneObject RunButton { get; set; } = null!;

    public SceneObject AttackButton { get; set; } = null!;

    public ManaSkillGuiButton? JumpBtn { get; set; }

    public ManaSkillGuiButton? SpecialBtn { get; set; }

    public void CubMode(bool state)
    {
        // Kept for the end of a swim: with the flag true, EndSwim gives true && !true, so a cub's
        // skills stay hidden.
        _isCub = state;
        ShowSkills(!state);
    }

    public void InfoNoMana() => GeneralActions.Instance?.InfoNoMana();

    protected override void OnWake() => Instance = this.KeepFirst(Instance);

    protected override void OnStart()
    {
        base.OnStart();
        this.FollowPlayer(
            player => player.BEHAVIOR.OnSwimStateChanged += OnSwimStateChanged,
            player => player.BEHAVIOR.OnSwimStateChanged -= OnSwimStateChanged);
    }

    private void OnSwimStateChanged(SwimState state)
    {
        // Every state but EndSwim hides the skills, while the attack button is switched on when a
        // swim starts.
        ShowSkills(state == SwimState.EndSwim && !_isCub);
        if (state == SwimState.StartSwim)
            AttackButton.SetActive(true);
    }

    private void ShowSkills(bool show)
    {
        JumpBtn?.SceneObject.SetActive(show);
        SpecialBtn?.SceneObject.SetActive(show);
    }
}
