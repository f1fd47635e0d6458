/*
 * Dresses a creature up as a snowman with two meshes and an animator graph. Kind ties a new
 * Snowman to a WildKind through its Dress method, which hides the skin, hangs the trunk and the
 * head under the creature's animator and swaps the graph. The graph is shared by all snowmen,
 * while the meshes belong to one instance, because the scarf's colour is painted into them. Clips
 * move the parts by name, so Figure and Head must be the names that Dress gives them.
 */
namespace Savannah.Content;

/// <summary>A boss of the winter event. It hops about in place of the creature whose size it borrows.</summary>
internal sealed class Snowman(uint scarf)
{
    private const string Figure = "Snowman", Head = "SnowmanHead";

    /// <summary>In metres, before scaling.</summary>
    private const float NeckHeight = 1.55f;

    private static readonly Paint Snow = Paint.Of(0xE4EEF8, 0xFFFFFF);
    private static readonly Paint Coal = Paint.Of(0x23232B);
    private static readonly Paint Twig = Paint.Of(0x5A3A22);
    private static readonly Lazy<AnimatorGraph> Graph = new(BuildGraph);

    /// <summary>
    /// Built on first use and then kept. The Dress delegate in a WildKind holds on to its Snowman,
    /// so creatures of that kind share the mesh.
    /// </summary>
    private Mesh Trunk => field ??= BuildTrunk();

    private Mesh Face => field ??= BuildFace();

    public static WildKind Kind(string name, uint scarf) => new(name, SmallGame.Ostrich)
    {
        Boss = BossType.Common,
        Scale = 1.45f,
        Disguise = new Snowman(scarf).Dress,
        Icon = "snowman",
    };

    private static AnimatorGraph BuildGraph() => new(graph =>
    {
        AnimatorState idle = graph.State("Idle", Hopping("Idle", 2.4f, 0), "Idle");
        // With the three steps of Lunge added up, the lean is -16 degrees at 0.35 of the clip, 38
        // from 0.5 to 0.55, and 0 at the end.
        AnimatorState attack = graph.State("Attack", new ClipBuilder("Attack", 1)
            .Rotation(Figure, t => Quaternion.Euler(Lunge(t), 0, 0)).Build());
        // Squaring t makes the collapse start slowly. The head is a child of the figure, so it is
        // flattened along with it while it tips over by 25 degrees.
        AnimatorState dead = graph.State("Dead", new ClipBuilder("Dead", 1.2f)
            .Scale(Figure, t => Maths.Lerp(Vector3.One, new Vector3(1.45f, 0.3f, 1.45f), t * t))
            .Rotation(Head, t => Quaternion.Euler(0, 0, 25 * t)).Build());
        graph.FromAny(dead).On("StartDead");
        // Dead is excepted here and below, so no later trigger brings a snowman back up.
        // Restarting lets a new blow begin while the last one still plays.
        graph.FromAny(attack).On("StartAttack").Except(dead).Restarting().Over(0.1f);
        graph.FromAny(idle).On("StartIdle").Except(dead);
        graph.FromAny(graph.State("Walk", Hopping("Walk", 1.3f, 0.14f))).On("StartWalk").Except(dead);
        graph.FromAny(graph.State("Run", Hopping("Run", 0.8f, 0.32f))).On("StartRun").Except(dead);
        attack.To(idle).After(1);
    });

    /// <summary>The lean of a blow, in degrees: back, forward at half time, and upright again.</summary>
    private static float Lunge(float t) =>
        -16 * Maths.SmoothStep(0, 0.35f, t)
        + 54 * Maths.SmoothStep(0.35f, 0.5f, t)
        - 38 * Maths.SmoothStep(0.55f, 1, t);

    /// <summary>
    /// The sine runs through one full turn per clip, so its absolute value makes two hops while the
    /// sway goes once to each side. Height also sets the lean and the sway: 0 gives a 3-degree sway
    /// on the spot, 0.32 gives hops with a lean of 8 degrees and a sway of 9.4.
    /// </summary>
    private static AnimationClip Hopping(string name, float seconds, float height) =>
        new ClipBuilder(name, seconds) { Loops = true }
            .Position(Figure, t => Vector3.Up * height * MathF.Abs(MathF.Sin(t * MathF.Tau)))
            .Rotation(Figure, t => Quaternion.Euler(height * 25, 0, (3 + height * 20) * MathF.Sin(t * MathF.Tau)))
            .Rotation(Head, t => Quaternion.Euler(0, 14 * MathF.Cos(t * MathF.Tau), 0))
            .Build();

    private static void Ball(Sculpture figure, Vector3 middle, float radius, Paint paint) => figure.Lathe(
        middle, 10, paint, 0.03f,
        (0, -radius), (radius * 0.6f, -radius * 0.8f), (radius * 0.96f, -radius * 0.3f),
        (radius * 0.96f, radius * 0.3f), (radius * 0.6f, radius * 0.8f), (0, radius));

    private void Dress(CreatureModel model)
    {
        model.Skin.Enabled = false;
        SceneObject figure = model.Animator.SceneObject.AddChild(Figure);
        figure.Add<MeshRenderer>(renderer => renderer.Mesh = Trunk);
        // The head's origin is at the neck, so the face is modelled relative to that point and
        // turns about it.
        figure.AddChild(Head, Vector3.Up * NeckHeight).Add<MeshRenderer>(renderer => renderer.Mesh = Face);
        model.Animator.Graph = Graph.Value;
    }

    private Mesh BuildTrunk()
    {
        var trunk = new Sculpture(3);
        Ball(trunk, Vector3.Up * 0.48f, 0.62f, Snow);
        Ball(trunk, Vector3.Up * 1.2f, 0.45f, Snow);
        trunk.Lathe(
            Vector3.Up * (NeckHeight - 0.08f), 10, Paint.Of(scarf), 0.04f, (0.32f, 0), (0.38f, 0.08f), (0.26f, 0.17f));
        trunk.Limb(
            4, Paint.Of(scarf), 0, new(new(0.2f, NeckHeight, 0.28f), 0.07f), new(new(0.28f, 1.05f, 0.42f), 0.09f));
        foreach (Vector3 button in (Vector3[])[new(0, 1.28f, 0.42f), new(0, 1.06f, 0.42f), new(0, 0.7f, 0.57f)])
            Ball(trunk, button, 0.05f, Coal);
        foreach (int side in (int[])[-1, 1])
        {
            Vector3 wrist = new(side * 0.85f, 1.42f, 0.28f);
            trunk.Limb(4, Twig, 0, new(new(side * 0.38f, 1.28f, 0), 0.05f), new(wrist, 0.035f));
            foreach (float spread in (float[])[-0.12f, 0.06f, 0.22f])
            {
                // The higher a twig points, the less it reaches out: a spread of -0.12 goes 0.26
                // sideways, one of 0.22 only 0.09.
                Vector3 tip = wrist + new Vector3(side * (0.2f - spread / 2), spread, 0.12f);
                trunk.Limb(3, Twig, 0, new(wrist, 0.03f), new(tip, 0));
            }
        }

        return trunk.Build();
    }

    private Mesh BuildFace()
    {
        var face = new Sculpture(5);
        Ball(face, Vector3.Up * 0.28f, 0.33f, Snow);
        face.Limb(6, Paint.Of(0xF07F1E), 0, new(new(0, 0.27f, 0.28f), 0.065f), new(new(0, 0.23f, 0.68f), 0));
        face.Lathe(
            Vector3.Up * 0.5f, 10, Coal, 0,
            (0, 0), (0.38f, 0), (0.38f, 0.04f), (0.22f, 0.05f), (0.25f, 0.4f), (0, 0.4f));
        face.Lathe(Vector3.Up * 0.55f, 10, Paint.Of(scarf), 0, (0.235f, 0), (0.245f, 0.09f));
        foreach (int side in (int[])[-1, 1])
        {
            Ball(face, new Vector3(side * 0.12f, 0.36f, 0.28f), 0.048f, Coal);
            face.Limb(
                3, Coal, 0, new(new(side * 0.04f, 0.41f, 0.32f), 0.018f), new(new(side * 0.21f, 0.47f, 0.24f), 0.018f));
            Ball(face, new Vector3(side * 0.05f, 0.15f, 0.29f), 0.026f, Coal);
            Ball(face, new Vector3(side * 0.13f, 0.12f, 0.24f), 0.026f, Coal);
        }

        return face.Build();
    }
}
