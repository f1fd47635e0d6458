namespace Savannah.Game.Ui;

/// <summary>The goal of the tutorial's first run. It stops the player there, to be told about quests.</summary>
public sealed class AttackTriggerTutorialController : PlayerZone
{
    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        TutorialController.I?.EndTutorialBlock();
        SceneObject.SetActive(false);
        JoystickGuiArea.I?.SetJoystickEnabled(false);
        GameTutorialGuiController.Instance?.ShowQuestsBtn.SetActive(true);
    }
}
