namespace Savannah.Game.Player;

// Eating and drinking, which share their animation and their reward.
public sealed partial class RpgPlayerController
{
    // Requests from the HUD, which the next physics step carries out.
    private bool _eat;
    private bool _endEat;

    /// <summary>Something to eat has come within reach, or gone out of it.</summary>
    public event Action<bool>? OnEatableTriggered;

    public Eatable? EatTarget { get => field.IfExists(); private set; }

    public void RegisterEatableObject(Eatable eatable)
    {
        if (EatTarget is not null)
            return;

        EatTarget = eatable;
        if (!IsGrabbing)
            OnEatableTriggered?.Invoke(true);
    }

    public void UnregisterEatableObject(Eatable eatable)
    {
        if (eatable != EatTarget)
            return;

        EatTarget = null;
        OnEatableTriggered?.Invoke(false);
    }

    /// <summary>Puts the head down to eat. The companions join in.</summary>
    public void Eat()
    {
        Drink();
        EatPets();
    }

    public void EndEat()
    {
        EndDrink();
        PetsEndEat();
        PetsIdle();
    }

    public void Drink() => (_eat, _endEat) = (true, false);

    public void EndDrink() => _endEat = true;

    /// <summary>The eat button has been held for a whole meal.</summary>
    public void OnEatCompleted()
    {
        if (EatTarget is not { } meal)
            return;

        SimpleQuestSystem.Instance?.RegisterItem(SimpleQuestSystem.Instance.EatQuestKey);
        PetsIdle();
        EatEnemy();
        EndEat();
        if (IsGrabbing && GrabTarget == meal.RootObject)
            OnGrabbableTriggered?.Invoke(false);
        meal.OnEaten();
        UnregisterEatableObject(meal);
    }

    public void EatEnemy()
    {
        if (Target is { } target)
            LookAtPos(target.Transform.Position);
        DrinkWater();
    }

    /// <summary>Pays for a meal or a drink.</summary>
    public void DrinkWater()
    {
        RPGSYS.IncXp(STATS.RewardXp);
        LS.IncHealth(STATS.RewardHealth);
        RewardLabelsSystem.Show(SceneObject, STATS.RewardHealth, STATS.RewardXp);
    }

    private void CarryOutEatRequests()
    {
        if (_eat)
            BEHAVIOR.Eat();
        if (_endEat)
            BEHAVIOR.EndEat();
        _eat = _endEat = false;
    }

    // A dead animal has no colliders, so no zone will notice that it has gone.
    private void LeaveAllZones()
    {
        if (EatTarget is { } meal)
            UnregisterEatableObject(meal);
        if (_grabTarget is { } load)
            UnregisterGrabbableObject(load);
        DrinkGuiController.Instance?.Close();
        EndDrink();
    }
}
