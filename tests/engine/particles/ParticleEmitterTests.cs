/*
 * Runs emitters with known settings and compares the particles with values worked out by hand.
 * Time passes either through the world's frames, which obey the time scale, or through Simulate,
 * which takes its own step. Emitter sets the effect while the component is being added, so it is
 * in place before the first frame.
 */
namespace Savannah.Engine.Tests;

public sealed class ParticleEmitterTests : TestWorld
{
    /// <summary>
    /// The counts fit a run of one second: 5 + 10 = 15 once, or three bursts and 25 from the rate,
    /// making 40, when it loops for 2.5 seconds. A capacity of 20 cuts that short.
    /// </summary>
    [Theory]
    [InlineData(false, 256, 15)]
    [InlineData(true, 256, 40)]
    [InlineData(true, 20, 20)]
    public void ARunGivesOffItsBurstAndItsRate(bool loops, int capacity, int expected)
    {
        ParticleEmitter emitter =
            Emitter(new() { Burst = 5, Rate = 10.2f, Loops = loops, Capacity = capacity, Lifetime = 9 });
        Run(2.5f);
        Assert.Equal((expected, loops), (emitter.Particles.Length, emitter.IsEmitting));

        emitter.Stop();
        // The last particles live for 9 seconds after Stop, so the emitter is done only once they
        // have gone.
        Run(9.1f);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void AParticleFliesFallsGrowsAndFadesInGameTimeOrByAGivenStep()
    {
        ParticleEmitter emitter = Emitter(new()
        {
            Shape = EmitterShape.Cone,
            ConeAngle = 0,
            Speed = 10,
            Gravity = 4,
            Lifetime = 2,
            Size = 2,
            SizeOverLife = [0, 1],
        });
        emitter.Emit(1);
        Run(1.5f);
        Time.Scale = 0;
        // If this paused second counted, the particle would reach 2.5 seconds, past its lifetime
        // of 2, and be gone.
        Run(1);
        Particle particle = emitter.Particles[0];
        // The height is 10 * 1.5 - 4 * 1.5 * 1.5 / 2 = 10.5. At three quarters of its life the
        // size is 2 * 0.75 = 1.5.
        Assert.Equal(10.5f, particle.Position.Y, 0.1f);
        Assert.Equal(1.5f, particle.Size, 0.01f);
        Assert.Equal(0.5f, particle.Color.A, 0.01f);

        emitter.Simulate(0.6f);
        Assert.True(emitter.Particles.IsEmpty);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 8)]
    public void ParticlesStayBehindOrFollowAndGoWithTheirObject(bool follows, float expectedX)
    {
        ParticleEmitter emitter = Emitter(new() { Speed = 0, FollowsEmitter = follows });
        emitter.Transform.Position = new Vector3(3, 0, 0);
        emitter.Emit(1);
        emitter.Transform.Position = new Vector3(8, 0, 0);
        // Positions need ParticlesToWorld before they can be compared, since a particle that
        // follows its emitter moves with it from 3 to 8 without a step.
        Assert.Equal(expectedX, Vector3.Transform(emitter.Particles[0].Position, emitter.ParticlesToWorld).X);
        Assert.Equal(1, World.Stage.Emitters.Count);

        emitter.SceneObject.SetActive(false);
        Assert.Equal((0, false), (World.Stage.Emitters.Count, emitter.IsAlive));
    }

    private static ParticleEmitter Emitter(ParticleEffect effect) =>
        new SceneObject("Dust").Add<ParticleEmitter>(emitter => emitter.Effect = effect);
}
