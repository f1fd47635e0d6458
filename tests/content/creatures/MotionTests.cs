/*
 * Plays the creatures' animator graphs in a test world and checks the states reached, the clip
 * events raised and where the bones end up. Each test builds a model onto the one animal, sets
 * triggers, then runs frames through the world or through Travel, which also moves the animal.
 * xUnit makes a new instance for each case, so no case inherits another's pose, and Dispose ends
 * its world.
 */
namespace Savannah.Content.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly SceneObject _animal = new("Animal");

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, "OnSimpleAttack", "Idle")]
    [InlineData(1, "OnSimpleAttack", "Idle")]
    [InlineData(2, "OnSimpleAttack", "Idle")]
    [InlineData(3, "OnSimpleAttack", "Swim")]
    [InlineData(4, "OnTripleAttack", "Idle")]
    [InlineData(5, "OnPounce", "Idle")]
    public void EachPlayerAttackHitsOnceAndEnds(int id, string hit, string after)
    {
        Animator animator = Bolgriths.Male.Build(_animal, Bolgriths.Male.PlayerGraph).Animator;
        List<string> heard = _animal.Add<Listener>().Heard;

        animator.SetInteger("AttackId", id);
        animator.SetTrigger("OnAttack");
        _world.Run(0.2f);
        Assert.True(animator.CurrentState.HasTag("Attack Melee"));
        _world.Run(2);

        // Just one event may be left, so a second hit fails as surely as none. OnSwim is set aside
        // because the attack with id 3 ends in swimming, where that event is heard too.
        Assert.Equal([hit], heard.Where(name => name != "OnSwim"));
        Assert.True(animator.CurrentState.HasTag(after));
    }

    [Fact]
    public void PlayerReachesEveryTagAndComesBackFromDeath()
    {
        Animator animator = Bolgriths.Female.Build(_animal, Bolgriths.Female.PlayerGraph).Animator;
        List<string> heard = _animal.Add<Listener>().Heard;

        // The order matters: Idle follows Death, so the last round shows that the graph leads out
        // of death.
        foreach (string tag in (string[])["Walk", "Run", "WalkBack", "Swim", "Eat", "Grab", "Death", "Idle"])
        {
            animator.SetTrigger($"On{tag}");
            Travel(2, seconds: 0.5f);
            Assert.True(animator.CurrentState.HasTag(tag), tag);
        }

        Assert.Equal(["OnStepDown", "OnSwim"], heard.Distinct());
        Assert.Empty(animator.FindMissingTargets());
    }

    [Theory]
    [MemberData(nameof(SkinTests.AllSpecies), MemberType = typeof(SkinTests))]
    public void TheDeadLieOnTheGroundAndStayThere(string name)
    {
        Species species = Bestiary.Find(name)!;
        CreatureModel model = species.Build(_animal, species.WildGraph);

        model.Animator.SetTrigger("StartDead");
        _world.Run(1.5f);
        model.Animator.SetTrigger("StartRun");
        _world.Run(0.5f);

        Assert.True(model.Animator.CurrentState.IsName("Dead"));
        // Heights are taken as shares of the body's X size, so that one range serves every
        // species: at a size of 0.4 the hips may lie from 0.1 to 0.22.
        Assert.InRange(model[Bone.Hips].Position.Y / species.Body.Size.X, 0.25f, 0.55f);
        Assert.InRange(model[Bone.Head].Position.Y / species.Body.Size.X, 0, 0.6f);
    }

    [Theory]
    [InlineData("Bolgrith", "StartWalk", 3)]
    [InlineData("Bolgrith", "StartRun", 4)]
    [InlineData("Gazelle", "StartWalk", 1)]
    [InlineData("Ostrich", "StartRun", 4)]
    [InlineData("Elephant", "StartWalk", 2)]
    public void PlantedFeetDoNotSlide(string name, string gait, float speed)
    {
        Species species = Bestiary.Find(name)!;
        CreatureModel model = species.Build(_animal, species.WildGraph);
        Transform foot = model[Bone.LeftHindFoot];
        float planted = foot.Position.Y + 0.002f;
        model.Animator.SetTrigger(gait);
        Travel(speed, seconds: 1);

        List<float> slips = [];
        for (int frame = 0; frame < 180; frame++)
        {
            Vector3 before = foot.Position;
            Travel(speed, TestWorld.FrameLength);
            // Only a frame that begins and ends with the foot down counts; dividing by its length
            // gives the slip in metres per second.
            if (before.Y < planted && foot.Position.Y < planted)
                slips.Add(Vector3.Distance(before, foot.Position) / TestWorld.FrameLength);
        }

        // The count comes first, since Average throws on an empty list; it also catches a foot
        // that hardly lands or hardly lifts. At speed 4 the mean slip may reach 0.2.
        Assert.InRange(slips.Count, 20, 130);
        Assert.InRange(slips.Average(), 0, speed * 0.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TurningBendsTheBodyWithoutWindingItUp(float animatorSpeed)
    {
        CreatureModel model = Bolgriths.Male.Build(_animal);
        model.Animator.Speed = animatorSpeed;

        // The 120 turns of 3 degrees make a full circle, so a bend that added up from frame to
        // frame would not stay within the range below.
        for (int frame = 0; frame < 120; frame++)
        {
            _animal.Transform.Rotate(0, 3, 0);
            _world.Step();
        }

        Assert.InRange(Maths.DeltaAngle(_animal.Transform.EulerAngles.Y, model[Bone.Chest].EulerAngles.Y), 10, 25);
    }

    private void Travel(float speed, float seconds)
    {
        for (float time = 0; time < seconds; time += TestWorld.FrameLength)
        {
            _animal.Transform.Translate(Vector3.Forward * speed * TestWorld.FrameLength);
            _world.Step();
        }
    }

    private sealed class Listener : Component, IClipEventReceiver
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Asking for a handler records nothing; only its call does, so Heard follows the order in
        /// which events are raised.
        /// </summary>
        public Action HandlerFor(ClipEvent clipEvent) => () => Heard.Add(clipEvent.Name);
    }
}
