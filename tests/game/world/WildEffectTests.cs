/*
 * Checks effects that live on a timer or follow the game's clock: stains, particles, hidden
 * bodies, signs and rings. Each test hands Isolated.Run a body that builds its objects, advances
 * the world with Step or Run, and looks at what is left. Seconds add up over successive Run calls,
 * so a deadline is usually bracketed by one check shortly before it and one shortly after.
 */
namespace Savannah.Game.Tests;

public sealed class WildEffectTests
{
    [Fact]
    public void AStainLiesOnTheGroundAndFadesAway() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // Release steps the world twice before it returns the zebra, so the animal has had frames
        // to start up before the single point of damage lands.
        arena.Hit(arena.Release(world, "Zebra", 5, -5));
        world.Step();
        FadeOut stain = Scenes.Find<FadeOut>()!;
        Assert.True(Vector3.Distance(new Vector3(5, 1, -5), stain.Transform.Position) < 0.3f);

        world.Run(4);
        // At 4 s the stain must be partly transparent, not merely present; by 6 s the object
        // itself must be gone.
        Assert.InRange(stain.Require<Renderer>().Tint.A, 0.3f, 0.5f);
        world.Run(2);
        Assert.False(stain.Exists());
    });

    [Fact]
    public void InSlowMotionMarkedParticlesKeepTheirPaceWhileDriftersSlowDown() => Isolated.Run(world =>
    {
        var effect = new SceneObject("Effect");
        ParticleEmitter emitter =
            effect.Add<ParticleEmitter>(added => added.Effect = new() { Burst = 1, Lifetime = 1 });
        effect.Add<UnscaledTimeParticles>();
        effect.Add<ObjMoveFront>();
        // Run counts unscaled seconds: 1.1 s here is only 0.55 s of game time. The particle with a
        // 1 s life still expires between 0.9 and 1.1.
        Time.Scale = 0.5f;

        world.Run(0.9f);
        Assert.Equal(1, emitter.Particles.Length);
        world.Run(0.2f);
        Assert.Equal(0, emitter.Particles.Length);
        // Travel follows game time: 0.55 s gives 1.1 units, where full speed would have given 2.2.
        Assert.Equal(1.1f, effect.Transform.Position.Z, 0.05f);
    });

    // A corpse lies still for 2 s, then sinks a metre a second, and is gone 10 s after it was hidden.
    [Fact]
    public void AHiddenBodyWaitsThenSinksAndIsGoneAfterTenSeconds() => Isolated.Run(world =>
    {
        var body = new SceneObject("Body");
        body.Add<BodyHider>().Activate();
        // Each pair is a further wait and the depth after it. The totals are 1.9, 3 and 9.8 s, so
        // the depths past the first 2 s are 0, 1 and 7.8.
        foreach ((float seconds, float depth) in (ReadOnlySpan<(float, float)>)[(1.9f, 0), (1.1f, -1), (6.8f, -7.8f)])
        {
            world.Run(seconds);
            Assert.Equal(depth, body.Transform.Position.Y, 0.05f);
        }

        world.Run(0.3f);
        Assert.False(body.Exists());
    });

    [Fact]
    public void AHappyMomentsEffectIsGoneAfterFiveSeconds() => Isolated.Run(world =>
    {
        var effect = new SceneObject("Joy");
        effect.Add<JoyEffect>();
        world.Run(4.9f);
        Assert.True(effect.Exists());
        world.Run(0.2f);
        Assert.False(effect.Exists());
    });

    [Fact]
    public void ARingOnTheGroundStartsHiddenAndShowsOnlyWhileAskedFor() => Isolated.Run(world =>
    {
        var ring = new SceneObject("Ring");
        Renderer renderer = ring.Add<MeshRenderer>();
        HighlightCircle circle = ring.Add<HighlightCircle>();
        world.Step();
        Assert.False(renderer.Enabled);
        circle.Enable();
        Assert.True(renderer.Enabled);
        circle.Disable();
        Assert.False(renderer.Enabled);
    });

    // The stars turn from the sign's own angles, at their rate about each axis.
    [Fact]
    public void TheStunSignsStarsSpinFromTheSignsOwnAngles() => Isolated.Run(world =>
    {
        var sign = new SceneObject("Sign");
        sign.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        Transform stars = sign.AddChild("Stars").Transform;
        sign.Add<PouncedEnemy>(spin => (spin.Rotation, spin.Child) = (new Vector3(0, 90, 0), stars));
        world.Run(1);
        // 30 degrees from the sign plus 90 a second for 1 s. The whole number 3 means decimal
        // places, not a tolerance.
        Assert.Equal(120, stars.LocalEulerAngles.Y, 3);

        GameContent.Install();
        var prey = new SceneObject("Prey");
        prey.Add<SphereCollider>();
        // The returned object must outlast 1.4 s and be gone by 1.6 s, either side of the 1.5 s
        // asked for.
        SceneObject held = PouncedEnemySystem.SpawnSignAndDestroy(prey, 1.5f);
        world.Run(1.4f);
        Assert.True(held.Exists());
        world.Run(0.2f);
        Assert.False(held.Exists());
    });

    // A stain is laid by the clip's event of that name, where the animal stands, at the height that finds the ground.
    [Fact]
    public void AStainIsLaidByItsClipEventUnderTheAnimal() => Isolated.Run(world =>
    {
        var animal = new SceneObject("Animal");
        animal.Transform.Position = new Vector3(3, 2, -4);
        var stain = new Template("Stain", root => root.Add<FadeOut>());
        BloodSpawner blood = animal.Add<BloodSpawner>(spawner => spawner.BloodPrefs = [stain]);
        // An event of another name gets no handler, hence the null-forgiving call for the right
        // one below.
        Assert.Null(blood.HandlerFor(new ClipEvent("Bite")));
        blood.HandlerFor(new ClipEvent(nameof(BloodSpawner.SpawnBlood)))!();
        world.Step();
        Assert.Equal(new Vector3(3, 100.005f, -4), Scenes.Find<FadeOut>()!.Transform.Position);
    });

    // Paused, the particles stand still; from nearly real time on they play at the game's own pace.
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(0.95f, 1.03f, 1)]
    public void MarkedParticlesStandStillWhilePausedAndKeepTheGamesPaceNearRealTime(
        float scale, float seconds, int left) => Isolated.Run(world =>
    {
        var effect = new SceneObject("Effect");
        ParticleEmitter emitter =
            effect.Add<ParticleEmitter>(added => added.Effect = new() { Burst = 1, Lifetime = 1 });
        effect.Add<UnscaledTimeParticles>();
        Time.Scale = scale;
        // At 0.95, 1.03 s is about 0.98 s of game time, just short of the particle's life; on
        // unscaled time it would have expired.
        world.Run(seconds);
        Assert.Equal(left, emitter.Particles.Length);
    });
}
