/*
 * Sculpts an egg in two closed pieces that meet at the seam, and animates it with two graphs.
 * Build puts the rocking on the outer object and the breaking on the shell inside it, and hands
 * both animators to a CubBirthHatchAnimator, whose trigger names start the clips. The breaking
 * clip finds its parts by name, so Cap and Hatchling must name both the children and the tracks.
 */
namespace Savannah.Content;

/// <summary>A speckled egg that can rock and burst open.</summary>
internal static class Egg
{
    /// <summary>The child in which to put whoever hatches. It is shrunk out of sight until then.</summary>
    public const string Hatchling = nameof(Hatchling);

    private const string Cap = nameof(Cap);
    private const int Sides = 16;
    private const int Speckles = 34;

    /// <summary>Turning by this many degrees each time spreads things evenly round a circle.</summary>
    private const float GoldenAngle = 137.5f;

    /// <summary>In metres.</summary>
    private const float Height = 0.82f;
    private const float Girth = 0.32f;

    /// <summary>Where the shell breaks, as a share of its height.</summary>
    private const float Seam = 0.4f;

    /// <summary>
    /// Three sways fit in a pass, and the slower sine swells and fades them, so the egg starts and
    /// ends upright. A quarter of the way through, the tilt is -1 * 0.71 * 18, about -13 degrees.
    /// </summary>
    private static readonly AnimatorGraph Rocking = Once(CubBirthHatchAnimator.ShakeTrigger, returns: true,
        new ClipBuilder("Shake", 0.9f).Rotation(ClipBuilder.Self, t =>
            Quaternion.Euler(0, 0, MathF.Sin(t * MathF.Tau * 3) * MathF.Sin(t * MathF.PI) * 18)));

    /// <summary>
    /// The cap flies up and aside, and shrinks only after 0.6 of the clip, while the hatchling is
    /// full size by half of it. Scales stop at 0.01, so they never reach zero.
    /// </summary>
    private static readonly AnimatorGraph Breaking = Once(CubBirthHatchAnimator.HatchTrigger, returns: false,
        new ClipBuilder("Hatch", 0.45f)
            .Position(Cap, t => new Vector3(t * 0.9f, MathF.Sin(t * 2.6f) * 0.9f, 0))
            .Rotation(Cap, t => Quaternion.Euler(0, 0, t * -70))
            .Scale(Cap, t => new Vector3(MathF.Max(1 - Maths.SmoothStep(0.6f, 1, t), 0.01f)))
            .Scale(Hatchling, t => new Vector3(MathF.Max(Maths.SmoothStep(0, 0.5f, t), 0.01f))));

    public static CubBirthHatchAnimator Build(SceneObject parent, Paint shell, Paint speckles)
    {
        SceneObject egg = parent.AddChild("Egg"), whole = egg.AddChild("Shell");
        // Both meshes measure height from the egg's base, so they meet at the seam with no offset,
        // and the cap's track can start at zero.
        whole.AddChild("Cup").Add<MeshRenderer>(cup => cup.Mesh = Piece(0, Seam, shell, speckles));
        whole.AddChild(Cap).Add<MeshRenderer>(cap => cap.Mesh = Piece(Seam, 1, shell, speckles));
        whole.AddChild(Hatchling, Vector3.Up * 0.14f).Transform.LocalScale = new Vector3(0.01f);
        return egg.Add<CubBirthHatchAnimator>(hatching =>
        {
            // The rocking turns the egg and the breaking moves the shell's children, so the two
            // never write to the same transform.
            hatching.ShakeAnimator = egg.Add<Animator>(animator => animator.Graph = Rocking);
            hatching.EggAnimator = whole.Add<Animator>(animator => animator.Graph = Breaking);
        });
    }

    private static AnimatorGraph Once(string trigger, bool returns, ClipBuilder clip) => new(graph =>
    {
        AnimatorState still = graph.State("Still", new ClipBuilder("Still", 1).Build());
        AnimatorState moving = graph.State(clip.Name, clip.Build());
        still.To(moving).On(trigger).Over(0);
        // A shaken egg returns by itself after one pass and can be shaken again. A broken one
        // leaves its state only on the reset trigger.
        if (returns)
            moving.To(still).After(1).Over(0);
        else
            graph.FromAny(still).On(DragonPetHatchController.ResetHatchTrigger).Over(0);
    });

    /// <summary>The closed part of the shell between two shares of its height.</summary>
    private static Mesh Piece(float from, float to, Paint shell, Paint speckles)
    {
        const int Rings = 8;
        var sculpture = new Sculpture();
        (float, float)[] rings = [.. Enumerable.Range(0, Rings + 1)
            .Select(ring => Maths.Lerp(from, to, Maths.SmoothStep(0, Rings, ring)))
            .Select(share => (RadiusAt(share), share * Height))];
        // The points of zero radius at both ends close the piece, so each half has a flat lid at
        // the seam.
        sculpture.Lathe(Vector3.Zero, Sides, shell, 0, [(0, from * Height), .. rings, (0, to * Height)]);
        // Speckles are shared out by height: 34 * 0.4 gives the cup 14, and 34 * 0.6 gives the cap
        // 21.
        for (int i = 0; i < Speckles * (to - from); i++)
        {
            // The largest spot is 0.06 m, or 0.073 of the height. A margin of 0.09 therefore keeps
            // it off the seam and off the tips, where the radius falls to zero and OnShell would
            // divide by it.
            float share = sculpture.Between(from + 0.09f, to - 0.09f);
            AddSpeckle(sculpture, i * GoldenAngle, share, sculpture.Between(0.025f, 0.06f), speckles);
        }

        return sculpture.Build();
    }

    /// <summary>Lays a round spot on the shell, at a bearing and a share of its height.</summary>
    private static void AddSpeckle(Sculpture sculpture, float bearing, float share, float radius, Paint paint)
    {
        const int Step = 45;
        for (int angle = 0; angle < 360; angle += Step)
        {
            sculpture.Facet(
                OnShell(Vector3.Zero), OnShell(Sculpture.Toward(angle + Step, radius)),
                OnShell(Sculpture.Toward(angle, radius)), paint);
        }

        Vector3 OnShell(Vector3 offset)
        {
            float height = share + offset.Z / Height;
            // Turns a sideways distance into an angle round the shell: 0.06 m at half height,
            // where the radius is 0.317 m, is about 11 degrees.
            float turn = offset.X / RadiusAt(share) * Maths.RadiansToDegrees;
            return Sculpture.Toward(bearing + turn, RadiusAt(height) + 0.004f, height * Height);
        }
    }

    /// <summary>
    /// Zero at both tips, and wider below than above: 0.32 m at a share of 0.4, but 0.30 m at 0.6.
    /// A share outside 0 to 1 gives NaN.
    /// </summary>
    private static float RadiusAt(float share) => Girth * 2 * MathF.Sqrt(share * (1 - share)) * (1.14f - share * 0.3f);
}
