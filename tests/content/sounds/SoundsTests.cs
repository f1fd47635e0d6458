/*
 * Installs the game's sounds and measures the samples of each one that a key names, then of the
 * speech signal and the music. Check holds the limits, and its messages name the clip at fault.
 */
using System.Reflection;
using Savannah.Game.Core;

namespace Savannah.Content.Tests;

public sealed class SoundsTests
{
    [Fact]
    public void EveryKeyHasASoundThatIsAudibleAndNeitherClipsNorClicks() => Isolated.Run(_ =>
    {
        Sounds.Install();
        // Reflection picks up new keys by itself. GetValue(null) relies on the public fields being
        // static.
        foreach (FieldInfo key in typeof(AudioClipsKeys).GetFields())
        {
            SoundItem? item = AudioConfig.GetSoundByName((string)key.GetValue(null)!);
            Assert.True(item is not null, $"{key.Name} has no sound.");
            Check(item.Clip);
        }

        Check(SignalSounds.Speech);
        Check(AudioConfig.Music!);
    });

    private static void Check(SoundClip clip)
    {
        float[] samples = clip.Prepare().Result;
        // This is the root mean square: a steady sine that peaks at 0.05 gives about 0.035 and
        // just passes.
        float loudness = MathF.Sqrt(samples.Average(sample => sample * sample));
        Assert.True(loudness > 0.03f, $"{clip.Name} is all but silent.");
        Assert.True(samples.Max(MathF.Abs) < 0.9f, $"{clip.Name} is too loud.");
        Assert.True(MathF.Abs(samples.Average()) < 0.01f, $"{clip.Name} is off centre.");

        // A loop meets its own start here; any other clip ends on silence, so it must begin on silence too.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.02f, $"{clip.Name} clicks.");
    }
}
