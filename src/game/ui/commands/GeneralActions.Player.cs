namespace Savannah.Game.Ui;

// Commands to the player's animal and its controls.
public sealed partial class GeneralActions
{
    private Joystick? _joystick;

    private static RpgPlayerController? Hero => RpgPlayerController.Instance;

    public void CompleteDrinkWater()
    {
        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.Drink);
        Hero?.DrinkWater();
        Hero?.EndEat();
        DrinkGuiController.Instance?.Close();
    }

    public void CompleteEatEnemy()
    {
        Hero?.PetsIdle();
        Hero?.EatEnemy();
        Hero?.EndEat();
    }

    public void ToggleRunningState()
    {
        if (Hero is { } hero)
            ToggleRunningState(hero);
    }

    public void UseBoostSkill()
    {
        if (Hero is { } hero)
            StartRoutine(Boost(hero));
    }

    public void InfoNoMana() => RootController.Instance?.ShowActionButtonActionHint("NotEnoughRageKey");

    public void SwitchCameraMode() => SetCameraModeFixed(!RpgData.IsCameraFixed);

    public void SetCameraModeFixed(bool state) => RpgData.IsCameraFixed = state;

    /// <summary>Lets go of the joystick, and shows or hides it.</summary>
    public void SetJoystick(bool state)
    {
        _joystick = _joystick.IfExists() ?? Scenes.FindAll<Joystick>(includeInactive: true).FirstOrDefault();
        _joystick?.PointerUp();
        _joystick?.SceneObject.SetActive(state);
    }

    private static void ToggleRunningState(RpgPlayerController hero)
    {
        hero.RPGSYS.IsRunning = !hero.RPGSYS.IsRunning;
        hero.ToggleBoostAura();
        hero.BEHAVIOR.ToggleRun();
    }

    // The end belongs to the animal that began: toggling one that has replaced it would set that running for good.
    private static IEnumerator<Wait> Boost(RpgPlayerController hero)
    {
        ToggleRunningState(hero);
        yield return Wait.Seconds(hero.GetCurrentBoost());
        if (hero.Exists())
            ToggleRunningState(hero);
    }
}
