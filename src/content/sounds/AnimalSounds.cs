using static Savannah.Content.Synth;

namespace Savannah.Content;

/// <summary>The sounds of bodies and voices.</summary>
public static class AnimalSounds
{
    /// <summary>A pad on dry grass.</summary>
    public static SoundClip Step { get; } = Clip("Step", 0.14f, synth =>
    {
        synth.Tone(0, 0.07f, Glide(150, 80), Swell(0.8f, 0.1f));
        synth.Hiss(0, 0.14f, Glide(1500, 800), Swell(0.22f, 0.15f));
    });

    /// <summary>One stroke: a slosh and a few bubbles.</summary>
    public static SoundClip Swim { get; } = Clip("Swim", 0.6f, synth =>
    {
        synth.Hiss(0, 0.55f, Glide(600, 1500), Swell(0.4f, 0.25f));
        for (int bubble = 0; bubble < 6; bubble++)
        {
            float pitch = synth.Between(350, 800);
            synth.Tone(0.08f + bubble * 0.07f, 0.06f, Glide(pitch, pitch * 1.7f), Swell(0.4f - bubble * 0.05f, 0.15f));
        }
    });

    public static SoundClip Jump { get; } = Clip("Jump", 0.36f, synth =>
    {
        Thud(synth, 0, 0.7f);
        synth.Hiss(0.02f, 0.32f, Glide(400, 1500), Swell(0.4f, 0.45f), 2);
    });

    public static SoundClip Roar { get; } = Clip("Roar", 1.5f, synth =>
    {
        synth.Cry(0, 1.3f, t => 75 + 55 * Arch(t), t => 330 + 380 * Arch(t), Swell(1, 0.3f), 0.9f);
        synth.Echo(0.13f, 0.2f);
    });

    /// <summary>Two friendly huffs.</summary>
    public static SoundClip Idle { get; } = Clip("Idle", 0.6f, synth =>
    {
        synth.Cry(0, 0.22f, Glide(95, 80), Glide(380, 300), Swell(1, 0.25f), 0.4f);
        synth.Cry(0.24f, 0.34f, Glide(88, 66), Glide(360, 240), Swell(0.8f, 0.2f), 0.4f);
    });

    /// <summary>A purring breath in, and a sigh out.</summary>
    public static SoundClip Sleeping { get; } = Clip("Sleeping", 3.2f, loops: true, compose: synth =>
    {
        synth.Cry(0, 1.4f, Glide(24, 30), Glide(190, 270), Swell(1, 0.55f), 0.25f);
        synth.Hiss(1.5f, 1.5f, Glide(750, 420), Swell(0.09f, 0.25f), 1.5f);
    });

    /// <summary>A snarl that ends in the snap of jaws.</summary>
    public static SoundClip Attack { get; } = Clip("Attack", 0.34f, synth =>
    {
        synth.Cry(0, 0.24f, Glide(150, 105), Glide(800, 480), Swell(0.6f, 0.2f), 0.8f);
        synth.Strike(0.06f, 620, 0.6f, Timbres.Wood);
        Thud(synth, 0.06f, 0.9f);
    });

    /// <summary>Three swipes of the claws.</summary>
    public static SoundClip AttackSpecial { get; } = Clip("AttackSpecial", 0.65f, synth =>
    {
        synth.Cry(0, 0.55f, Glide(135, 90), Glide(700, 420), Swell(0.4f, 0.25f), 0.9f);
        for (int swipe = 0; swipe < 3; swipe++)
            synth.Hiss(swipe * 0.13f, 0.16f, Glide(2400 + swipe * 400, 900), Swell(0.45f, 0.25f), 2.5f);
        Thud(synth, 0.32f, 1);
    });

    /// <summary>A rush through the grass, a heavy landing and a glint.</summary>
    public static SoundClip SneakAttack { get; } = Clip("SneakAttack", 0.6f, synth =>
    {
        synth.Hiss(0, 0.16f, Glide(700, 2600), Swell(0.35f, 0.7f), 2);
        Thud(synth, 0.12f, 1);
        synth.Strike(0.12f, 98, 0.6f, Timbres.Drum);
        synth.Strike(0.14f, Note(28), 0.3f, Timbres.Coin);
    });

    /// <summary>Being struck: a dull blow and a grunt.</summary>
    public static SoundClip EnemyAttack { get; } = Clip("EnemyAttack", 0.3f, synth =>
    {
        Thud(synth, 0, 1);
        synth.Cry(0.02f, 0.22f, Glide(230, 140), Glide(450, 300), Swell(0.4f, 0.15f), 0.35f);
    });

    /// <summary>A sinking moan, and a fall.</summary>
    public static SoundClip Death { get; } = Clip("Death", 1.1f, synth =>
    {
        synth.Cry(0, 0.9f, Glide(210, 80), Glide(640, 260), Swell(0.7f, 0.12f), 0.3f);
        Thud(synth, 0.62f, 0.7f);
        synth.Hiss(0.62f, 0.35f, Glide(1100, 500), Swell(0.1f, 0.1f));
    });

    // Rises quickly from 0 to 1 and sinks back slowly, as a mouth opens and closes.
    private static float Arch(float t) => MathF.Sin(MathF.PI * MathF.Pow(t, 0.6f));

    private static void Thud(Synth synth, float at, float gain)
    {
        synth.Tone(at, 0.18f, Glide(170, 55), Swell(gain, 0.04f));
        synth.Hiss(at, 0.08f, Glide(700, 300), Swell(gain * 0.4f, 0.08f));
    }
}
