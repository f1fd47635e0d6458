/*
 * Sets one foot of an animal down on a ground box and counts what stays behind: a playing sound,
 * track particles and dust particles. Create builds the scene, and Down, Up and Tread go through
 * Lift, which moves the foot and then steps the world so that the contact is noticed. The test is
 * one long sequence in which the track count grows from 1 to 3, so its blocks depend on those
 * before them and on the waits in between.
 */
namespace Savannah.Game.Tests;

/// <summary>The footfalls of an animal: a sound, a track a hair over the ground, and a puff of dust.</summary>
public sealed class FootstepTests
{
    // A foot that touches down again within a fifth of a second makes no second step.
    [Fact]
    public void EachFootfallIsHeardAndLeavesATrackAndDustOnlyOnceInAFifthOfASecond() => Isolated.Run(world =>
    {
        (StepsManager steps, StepTrigger foot) = Create(world);
        SoundSource sound = foot.StepAudio;
        Assert.Equal(1, sound.SpatialBlend);

        Down(world, foot);
        Assert.True(foot.HasTrack && sound.IsPlaying);
        Up(world, foot);
        Assert.False(foot.HasTrack);
        // Particles live for 60 s here and the whole test lasts a few seconds at the utmost, so
        // counts add up and no track is lost to age.
        Assert.Equal((1, 30), (steps.Tracks.Particles.Length, steps.Dust.Particles.Length));
        // The foot's centre is at a height of 0.05, so 0.0085 shows that the height is taken from
        // the ground and x and z from the foot.
        Assert.True(Vector3.Distance(new Vector3(1, 0.0085f, 2), steps.Tracks.Particles[0].Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 0.0085f, 2), steps.Dust.Particles[0].Position) < 1e-4f);

        // The sound is stopped by hand, so that a playing one afterwards can come from a new step
        // alone.
        sound.Stop();
        world.Run(0.05f);
        Tread(world, foot);
        Assert.Equal((false, 1), (sound.IsPlaying, steps.Tracks.Particles.Length));

        world.Run(0.2f);
        Tread(world, foot);
        Assert.Equal((true, 2), (sound.IsPlaying, steps.Tracks.Particles.Length));

        // With no clips a step is silent, but leaves its track.
        sound.Stop();
        (steps.Clips, sound.Clip) = ([], null);
        world.Run(0.3f);
        Tread(world, foot);
        Assert.Equal((false, 3), (sound.IsPlaying, steps.Tracks.Particles.Length));
        // The source's own clip stays null, so the sound heard at the end shows that a step takes
        // its clip from this list.
        steps.Clips = [AnimalSounds.Step];

        // Switched off, the steps leave nothing; off the ground, only the sound.
        steps.EnableSteps(false);
        world.Run(0.3f);
        Tread(world, foot);
        Assert.Equal(3, steps.Tracks.Particles.Length);
        steps.EnableSteps(true);
        // The ground box keeps its own layer, so with this mask no ground is found beneath the
        // foot.
        steps.GroundLayer = LayerMask.Of(Layers.Water);
        world.Run(0.3f);
        Tread(world, foot);
        Assert.Equal((true, 3), (sound.IsPlaying, steps.Tracks.Particles.Length));
    });

    private static (StepsManager Steps, StepTrigger Foot) Create(TestWorld world)
    {
        GameContent.Install();
        var ground = new SceneObject("Ground") { Layer = Layers.Ground };
        // A box of height 1 centred at -0.5 has its top at exactly 0, from which the heights in
        // the test are measured.
        ground.Add<BoxCollider>(box => (box.Center, box.Size) = (Vector3.Down / 2, new Vector3(20, 1, 20)));
        SceneObject animal = new Template("Animal", root =>
        {
            root.Add<StepsManager>(steps =>
            {
                (steps.GroundLayer, steps.Clips) = (LayerMask.Of(Layers.Ground), [AnimalSounds.Step]);
                // Without speed a particle stays where it was emitted, which lets the test compare
                // positions after several steps.
                var lasting = new ParticleEffect { Lifetime = 60, Speed = 0 };
                steps.Tracks = root.AddChild("Tracks").Add<ParticleEmitter>(tracks => tracks.Effect = lasting);
                steps.Dust = root.AddChild("Dust").Add<ParticleEmitter>(dust => dust.Effect = lasting);
            });
            root.AddChild("Foot", new Vector3(1, 0.5f, 2))
                .Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.1f, true))
                .SceneObject.Add<StepTrigger>();
        }).Instantiate();
        world.Step(2);
        return (animal.Require<StepsManager>(), animal.GetInChildren<StepTrigger>()!);
    }

    /// <summary>Sets the foot down on the ground and lifts it again.</summary>
    private static void Tread(TestWorld world, StepTrigger foot)
    {
        Down(world, foot);
        Up(world, foot);
    }

    private static void Down(TestWorld world, StepTrigger foot) => Lift(world, foot, 0.05f);

    private static void Up(TestWorld world, StepTrigger foot) => Lift(world, foot, 0.5f);

    /// <summary>
    /// The foot is a sphere of radius 0.1: at 0.05 it reaches down to -0.05, into the ground, and
    /// at 0.5 its lowest point is 0.4, well clear. Two frames follow, as a single one may pass
    /// without a physics step.
    /// </summary>
    private static void Lift(TestWorld world, StepTrigger foot, float height)
    {
        foot.Transform.Position = foot.Transform.Position with { Y = height };
        world.Step(2);
    }
}
