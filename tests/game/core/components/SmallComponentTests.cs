/*
 * Checks small components one at a time, each on a bare object made by Thing. A test adds the
 * component, runs the world for a set time and looks at what is left, moved, switched or heard.
 * Times are chosen just before and just after the expected moment, so that a change of delay
 * shows.
 */
namespace Savannah.Game.Tests;

public sealed class SmallComponentTests
{
    [Fact]
    public void TimedObjectsGoEachAfterItsOwnDelayOfGameTime() => Isolated.Run(world =>
    {
        // The delays are 1, 2 and 4 s of game time. At half speed they end after 2, 4 and 8 s of
        // running, and the spells add up to 1.9, 2.1, 3.9, 4.1, 7.9 and 8.1 s.
        Component[] timed = [Thing().Add<Destroyer>(), Thing().Add<DestorySelf>(), Thing().Add<SelfDestruct>()];
        Time.Scale = 0.5f;
        (float, int)[] spells = [(1.9f, 3), (0.2f, 2), (1.8f, 2), (0.2f, 1), (3.8f, 1), (0.2f, 0)];
        foreach ((float seconds, int left) in spells)
        {
            world.Run(seconds);
            Assert.Equal(left, timed.Count(component => component.SceneObject.Exists()));
        }
    });

    [Fact]
    public void AMoverAndARotatorCarryOnFromWhereTheyWerePut() => Isolated.Run(world =>
    {
        SceneObject thing = Thing();
        thing.Transform.SetPose(Vector3.One, Quaternion.Euler(0, 30, 0));
        thing.Add<SimpleMover>(mover => mover.Speed = Vector3.Right * 2);
        thing.Add<SimpleRotator>(rotator => rotator.Rotation = Vector3.Up * 90);
        world.Run(5);

        // The mover adds 2 × 5 to X along the world's axis, although the object is turning. The
        // angle is 30 + 90 × 5 = 480°, which reads as 120°.
        Assert.InRange(Vector3.Distance(new(11, 1, 1), thing.Transform.Position), 0, 0.01f);
        Assert.Equal(120, thing.Transform.EulerAngles.Y, 0.1f);
    });

    [Fact]
    public void AColliderIsOffForItsTimeAndThenTheEnablerIsGone() => Isolated.Run(world =>
    {
        ColliderEnabler enabler = Thing().Add<ColliderEnabler>();
        // The collider is on a child and comes after the enabler, which must still find it.
        Collider collider = enabler.SceneObject.AddChild("Zone").Add<SphereCollider>();
        world.Run(0.9f);
        Assert.False(collider.Enabled);

        world.Run(0.2f);
        Assert.True(collider.Enabled);
        Assert.False(enabler.Exists());
    });

    [Fact]
    public void AClipHidesItsObjectUnlessItsAnimatorHasBeenFrozen() => Isolated.Run(world =>
    {
        AnimatorGraph graph = AnimatorGraph.Playing(new ClipBuilder("Fade", 1).Event(0.5f, "Hide").Build());
        (SceneObject playing, SceneObject frozen) = (Thing(), Thing());
        foreach (SceneObject thing in (SceneObject[])[playing, frozen])
        {
            thing.Add<Animator>(animator => animator.Graph = graph);
            thing.Add<AnimatorEventHelper>();
        }

        // Only this object gets the state controller, which is disabled as soon as it is added.
        // The clip's event at 0.5 s must then pass it by.
        Assert.False(frozen.Add<AnimatorStateController>().Enabled);
        world.Run(1);
        Assert.Equal((false, true), (playing.IsActive, frozen.IsActive));
    });

    [Fact]
    public void ColliderEventsForwardEachKindOfTouchToItsOwnList() => Isolated.Run(world =>
    {
        List<string> heard = [];
        SceneObject ball = Thing();
        ball.Transform.Position = Vector3.Up * 5;
        ball.Add<SphereCollider>();
        RigidBody body = ball.Add<RigidBody>();
        ball.Add<ColliderEvents>(events =>
        {
            events.TriggerEntered.Add(() => heard.Add("entered"));
            events.TriggerStayed.Add(() => heard.Add("inside"));
            events.TriggerExited.Add(() => heard.Add("left"));
            events.CollisionEntered.Add(() => heard.Add("landed"));
            events.CollisionStayed.Add(() => heard.Add("resting"));
            events.CollisionExited.Add(() => heard.Add("jumped"));
        });
        Thing().Add<BoxCollider>(floor => floor.Center = Vector3.Down);
        Thing().Add<BoxCollider>(zone => (zone.Center, zone.IsTrigger) = (Vector3.Up * 3, true));
        world.Run(2);
        body.AddImpulse(Vector3.Up * 3);
        world.Run(0.2f);

        // Stay events repeat, so Distinct keeps the first of each kind, and the list shows the
        // order in which the kinds were first heard.
        Assert.Equal(["entered", "inside", "left", "landed", "resting", "jumped"], heard.Distinct());
    });

    private static SceneObject Thing() => new("Thing");
}
