/*
 * Checks when routines advance, pause, end and fail. Each one is made by Around, which writes to
 * the diary before and after a single wait, so the diary shows how far each routine has come. All
 * of them belong to one owner component, created anew for each test.
 */
namespace Savannah.Engine.Tests;

public sealed class RoutineTests : TestWorld
{
    private readonly List<string> _diary = [];
    private readonly Witness _owner;

    public RoutineTests() => _owner = new SceneObject("owner").Add<Witness>();

    [Fact]
    public void ARoutineRunsAtOnceAndItsInnerStepsCostNoFrame()
    {
        Routine routine = _owner.StartRoutine(Around(Wait.For(Around(Wait.Frame))));
        // Both the outer and the inner routine have run up to their waits inside StartRoutine,
        // before any frame.
        Assert.Equal(["before", "before"], _diary);

        Step();
        Assert.Equal(["before", "before", "after", "after"], _diary);
        Assert.False(routine.IsRunning);
        // Stopping a routine that has already ended must do no harm.
        routine.Stop();
    }

    [Fact]
    public void OnlyRealTimeWaitsElapseWhilePaused()
    {
        Routine game = _owner.StartRoutine(Around(Wait.Seconds(1)));
        Routine real = _owner.StartRoutine(Around(Wait.RealSeconds(1)));

        Time.Scale = 0;
        Run(1.1f);
        Assert.Equal((true, false), (game.IsRunning, real.IsRunning));

        Time.Scale = 1;
        // Game time stood still at scale 0, so the game routine needs its whole second now.
        Run(1.1f);
        Assert.False(game.IsRunning);
    }

    [Fact]
    public void DeactivatingTheObjectEndsARoutineButDisablingTheComponentDoesNot()
    {
        Routine routine = _owner.StartRoutine(Around(Wait.Seconds(1)));
        _owner.Enabled = false;
        Assert.True(routine.IsRunning);

        _owner.SceneObject.SetActive(false);
        // Switching the object back on doesn't revive the routine, so "after" is never written.
        _owner.SceneObject.SetActive(true);
        Run(2);
        Assert.Equal(["before"], _diary);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndTheOthersGoOn()
    {
        // The condition throws when it is checked, so this routine leaves a "before" without an
        // "after".
        _owner.StartRoutine(Around(Wait.Until(() => throw new FormatException())));
        _owner.StartRoutine(Around(Wait.Frame));

        Step(3);

        Assert.Single(TakeErrors());
        Assert.Equal(["before", "before", "after"], _diary);
    }

    private IEnumerator<Wait> Around(Wait wait)
    {
        _diary.Add("before");
        yield return wait;
        _diary.Add("after");
    }
}
