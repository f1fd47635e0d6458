/*
 * Builds the whole creature in the constructor, with z forward from midway between hips and
 * shoulders. LayTorso sets down eight rings and JoinTorso skins them; LoftTail then works back
 * from the first and LoftNeckAndHead forward from the last, before legs, features and the plan's
 * Details are added. The steps share _rings, whose indices the legs rely on, and _topLine, which
 * TopAt reads. Skin.Region is set before each part is joined, so that markings can pick the part
 * out.
 */
namespace Savannah.Content;

/// <summary>
/// Sculpts a creature from its plan: one loft runs from the tail's tip to the nose, and the legs grow out of openings
/// in its flanks. The joints are placed as the skin passes them.
/// </summary>
internal sealed partial class Figure
{
    /// <summary>
    /// Corner 0 is the top, 3 the right side, 6 the bottom and 9 the left. The side and corner
    /// numbers written out in the joins and leg sockets assume 12, so they must change with it.
    /// </summary>
    private const int Sides = 12;
    /// <summary>
    /// This and ShoulderRing are places in the order of LayTorso's slices; a slice added or moved
    /// there shifts them. Each needs a ring on either side for a leg's opening.
    /// </summary>
    private const int HipRing = 1;
    private const int ShoulderRing = 6;

    private static readonly Vector2[] TorsoOutline = Outline.Round(Sides, boxiness: 0.12f, pear: 0.06f);

    /// <summary>The rings from the rump to the nose.</summary>
    private readonly List<int[]> _rings = [];

    /// <summary>The top of every ring, the tail's included, from back to front.</summary>
    private readonly List<SkinPoint> _topLine = [];

    public Figure(BodyPlan plan)
    {
        Plan = plan;
        LayTorso();
        // This joins every ring laid so far, so it has to run before the neck adds its own.
        JoinTorso();
        LoftTail();
        LoftNeckAndHead();
        foreach (int side in BothSides)
        {
            LoftLeg(plan.Forelegs, side, isHind: false);
            LoftLeg(plan.HindLegs, side, isHind: true);
        }

        Skin.Region = Region.Trim;
        AddFeatures();
        // Details come before the head is enlarged, so horns and the like grow with it, and face
        // markings are measured while the head still has the plan's lengths.
        plan.Details?.Invoke(this);
        EnlargeHead();
    }

    /// <summary>The signs of x on the left and on the right.</summary>
    public static int[] BothSides { get; } = [-1, 1];

    public BodyPlan Plan { get; }

    public Skin Skin { get; } = new();

    public Skeleton Skeleton { get; } = new();

    /// <summary>The point on top of the body at a <see cref="SkinPoint.Along"/>.</summary>
    public SkinPoint TopAt(float along)
    {
        // Starting at 1 leaves a point before the one found. The values rise from -1 at the tail's
        // tip through 0 at its root and 1 at the chest to 3 at the nose, or 2.94 where a trunk
        // begins. Beyond the last, the search gives -1 and the indexing throws.
        int next = _topLine.FindIndex(1, point => point.Along >= along);
        SkinPoint from = _topLine[next - 1], to = _topLine[next];
        return SkinPoint.Lerp(from, to, Maths.InverseLerp(from.Along, to.Along, along));
    }

    /// <summary>The direction in the side view that rises by an angle from straight ahead.</summary>
    private static Vector3 Heading(float degrees) => Quaternion.Euler(-degrees, 0, 0) * Vector3.Forward;

    private void LayTorso()
    {
        (Section hips, Section waist, Section chest) = (Plan.Hips, Plan.Waist, Plan.Chest);
        float back = -Plan.Length / 2, front = Plan.Length / 2;
        // The caps of 0.27 here and 0.23 for the shoulder leave at least half the length between
        // flank and ribs, so the slices of a deep, short body can't cross. For a length of 2 and
        // hips 0.8 deep, the haunch is 0.368.
        float haunch = MathF.Min(hips.Depth * 0.46f, Plan.Length * 0.27f);
        float shoulder = MathF.Min(chest.Depth * 0.3f, Plan.Length * 0.23f);
        float flank = back + haunch, ribs = front - shoulder;

        Skeleton[Bone.Hips] = new Vector3(0, hips.Middle, back);
        Skeleton[Bone.Spine] = new Vector3(0, waist.Middle, float.Lerp(flank, ribs, 0.2f));
        Skeleton[Bone.Chest] = new Vector3(0, chest.Middle, float.Lerp(flank, ribs, 0.8f));

        Slice(hips.Trimmed(0.1f, 0.1f, 0.16f), back - haunch * 0.9f, Bone.Hips, 0.05f);
        Slice(hips, back, Bone.Hips, 0.18f);
        Slice(Section.Lerp(hips, waist, 0.6f), flank, new Binding(Bone.Hips, Bone.Spine, 0.3f), 0.32f);
        Slice(waist, float.Lerp(flank, ribs, 0.33f), new Binding(Bone.Hips, Bone.Spine, 0.85f), 0.46f);
        Slice(
            Section.Lerp(waist, chest, 0.55f), float.Lerp(flank, ribs, 0.67f), new(Bone.Spine, Bone.Chest, 0.35f),
            0.6f);
        Slice(chest.Trimmed(0.04f, 0, 0.04f), ribs, new Binding(Bone.Spine, Bone.Chest, 0.85f), 0.74f);
        Slice(chest, front, Bone.Chest, 0.88f);
        // The top is set back by half the shoulder, which tilts this ring to face upward and meet
        // the rising neck.
        Slice(chest.Trimmed(0.02f, 0.14f, 0.12f), front + shoulder, Bone.Chest, 1, lean: shoulder * 0.5f);

        void Slice(Section girth, float z, Binding binding, float along, float lean = 0) => AddRing(
            new Vector3(0, girth.Top, z - lean), new Vector3(0, girth.Bottom, z), girth.Width, TorsoOutline, binding,
            along);
    }

    private void JoinTorso()
    {
        Skin.Region = Region.Torso;
        for (int i = 1; i < _rings.Count; i++)
        {
            // The two stretches that touch a leg's ring leave out two sides on each flank, which
            // makes the hole for the leg. Without that pair of legs the flank is closed.
            bool hasLegs = (Plan.HindLegs is not null && i is HipRing or HipRing + 1)
                || (Plan.Forelegs is not null && i is ShoulderRing or ShoulderRing + 1);
            Skin.Join(_rings[i - 1], _rings[i], side => hasLegs && side is 3 or 4 or 7 or 8 ? null : Dye.Fur);
        }
    }

    /// <summary>Adds the next ring toward the nose, given by where it meets the outline of the side view.</summary>
    private void AddRing(Vector3 top, Vector3 bottom, float width, Vector2[] outline, Binding binding, float along)
    {
        int[] ring = Skin.Ring((top + bottom) / 2, Vector3.Right * width, (top - bottom) / 2, outline, binding, along);
        _rings.Add(ring);
        _topLine.Add(Skin[ring[0]]);
    }

    private void LoftTail()
    {
        const int Stretches = 6;
        TailPlan tail = Plan.Tail;
        Binding[] bindings =
        [
            new(Bone.Hips, Bone.Tail), Bone.Tail, new(Bone.Tail, Bone.TailMiddle, 0.8f),
            new(Bone.TailMiddle, Bone.TailEnd),
            new(Bone.TailEnd, Bone.TailTip, 0.3f), Bone.TailTip, Bone.TailTip,
        ];

        int[] last = _rings[0];
        Vector3 top = Skin[last[0]].Position;
        float depth = top.Y - Skin[last[Sides / 2]].Y;
        // The root sits a little below the top of the rump, but no lower than its middle however
        // thick the tail: a depth of 0.5 and a radius of 0.04 put its centre 0.1 down.
        Vector3 centre = top - new Vector3(0, MathF.Min(tail.Radius + depth * 0.12f, depth / 2), depth * 0.2f);
        var path = new Vector3[Stretches + 1];
        for (int i = 0; i <= Stretches; i++)
        {
            // The curl grows with the square of the distance, so it shows mostly near the tip: a
            // droop of 60 with a curl of 80 gives 40 halfway and -20 at the end, where the tail
            // rises.
            float t = (float)i / Stretches, pitch = tail.Droop - tail.Curl * t * t;
            // The last ring shrinks to a point and closes the tail. The taper is stretched to be
            // complete one ring earlier, where a tuft, if any, takes its place.
            float radius = i == Stretches ? 0
                : tail.Tuft > 0 && i == Stretches - 1 ? tail.Tuft
                : tail.Radius * float.Lerp(1, tail.Taper, t * Stretches / (Stretches - 1));
            Vector3 up = Heading((i == 0 ? pitch / 2 : pitch) + 90) * radius;
            int[] ring = Skin.Ring(centre, Vector3.Right * radius * tail.Breadth, up, Outline.Hexagon, bindings[i], -t);
            Skin.Region = i == 0 ? Region.Torso : Region.Tail;
            // The new ring lies behind the last one, so it goes first; this keeps the
            // back-to-front order of the other joins.
            Skin.Join(ring, last, tail.Tuft > 0 && i >= Stretches - 1 ? Dye.Mane : Dye.Fur);
            _topLine.Insert(0, Skin[ring[0]]);
            (path[i], last) = (centre, ring);
            centre -= Heading(pitch) * tail.Length / Stretches;
        }

        Skeleton[Bone.Tail] = path[0];
        Skeleton[Bone.TailMiddle] = Vector3.Lerp(path[1], path[2], 0.6f);
        Skeleton[Bone.TailEnd] = path[3];
        Skeleton[Bone.TailTip] = Vector3.Lerp(path[4], path[5], 0.3f);
    }
}
