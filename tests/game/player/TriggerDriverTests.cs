/*
 * Tests how AnimalBehaviorTest turns calls such as Attack, Sleep and Roar into animator states,
 * and when it reports or ends them. Create instantiates a gazelle with that component and a
 * trigger graph, and takes one step; the tests then call actions, let time pass, and compare the
 * state, the flags and the clip shown.
 */
using static Savannah.Game.Player.AnimalState;

namespace Savannah.Game.Tests;

public sealed class TriggerDriverTests
{
    // The middle is where the clip itself is half played; the end comes no sooner than 0.8 s after the start, though
    // this clip is over before that.
    [Fact]
    public void AnAttackReportsItsMiddleAndItsEndOnceAndRefusesOtherStatesMeanwhile() => Isolated.Run(world =>
    {
        AnimalBehaviorTest animal = Create(world);
        Animator animator = animal.Require<Animator>();
        List<string> reports = [];
        (StateInfo State, float Seconds) middle = default;
        float started = Time.Now, ended = 0;
        animal.OnAttackMiddle += () => (reports, middle) = ([.. reports, "middle"], (animator.CurrentState, Time.Now));
        animal.OnAttackEnded += () => (reports, ended) = ([.. reports, "end"], Time.Now);

        animal.Attack();
        world.Step(3);
        animal.Attack();
        // Even a forced change is refused while the attack lasts.
        animal.EnableState(ANIMAL_RUNNING, force: true);
        Assert.Equal((ANIMAL_ATTACKING, 0), (animal.State, reports.Count));

        world.Run(3);
        Assert.Equal(["middle", "end"], reports);
        // The upper bound of 0.52 allows for the event being raised on the first frame past the
        // half, not exactly on it.
        Assert.True(middle.State.IsName("Attack") && middle.State.NormalizedTime is >= 0.5f and < 0.52f, $"{middle}");
        Assert.InRange(ended - started, 0.8f, 0.85f);
        // With the attack over, the same change now goes through without force.
        animal.EnableState(ANIMAL_RUNNING, force: false);
        world.Run(0.5f);
        Assert.True(Shows(animal, "Run"));
    });

    [Fact]
    public void ACubThatDiesInMidAttackStaysDown() => Isolated.Run(world =>
    {
        AnimalBehaviorTest cub = Create(world);
        cub.SceneObject.Add<CharacterController>();
        cub.SceneObject.Add<Stats>();
        cub.SceneObject.Add<AnimalMotor>();
        var input = cub.SceneObject.Add<CubPlayerInput>();
        cub.Attack();
        world.Step(5);

        input.Die();
        // Three seconds outlast the attack, so its end falls due while the cub is dead and must
        // not bring it back to its feet.
        world.Run(3);
        Assert.True(Shows(cub, "Dead"));

        input.Ressurect();
        world.Run(0.5f);
        Assert.True(Shows(cub, "Idle"));
    });

    [Fact]
    public void OneActionReplacesAnotherAndAClipEndsItsOwn() => Isolated.Run(world =>
    {
        AnimalBehaviorTest animal = Create(world);
        animal.Sleep();
        animal.LayDown();
        // Lying down clears the sleep flag at once, but the state passes through waking first. At
        // the end of the test, with no sleep to leave, the same call gives ANIMAL_LAY_DOWN
        // directly.
        Assert.Equal((ANIMAL_WOKE_UP, false, true), (animal.State, animal.IsSleep, animal.IsLayDown));

        world.Run(1);
        animal.Roar();
        Assert.Equal((false, true), (animal.IsLayDown, animal.IsRoar));
        // No further call is made here, so it is the roar itself that has to clear its flag.
        world.RunUntil(() => !animal.IsRoar);

        animal.LayDown();
        Assert.Equal(ANIMAL_LAY_DOWN, animal.State);
    });

    private static AnimalBehaviorTest Create(TestWorld world)
    {
        GameContent.Install();
        SceneObject animal = new Template("Animal", root =>
        {
            Grazers.Gazelle.Build(root, TriggerGraph.Of(Grazers.Gazelle));
            root.Add<AnimalBehaviorTest>();
        }).Instantiate();
        world.Step();
        return animal.Require<AnimalBehaviorTest>();
    }

    private static bool Shows(Component animal, string state) => animal.Require<Animator>().CurrentState.IsName(state);
}
