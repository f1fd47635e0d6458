namespace Savannah.Game.Tests;

public sealed class WildEffectTests
{
    [Fact]
    public void AStainLiesOnTheGroundAndFadesAway() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        arena.Hit(arena.Release(world, "Zebra", 5, -5));
        world.Step();
        FadeOut stain = Scenes.Find<FadeOut>()!;
        Assert.True(Vector3.Distance(new Vector3(5, 1, -5), stain.Transform.Position) < 0.3f);

        world.Run(4);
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
        Time.Scale = 0.5f;

        world.Run(0.9f);
        Assert.Equal(1, emitter.Particles.Length);
        world.Run(0.2f);
        Assert.Equal(0, emitter.Particles.Length);
        Assert.Equal(1.1f, effect.Transform.Position.Z, 0.05f);
    });
}
