/*
 * Each highlighted control's handler hands Step a name and the actions to run. Step lets a name
 * through once, runs its actions in the order given and then hides the current element. EndBlock,
 * where it is passed, makes TutorialController start the next block. OnEnemyDied goes round Step
 * and ends its block directly.
 */
namespace Savannah.Game.Ui;

// The handlers of the highlighted controls. Each does what its control would, once.
public sealed partial class GameTutorialGuiController
{
    private readonly HashSet<string> _stepsDone = [];

    /// <summary>
    /// Looked up again at each read, so no card is kept between steps.
    /// </summary>
    private static SimpleQuestView? QuestCard => Scenes.Find<SimpleQuestView>();

    public void OnJoystickBtnOverlay() => Step(TutorialSteps.Joystick, EndBlock);

    /// <summary>Leaves the block to be ended by the attack trigger.</summary>
    public void OnRunBtnOverlay() => Step(TutorialSteps.Run);

    public void OnQuestShowBtnOverlay() =>
        Step(TutorialSteps.QuestBtnShown, EndBlock, static () => QuestWindowGuiController.Instance?.Open());

    public void OnQuestDescBtnOverlay() =>
        Step(TutorialSteps.QuestDesc, EndBlock, static () => QuestCard?.ShowQuestHelp());

    public void OnQuestHelpBtnCloseOverlay() =>
        Step(TutorialSteps.CloseQuestDesc, EndBlock, static () => QuestHelpGuiController.I?.Close());

    /// <summary>Leaves the block to be ended by the enemy's death.</summary>
    public void OnAttackBtnOverlay() => Step(TutorialSteps.Attack, ReleaseEnemy);

    public void OnClaimBtnOverlay() => Step(TutorialSteps.Claim, EndBlock, ClaimIfDone);

    public void OnPlayerStatsBtnOverlay() =>
        Step(TutorialSteps.LevelUp, static () => PlayerBarGuiController.Instance?.OpenCharacterWindow(), EndBlock);

    public void OnStatsAddedOverlay() =>
        Step(TutorialSteps.StatsAdded, static () => CharacterWindowGuiController.Instance?.AddVitality(), EndBlock);

    /// <summary>
    /// The flag is set after EndBlock returns, so whatever the next block does at once still sees
    /// the earlier value.
    /// </summary>
    public void OnStatsCloseBtnOverlay() => Step(
        TutorialSteps.StatsClose,
        static () => CharacterWindowGuiController.Instance?.Close(),
        EndBlock,
        static () => RpgData.IsGameTutorialEnded = true);

    public void OnShowOfflineOverlay() => Step(TutorialSteps.ShowOffline, EndBlock);

    /// <summary>
    /// With no actions, this only hides the step and ends no block.
    /// </summary>
    public void OnShowOnlineOverlay() => Step(TutorialSteps.ShowOnline);

    public void OnEnemyDied()
    {
        QuestWindowGuiController.Instance?.Open();
        EndBlock();
    }

    private static void EndBlock() => TutorialController.I?.EndTutorialBlock();

    // A finished quest claims itself, so the card is usually the next quest's by now.
    private static void ClaimIfDone()
    {
        // A card that isn't done is left unclaimed; EndBlock has already run by then.
        if (QuestCard is { IsDone: true } card)
            card.Claim();
    }

    private void ReleaseEnemy()
    {
        // Does nothing when the enemy is unset or no longer exists.
        if (Enemy is not { } enemy)
            return;

        enemy.SceneObject.SetActive(true);
        RpgPlayerController.Instance?.LookAtPos(enemy.Transform.Position);
    }

    private void Step(string name, params ReadOnlySpan<Action> actions)
    {
        // The name is recorded before the actions run, so a repeated call stops here even if it
        // comes from within one of them.
        if (!_stepsDone.Add(name))
            return;

        foreach (Action action in actions)
            action();
        // Still hides this step after EndBlock, since the next element takes over _index only
        // after its delay.
        HideCurrent();
    }
}
