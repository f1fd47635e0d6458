namespace Savannah.Content;

/// <summary>A speckled egg that can rock and burst open.</summary>
internal static class Egg
{
    /// <summary>The child in which to put whoever hatches. It is shrunk out of sight until then.</summary>
    public const string Hatchling = nameof(Hatchling);

    private const string Cap = nameof(Cap);
    private const int Sides = 12;
    private const int Speckles = 22;

    /// <summary>In metres.</summary>
    private const float Height = 0.82f;
    private const float Girth = 0.32f;

    /// <summary>Where the shell breaks, as a share of its height.</summary>
    private const float Seam = 0.4f;

    private static readonly AnimatorGraph Rocking = Once(CubBirthHatchAnimator.ShakeTrigger, returns: true,
        new ClipBuilder("Shake", 0.9f).Rotation(ClipBuilder.Self, t =>
            Quaternion.Euler(0, 0, MathF.Sin(t * MathF.Tau * 3) * MathF.Sin(t * MathF.PI) * 18)));

    private static readonly AnimatorGraph Breaking = Once(CubBirthHatchAnimator.HatchTrigger, returns: false,
        new ClipBuilder("Hatch", 0.45f)
            .Position(Cap, t => new Vector3(t * 0.9f, MathF.Sin(t * 2.6f) * 0.9f, 0))
            .Rotation(Cap, t => Quaternion.Euler(0, 0, t * -70))
            .Scale(Hatchling, t => new Vector3(MathF.Max(Maths.SmoothStep(0, 0.5f, t), 0.01f))));

    public static CubBirthHatchAnimator Build(SceneObject parent, Paint shell, Paint speckles)
    {
        SceneObject egg = parent.AddChild("Egg"), whole = egg.AddChild("Shell");
        whole.AddChild("Cup").Add<MeshRenderer>(cup => cup.Mesh = Piece(0, Seam, shell, speckles));
        whole.AddChild(Cap).Add<MeshRenderer>(cap => cap.Mesh = Piece(Seam, 1, shell, speckles));
        whole.AddChild(Hatchling, Vector3.Up * 0.14f).Transform.LocalScale = new Vector3(0.01f);
        return egg.Add<CubBirthHatchAnimator>(hatching =>
        {
            hatching.ShakeAnimator = egg.Add<Animator>(animator => animator.Graph = Rocking);
            hatching.EggAnimator = whole.Add<Animator>(animator => animator.Graph = Breaking);
        });
    }

    private static AnimatorGraph Once(string trigger, bool returns, ClipBuilder clip) => new(graph =>
    {
        AnimatorState still = graph.State("Still", new ClipBuilder("Still", 1).Build());
        AnimatorState moving = graph.State(clip.Name, clip.Build());
        still.To(moving).On(trigger).Over(0);
        if (returns)
            moving.To(still).After(1).Over(0);
    });

    /// <summary>The closed part of the shell between two shares of its height.</summary>
    private static Mesh Piece(float from, float to, Paint shell, Paint speckles)
    {
        const int Rings = 6;
        var sculpture = new Sculpture();
        (float, float)[] rings = [.. Enumerable.Range(0, Rings + 1)
            .Select(ring => Maths.Lerp(from, to, Maths.SmoothStep(0, Rings, ring)))
            .Select(share => (RadiusAt(share), share * Height))];
        sculpture.Lathe(Vector3.Zero, Sides, shell, 0, [(0, from * Height), .. rings, (0, to * Height)]);
        for (int i = 0; i < Speckles / 2; i++)
        {
            float share = sculpture.Between(from + 0.08f, to - 0.1f), size = sculpture.Between(0.04f, 0.07f);
            Vector3 centre = Sculpture.Toward(i * 137.5f, RadiusAt(share) - size * 0.6f, share * Height);
            sculpture.Blob(centre, size, size, 6, speckles);
        }

        return sculpture.Build();
    }

    private static float RadiusAt(float share) => Girth * 2 * MathF.Sqrt(share * (1 - share)) * (1.14f - share * 0.3f);
}
