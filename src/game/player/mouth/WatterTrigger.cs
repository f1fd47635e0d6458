namespace Savannah.Game.Player;

/// <summary>Water that offers one drink each time the player steps into it with an empty mouth.</summary>
public sealed class WatterTrigger : PlayerZone
{
    private EatButtonGuiController? _eatButtonController;

    protected override void OnPlayerEnter(RpgPlayerController player)
    {
        if (player.IsGrabbing || DrinkGuiController.Instance is not { } panel)
            return;

        // An animal that died in the water never left it, and must not be paid twice.
        Detach();
        panel.Open();
        _eatButtonController = panel.Root.GetInChildren<EatButtonGuiController>();
        _eatButtonController?.OnEatCompleted += CompleteDrink;
    }

    protected override void OnPlayerExit(RpgPlayerController player)
    {
        DrinkGuiController.Instance?.Close();
        Detach();
    }

    private static void CompleteDrink() => GeneralActions.Instance?.CompleteDrinkWater();

    private void Detach() => _eatButtonController?.OnEatCompleted -= CompleteDrink;
}
