/*
 * Checks which trigger and collision callbacks the two sides of a contact receive, and in what
 * order. A Listener sits beside a collider and writes down each callback, and the tests compare
 * its list after running the simulation. Zones are trigger boxes that reach one unit from their
 * centre each way. Because repeated stays are folded into one, the expected lists don't depend on
 * how many steps a contact lasts.
 */
namespace Savannah.Engine.Tests;

public sealed class TouchTests : PhysicsTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothSidesHearOfCrossingAZone(bool isBody)
    {
        Plain();
        Listener zone = Zone(At(0, 0, 5));
        Transform mover = Drive(isBody, At(0, 0, 0), Vector3.Forward * 5);
        Collider collider = mover.SceneObject.GetInChildren<Collider>()!;
        Listener visitor = collider.SceneObject.Add<Listener>();
        // At 5 units a second the mover covers 10, which takes it right through the zone between z
        // = 4 and z = 6.
        Run(2);

        Assert.Equal(["enter", "stay", "exit"], zone.Heard);
        // The visitor may also collide with the plain it moves over, which has no bearing on the
        // zone.
        Assert.Equal(["enter", "stay", "exit"], visitor.Heard.Where(news => !news.StartsWith("collision")));
        Assert.Same(collider, zone.Other);
    }

    [Fact]
    public void TriggersMeetTriggersButNotTheirOwnBodyNorScenery()
    {
        Plain();
        Listener wall = Zone(At(0, 0, 5));
        Box(At(0, 0, 5), 1, 1, 1);
        CharacterController walker = Walker(At(0, 0, 0));
        // The nose reaches from z = 0 to z = 2 and so overlaps its own walker, which must not set
        // it off.
        Listener nose = Zone(walker.SceneObject.AddChild("nose", Vector3.Forward));
        Run(0.2f);
        Assert.Empty(wall.Heard.Concat(nose.Heard));

        // This brings the front of the nose to 4.2, just past the near side of the wall's zone at
        // 4.
        walker.Move(Vector3.Forward * 2.2f);
        Run(0.2f);
        Assert.Equal(["enter", "stay"], wall.Heard);
        Assert.Equal(["enter", "stay"], nose.Heard);
    }

    [Fact]
    public void ReEnablingInsideAZoneEntersAgainAndDisablingIsSilent()
    {
        Listener zone = Zone(At(0, 0, 0));
        CharacterController walker = Walker(At(0, 0, 0));
        Run(0.1f);
        // The first round switches the walker off and on, the second the zone. Each adds a new
        // enter and stay but no exit, which makes three pairs with the first contact.
        foreach (Collider collider in (Collider[])[walker, zone.Require<Collider>()])
        {
            collider.Enabled = false;
            collider.Enabled = true;
            Run(0.1f);
        }

        walker.SceneObject.Destroy();
        Run(0.1f);
        Assert.Equal(["enter", "stay", "enter", "stay", "enter", "stay"], zone.Heard);
    }

    [Fact]
    public void AColliderWithoutABodyIsNoticedOnceItMoves()
    {
        Listener zone = Zone(At(0, 0, 0));
        Transform puppet = At(9, 0, 0).Add<CapsuleCollider>().Transform;
        Run(0.1f);
        // Nothing but the transform is changed here, so the zone has to notice the new position
        // without a body's help.
        puppet.Position = default;
        Run(0.1f);
        Assert.Equal(["enter", "stay"], zone.Heard);
    }

    [Fact]
    public void APickUpThatDestroysItselfIsTakenOnceThoughTwoReachItTogether()
    {
        int taken = 0;
        Listener coin = Zone(At(0, 0, 0));
        coin.Entered = () =>
        {
            taken++;
            coin.SceneObject.Destroy();
            // Thrown after the coin is destroyed, so one callback both removes its own object and
            // fails. Each visitor must still hear its enter, with no stay after it.
            throw new InvalidOperationException("A listener that fails must not stop the others.");
        };
        Listener[] visitors = [.. ((float[])[-1, 1]).Select(x => Walker(At(x, 0, 0)).SceneObject.Add<Listener>())];
        Run(0.1f);

        Assert.Equal(1, taken);
        Assert.Single(TakeErrors());
        Assert.All(visitors, visitor => Assert.Equal(["enter"], visitor.Heard));
    }

    [Fact]
    public void ABodyAndWhatItLandsOnHearOfTheCollision()
    {
        Listener floor = Box(At(0, -0.5f, 0), 9, 1, 9).SceneObject.Add<Listener>();
        RigidBody body = Animal(At(0, 1, 0));
        Listener own = body.SceneObject.Add<Listener>();
        Run(2);
        // The body has come to rest by now; the impulse lifts it off the floor and so ends the
        // contact.
        body.AddImpulse(Vector3.Up * 9);
        Run(0.2f);

        Assert.Equal(["collision enter", "collision stay", "collision exit"], floor.Heard);
        Assert.Equal(floor.Heard, own.Heard);
    }

    private static Listener Zone(SceneObject owner)
    {
        Box(owner, 2, 2, 2).IsTrigger = true;
        return owner.Add<Listener>();
    }

    private sealed class Listener : Component
    {
        /// <summary>What it was told, with each run of stays written once.</summary>
        public List<string> Heard { get; } = [];

        public Collider? Other { get; private set; }

        public Action? Entered { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Noted before the callback runs, so that the entry is kept even if the callback
            // throws.
            Note("enter", other);
            Entered?.Invoke();
        }

        protected internal override void OnTriggerStay(Collider other) => Note("stay", other);

        protected internal override void OnTriggerExit(Collider other) => Note("exit", other);

        protected internal override void OnCollisionEnter(Collider other) => Note("collision enter", other);

        protected internal override void OnCollisionStay(Collider other) => Note("collision stay", other);

        protected internal override void OnCollisionExit(Collider other) => Note("collision exit", other);

        private void Note(string news, Collider other)
        {
            Other = other;
            // A stay is added only if none of its kind follows the latest matching enter. After
            // "enter", the first stay compares -1 < 0 and is added at 1; the next compares 1 < 0
            // and is dropped. The lower limit of 0 lets a stay without any enter into the list,
            // where a comparison will show it.
            if (!news.EndsWith("stay") || Heard.LastIndexOf(news) < Math.Max(Heard.FindLastIndex(IsEntry), 0))
                Heard.Add(news);

            bool IsEntry(string earlier) => earlier == news.Replace("stay", "enter");
        }
    }
}
