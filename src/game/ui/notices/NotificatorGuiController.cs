/*
 * Turns the player's level-ups into queued windows. OnStart looks up the levels at which the
 * pounce and the slash open, then follows the player; OnLevelUp matches the new level to a term,
 * and the queue later calls Announce to write the text and open the window.
 */
namespace Savannah.Game.Ui;

/// <summary>Announces the ability that a new level has opened.</summary>
public sealed class NotificatorGuiController : AbstractWindowGuiController
{
    private const int MultipleChildLvl = 7;

    /// <summary>Leaves the level-up effect its moment, in seconds of real time.</summary>
    private const float Delay = 2;

    private int _pounceLvl;
    private int _slashLvl;

    public static NotificatorGuiController? I { get => field.IfExists(); private set; }

    public Label Description { get; set; } = null!;

    protected override void OnWake() => I = this.KeepFirst(I);

    protected override void OnStart()
    {
        base.OnStart();
        _pounceLvl = PlayerSkills.GetSkillInfo(nameof(VButtonType.PounceSkill)).RequiredLvl;
        _slashLvl = PlayerSkills.GetSkillInfo(nameof(VButtonType.SlashSkill)).RequiredLvl;
        this.FollowPlayer(
            player => player.RPGSYS.OnLevelUp += OnLevelUp, player => player.RPGSYS.OnLevelUp -= OnLevelUp);
    }

    private void OnLevelUp(int level)
    {
        // The first match wins, so if the pounce and the slash needed the same level, only the
        // pounce would be announced. Other levels give null and queue nothing.
        string? term = level == _pounceLvl ? "PounceLevelOpenDescriptionKey"
            : level == _slashLvl ? "AttackLevelOpenDescriptionKey"
            : level == MultipleChildLvl ? "ChildrenLevelOpenDescriptionKey"
            : null;
        if (term is not null && IsActiveAndEnabled)
            WindowQueue.Open(this, WindowTurn.Ability, () => Announce(term), Delay);
    }

    private void Announce(string term)
    {
        Description.Term = term;
        Open();
    }
}
