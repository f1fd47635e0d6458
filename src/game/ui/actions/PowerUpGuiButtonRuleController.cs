/*
 * Decides whether the ManaSkillGuiButton beside it may be pressed, by writing its IsAllowed, which
 * also recolours it. It follows the current player, re-evaluates on level and rage changes, and
 * supplies the messages for a press that is refused.
 */
namespace Savannah.Game.Ui;

/// <summary>
/// Allows the skill button on its object by the player's level and rage, and says which of them is lacking.
/// </summary>
public sealed class PowerUpGuiButtonRuleController : Component
{
    /// <summary>Shown until the player has the skill's level.</summary>
    public SceneObject? Padlock { get; set; }

    private static RpgPlayerController? Hero => RpgPlayerController.Instance;

    private ManaSkillGuiButton ManaSkill => field ??= Require<ManaSkillGuiButton>();

    private bool CanPay => Hero?.HasEnoughRage(ManaSkill.SkillInfo.ManaCost) ?? false;

    /// <summary>
    /// With no player the comparison is between null and a number, which is false, so the skill
    /// counts as locked.
    /// </summary>
    public bool IsAllowedToUseSkill() => Hero?.RPGSYS.CurrentLevel >= ManaSkill.SkillInfo.RequiredLvl;

    public void ChangeState(bool state) => ManaSkill.IsAllowed = state;

    public void ShowLevelUpMsg()
    {
        if (Hero is { IsGrabbing: false } && !IsAllowedToUseSkill())
            RootController.Instance?.ShowActionButtonActionHint("SkillLevelKey", ManaSkill.SkillInfo.RequiredLvl);
    }

    public void ShowNoManaMsg()
    {
        if (IsAllowedToUseSkill() && !ManaSkill.IsUnderTimer && !CanPay)
            ActionButtonsGuiController.Instance?.InfoNoMana();
    }

    protected override void OnStart() => this.FollowPlayer(Attach, Detach);

    private void Attach(RpgPlayerController player)
    {
        player.Rage.OnRageAmountChanged += OnManaLevelChanged;
        player.RPGSYS.OnLevelUp += OnLevelUp;
        // Called by hand so that the padlock and button match the new player before any event
        // comes.
        OnLevelUp(player.RPGSYS.CurrentLevel);
    }

    private void Detach(RpgPlayerController player)
    {
        player.Rage.OnRageAmountChanged -= OnManaLevelChanged;
        player.RPGSYS.OnLevelUp -= OnLevelUp;
    }

    private void OnLevelUp(int level)
    {
        Padlock?.SetActive(!IsAllowedToUseSkill());
        if (Hero is { IsGrabbing: false } && !ManaSkill.IsUnderTimer)
            ChangeState(IsAllowedToUseSkill() && CanPay);
    }

    private void OnManaLevelChanged()
    {
        // Writes only on a real change: if rage drops below the cost while IsAllowed is true, it
        // becomes false, and further drops do nothing. During a grab the state is left alone.
        if (Hero is { IsGrabbing: false } && ManaSkill.IsAllowed != CanPay && IsAllowedToUseSkill())
            ChangeState(CanPay);
    }
}
