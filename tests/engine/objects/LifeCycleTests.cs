/*
 * Checks when components wake, start, run and die as objects are added, switched and destroyed.
 * Most tests attach a Witness that writes its callbacks into _diary, step the world and compare
 * the entries in order. Where one object must influence another in mid-frame, the Witness is given
 * an action that runs inside its callbacks.
 */
namespace Savannah.Engine.Tests;

public sealed class LifeCycleTests : TestWorld
{
    private readonly List<string> _diary = [];

    [Fact]
    public void AddingWakesAtOnceAndStartsBeforeTheFirstFrame()
    {
        Witness.On(new SceneObject("a"), _diary);
        Assert.Equal(["a.wake", "a.enable"], _diary);

        Step();
        Assert.Equal(["a.wake", "a.enable", "a.start", "a.frame"], _diary);
    }

    [Fact]
    public void AnInactiveBranchWakesOnlyWhenActivatedAndOnlyOnce()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Witness.On(parent.AddChild("a"), _diary);
        Step();
        Assert.Empty(_diary);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["a.wake", "a.enable", "a.disable", "a.enable"], _diary);
    }

    [Fact]
    public void DestructionIsDeferredAndCompleteBeforeTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        Witness child = Witness.On(parent.AddChild("a"), _diary);
        // This is nullable so that the test also fails if the routine never gets as far as the end
        // of the frame.
        bool? existedAtEndOfFrame = null;
        new SceneObject("watcher").Add<Witness>().StartRoutine(Watch());

        parent.Destroy();
        Assert.True(child.Exists());
        Step();

        Assert.False(existedAtEndOfFrame);
        Assert.Equal(["a.disable", "a.destroy"], _diary[^2..]);
        Assert.Null(Scenes.FindByName("parent"));

        IEnumerator<Wait> Watch()
        {
            yield return Wait.EndOfFrame;
            existedAtEndOfFrame = child.Exists();
        }
    }

    [Fact]
    public void TheEarliestDelayedDestructionDecides()
    {
        var doomed = new SceneObject("doomed");
        // The shorter delay is given second and must win: the object exists after 0.9 seconds and
        // is gone after 1.1.
        doomed.Destroy(5);
        doomed.Destroy(1);

        Run(0.9f);
        Assert.True(doomed.Exists());
        Run(0.2f);
        Assert.False(doomed.Exists());
    }

    [Fact]
    public void AnExceptionEndsOnlyItsCallback()
    {
        // This witness keeps a separate diary and throws only in its frame callback, so an entry
        // for b's frame shows that the frame went on after the exception.
        Witness.On(new SceneObject("a"), [], callback => _ = callback == "frame" ? throw new FormatException() : 0);
        Witness.On(new SceneObject("b"), _diary);

        Step();

        Assert.Contains("b.frame", _diary);
        Assert.Contains(nameof(Witness), Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AComponentDisabledDuringAFrameMissesIt()
    {
        Witness? later = null;
        // Nothing happens while a wakes, as later is still null. The test relies on a's frame
        // callback coming before b's in the same frame.
        Witness.On(new SceneObject("a"), [], callback => later?.Enabled = callback != "frame");
        later = Witness.On(new SceneObject("b"), _diary);

        Step(2);

        Assert.DoesNotContain("b.frame", _diary);
    }

    [Fact]
    public void PhysicsRunsFiftyStepsASecondAndNoneWhilePaused()
    {
        Run(1);
        Assert.Equal(50, Time.PhysicsStepCount);

        Time.Scale = 0;
        Run(1);
        // Frames come 60 to the second and are still counted at time scale 0, whereas the physics
        // steps stay at 50.
        Assert.Equal((50, 120), (Time.PhysicsStepCount, Time.FrameCount));
    }
}
