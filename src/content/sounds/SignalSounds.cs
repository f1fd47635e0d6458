/*
 * Composes the interface and reward sounds from the strikes, tones and hisses of Synth. Each
 * property is set once, as the class is initialized, and keeps its clip. Times are in seconds from
 * the clip's start, and Note turns semitones from middle C into a pitch. Run plays the quick rows
 * of notes that several clips share.
 */
using static Savannah.Content.Synth;

namespace Savannah.Content;

/// <summary>The sounds of buttons, rewards and things. Those with a pitch are in the key of the music.</summary>
public static class SignalSounds
{
    public static SoundClip Click { get; } = Clip("Click", 0.09f, synth => synth.Strike(0, Note(19), 1, Timbres.Wood));

    /// <summary>
    /// C, E, G and the next C, the last of them struck at 0.21 s; the rest of the clip lets them
    /// ring.
    /// </summary>
    public static SoundClip Claim { get; } =
        Clip("Claim", 1.1f, synth => Run(synth, [12, 16, 19, 24], 0.07f, Timbres.Marimba));

    public static SoundClip LevelUp { get; } = Clip("LevelUp", 2.2f, synth =>
    {
        Run(synth, [7, 12, 16, 19, 24, 28], 0.09f, Timbres.Chime);
        // A C major chord spread wide, C, G and E, held under the run from 0.1 to 2 s.
        foreach (int note in (int[])[0, 7, 16])
            synth.Tone(0.1f, 1.9f, _ => Note(note), Swell(0.35f, 0.3f));
        synth.Echo(0.18f, 0.25f);
    });

    public static SoundClip PickUpCoins { get; } =
        Clip("PickUpCoins", 0.4f, synth => Run(synth, [28, 33], 0.065f, Timbres.Coin));

    public static SoundClip CoinsDrop { get; } = Clip("CoinsDrop", 0.8f, synth =>
    {
        for (int coin = 0; coin < 9; coin++)
        {
            // The random delay stays below the spacing of 0.055, so the coins keep their order
            // while sounding uneven. Their strength falls from 1 to 0.36.
            float at = coin * 0.055f + synth.Between(0, 0.03f);
            synth.Strike(at, synth.Between(1500, 2500), 1 - coin * 0.08f, Timbres.Coin);
        }
    });

    public static SoundClip Sweep { get; } =
        Clip("Sweep", 0.3f, synth => synth.Hiss(0, 0.3f, Glide(700, 3000), Swell(1, 0.4f), 3));

    /// <summary>Two beats of a drum under an uneasy pair of notes.</summary>
    public static SoundClip Danger { get; } = Clip("Danger", 1.2f, synth =>
    {
        synth.Strike(0, 110, 1, Timbres.Drum);
        synth.Strike(0.2f, 98, 1, Timbres.Drum);
        // The two notes lie a semitone apart, A and B flat, and each falls together with a drum
        // beat.
        synth.Strike(0, Note(-3), 0.5f, Timbres.Marimba);
        synth.Strike(0.2f, Note(-2), 0.5f, Timbres.Marimba);
    });

    /// <summary>Pegs that pass the pointer ever more slowly.</summary>
    public static SoundClip SpinningWheel { get; } = Clip("SpinningWheel", 5, synth =>
    {
        const int pegs = 48;
        for (int peg = 0; peg < pegs; peg++)
        {
            // The root makes the gaps widen: about 0.06 s after the first peg, and 0.33 s before
            // the last, which falls at 4.79 s, within the clip's 5. Without the cast the division
            // would be one of integers and put all pegs at 0.
            float at = 5.6f * (1 - MathF.Sqrt(1 - (float)peg / pegs));
            synth.Strike(at, Note(peg % 2 == 0 ? 24 : 21), synth.Between(0.7f, 1), Timbres.Wood);
        }
    });

    public static SoundClip StoneSliding { get; } = Clip("StoneSliding", 1.7f, synth =>
    {
        // Swells over the first tenth, holds at 0.4 and dies away from 0.85 on; the second step
        // has its edges reversed so that it falls.
        static float Rumble(float t) => Maths.SmoothStep(0, 0.1f, t) * Maths.SmoothStep(1, 0.85f, t) * 0.4f;
        synth.Hiss(0, 1.4f, Glide(130, 170), Rumble, 2);
        // Short scrapes at random gaps, over the steady rumble. The last can start just before
        // 1.25 s and is over by 1.33, before the rumble ends at 1.4.
        for (float at = 0.05f; at < 1.25f; at += synth.Between(0.02f, 0.06f))
            synth.Hiss(at, 0.08f, Glide(synth.Between(500, 1100), 450), Swell(synth.Between(0.08f, 0.2f), 0.2f), 2);
        synth.Strike(1.28f, 72, 1, Timbres.Drum);
    });

    /// <summary>A wordless murmur, to loop while a character speaks.</summary>
    public static SoundClip Speech { get; } = Clip("Speech", 2.4f, loops: true, compose: synth =>
    {
        // A syllable lasts 0.16 s and the next follows after 0.13 to 0.22, so some run together
        // and others leave a short pause.
        for (float at = 0; at < 2.25f; at += synth.Between(0.13f, 0.22f))
        {
            Func<float, float> pitch = Glide(synth.Between(125, 175), synth.Between(115, 160));
            Func<float, float> vowel = Glide(synth.Between(300, 650), 380);
            synth.Cry(at, 0.16f, pitch, vowel, Swell(synth.Between(0.6f, 1), 0.3f), 0.05f);
        }
    });

    /// <summary>
    /// Strikes note i at i * gap, all at full strength. The clip must be long enough for the last
    /// note to ring out.
    /// </summary>
    private static void Run(Synth synth, int[] notes, float gap, Overtone[] timbre)
    {
        for (int i = 0; i < notes.Length; i++)
            synth.Strike(i * gap, Note(notes[i]), 1, timbre);
    }
}
