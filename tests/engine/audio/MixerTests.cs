/*
 * Mixes sound sources by hand and reasons about the sample values that come out. Play builds a
 * source on a clip that holds 0.8 throughout, so a sample's value shows the gain applied to it.
 * Hear pulls samples from the mixer on demand, while Step and Run move the world on, so each test
 * decides how the two interleave.
 */
namespace Savannah.Engine.Tests;

public sealed class MixerTests : TestWorld
{
    private static readonly SoundClip Steady = new("Steady", 0.1f, samples => samples.AsSpan().Fill(0.8f));

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.05f)]
    public void ASoundLastsItsLengthOverItsPitchAtTheProductOfTheVolumes(float pitch, float seconds)
    {
        Listener.Volume = 0.5f;
        SoundSource source = Play(each => (each.Volume, each.Pitch) = (0.25f, pitch));
        // The level should be 0.8 * 0.5 * 0.25 = 0.1. The count of samples is halved below because
        // two channels are interleaved.
        float[] heard = Hear(0.2f);
        Assert.Equal(0.1f, heard[0], 1e-5f);
        Assert.Equal(seconds, heard.Count(sample => sample > 0) / 2f / SoundClip.SampleRate, 1e-4f);

        // The source must still count as playing although Hear has mixed past the clip's end:
        // IsPlaying follows the stepped frames, even at time scale 0.
        Time.Scale = 0;
        Run(seconds - FrameLength);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopHasNoGapAndFadesOutWithItsObject()
    {
        SoundSource source = Play(each => (each.Loops, each.Pitch) = (true, 1.3f));
        Assert.All(Hear(0.3f), sample => Assert.Equal(0.8f, sample, 1e-5f));

        source.SceneObject.SetActive(false);
        float[] heard = Hear(0.02f);
        Assert.True(heard[0] > 0.75f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ACrowdOfSoundsNeverClipsNorDrivesOutALoop()
    {
        Play(each => each.Loops = true);
        for (int i = 0; i < 100; i++)
            Play(_ => { });
        float[] heard = Hear(1.5f);
        // 101 sounds at 0.8 would add up to about 81, so the peak must be held down, and the loop
        // must regain its level once the short clips end.
        Assert.InRange(heard.Max(), 0.9f, 0.96f);
        Assert.Equal(0.8f, heard[^1], 0.001f);
    }

    [Fact]
    public void APlacedSoundComesFromItsSideAndFadesWithDistance()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        SoundSource source =
            Play(each => (each.SpatialBlend, each.Loops, each.Transform.Position) = (1, true, Vector3.Right));
        float[] near = Hear(0.02f);
        // The right ear's sample follows the left one's, so ^1 is right and ^2 is left.
        Assert.True(near[^1] > 2 * near[^2]);

        source.Transform.Position *= 60;
        Step();
        Assert.Equal(near[^1] / 10, Hear(0.02f)[^1], 0.001f);
    }

    private static SoundSource Play(Action<SoundSource> configure)
    {
        Steady.Prepare().Wait();
        return new SceneObject("Sound").Add<SoundSource>(source =>
        {
            (source.Clip, source.PlaysOnEnable) = (Steady, true);
            configure(source);
        });
    }

    private float[] Hear(float seconds)
    {
        var samples = new float[2 * (int)(seconds * SoundClip.SampleRate)];
        World.Mixer.Mix(samples);
        return samples;
    }
}
