using static Savannah.Content.Synth;

namespace Savannah.Content;

/// <summary>The tune of the plains: a kalimba over a rocking marimba and a soft drum, in a lilting six-eight.</summary>
public static class Music
{
    private const float BeatSeconds = 0.3f;
    private const int BeatsPerBar = 6;
    private const float BarSeconds = BeatSeconds * BeatsPerBar;

    /// <summary>The letters of the tune, from middle C up; a dot is a rest.</summary>
    private const string Scale = "c d ef g a bC D EF G A";

    /// <summary>Semitones from middle C: C, A minor, F and G, a bar of each in turn.</summary>
    private static readonly int[][] Chords = [[-12, -5, 4], [-15, -8, 0], [-19, -12, -3], [-17, -10, 2]];

    // Lines without a tune let the ear rest, so that the loop wears well.
    private static readonly string[] Bars = string.Join(' ',
        "...... ...... ...... ....ga",
        "C..E.D C..a.. a.C.ag g.....",
        "C..E.G E..DC. a.C.D. D.....",
        "G..E.G A..GE. C.D.EC D..g.a",
        "C..E.D C..a.g a..C.D D...ED",
        "C..... ...... ...... ......",
        "e.g... e.a... C.a... g.d...",
        "e.g.C. E.C.a. a..C.a g.....").Split(' ');

    public static SoundClip Plains { get; } = Clip("Plains", Bars.Length * BarSeconds, loops: true, compose: synth =>
    {
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            PlayTune(synth, bar);
            PlayChord(synth, bar);
        }

        synth.Echo(BeatSeconds * 1.5f, 0.22f);
        for (int bar = 0; bar < Bars.Length; bar++)
            PlayDrums(synth, bar);
    });

    private static void PlayTune(Synth synth, int bar)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            if (Scale.IndexOf(Bars[bar][beat]) is >= 0 and int note)
                synth.Strike(When(synth, bar, beat), Note(note), synth.Between(0.75f, 1), Timbres.Kalimba);
        }
    }

    private static void PlayChord(Synth synth, int bar)
    {
        int[] chord = Chords[bar % Chords.Length];
        foreach ((int beat, int voice, float gain) in
            (ReadOnlySpan<(int, int, float)>)[(0, 0, 0.7f), (2, 1, 0.4f), (3, 2, 0.35f), (5, 1, 0.3f)])
        {
            synth.Strike(When(synth, bar, beat), Note(chord[voice]), gain * synth.Between(0.85f, 1), Timbres.Marimba);
        }

        synth.Tone(bar * BarSeconds, BarSeconds * 1.4f, _ => Note(chord[0] + 12), Swell(0.14f, 0.35f));
    }

    private static void PlayDrums(Synth synth, int bar)
    {
        synth.Strike(When(synth, bar, 0), 65, 0.45f, Timbres.Drum);
        synth.Strike(When(synth, bar, bar % 2 == 0 ? 3 : 4), 98, 0.25f, Timbres.Drum);
        for (int beat = 0; beat < BeatsPerBar; beat++)
            synth.Hiss(When(synth, bar, beat), 0.09f, _ => 4500, Swell(beat % 3 == 2 ? 0.035f : 0.015f, 0.25f), 2);
    }

    // A player is never quite on the beat.
    private static float When(Synth synth, int bar, int beat) =>
        bar * BarSeconds + beat * BeatSeconds + synth.Between(0, 0.012f);
}
