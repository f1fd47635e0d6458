namespace Savannah.Game.Quests;

/// <summary>Takes the wheel's lamps, its arrow and its display of the prize through a spin.</summary>
public sealed class SpinningWheelController : Component
{
    public const string WheelState = "WheelStateValue";
    public const string LampsState = "LampsStateValue";
    public const int Idle = 1;
    public const int Spinning = 2;
    public const int Won = 3;

    /// <summary>In seconds.</summary>
    private const float CelebrationTime = 4;

    public Animator TopLamps { get; set; } = null!;

    public Animator BotLamps { get; set; } = null!;

    public Animator GreenArrow { get; set; } = null!;

    public void StartSpinning()
    {
        // The last spin's celebration must not end this one's lights.
        StopAllRoutines();
        SetState(Spinning);
        GreenArrow.SetInteger(ArrowController.State, ArrowController.Rattling);
        StartRoutine(After(FortuneWheelManager.SpinTime, StartWinAnim));
    }

    public void StartWinAnim()
    {
        SetState(Won);
        GreenArrow.SetInteger(ArrowController.State, ArrowController.Resting);
        StartRoutine(After(CelebrationTime, BackToIdle));
    }

    public void BackToIdle() => SetState(Idle);

    private static IEnumerator<Wait> After(float seconds, Action next)
    {
        yield return Wait.Seconds(seconds);
        next();
    }

    private void SetState(int state)
    {
        Require<Animator>().SetInteger(WheelState, state);
        TopLamps.SetInteger(LampsState, state);
        BotLamps.SetInteger(LampsState, state);
    }
}

/// <summary>Rattles the arrow on its object, for a wheel that has no lamps.</summary>
public sealed class ArrowController : Component
{
    public const string State = "arrowState";
    public const int Rattling = 1;
    public const int Resting = 2;

    public void StartSpinning() => Require<Animator>().SetInteger(State, Rattling);

    public void FinishSpinning() => Require<Animator>().SetInteger(State, Resting);
}
