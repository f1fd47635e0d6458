/*
 * Carries the loft on from the chest through neck, skull and muzzle, hangs the jaw under it, and
 * later enlarges the whole head. LoftNeckAndHead fixes SkullCentre first, because OnHead, InHead
 * and everything placed on the face measure from it. Neck, skull and muzzle rings go through
 * AddRing into _rings, each joined to the one before, so they must be added from back to front.
 * The trunk and jaw are built outside that list. EnlargeHead belongs at the very end, as it moves
 * points that are already placed.
 */
namespace Savannah.Content;

internal sealed partial class Figure
{
    /// <summary>
    /// These outlines have as many corners as the torso's, so rings join corner to corner and an
    /// index means the same place all along the body: 0 on top, half of Sides underneath.
    /// </summary>
    private static readonly Vector2[] NeckOutline = Outline.Round(Sides, pear: 0.05f);
    private static readonly Vector2[] SkullOutline = Outline.Round(Sides, boxiness: 0.14f);
    private static readonly Vector2[] MuzzleOutline = Outline.Round(Sides, boxiness: 0.3f, pear: 0.18f);

    /// <summary>The middle of the skull.</summary>
    public Vector3 SkullCentre { get; private set; }

    /// <summary>Where the jaws grip.</summary>
    public Vector3 Mouth { get; private set; }

    /// <summary>The height of the lips, from the middle of the skull.</summary>
    public float MouthLine => -Plan.Head.Skull.Y * 0.62f;

    private Quaternion HeadTilt => Quaternion.Euler(Plan.Head.Droop, 0, 0);

    /// <summary>A point given from the middle of the skull, with z toward the nose.</summary>
    public Vector3 OnHead(float x, float y, float z) => SkullCentre + HeadTilt * new Vector3(x, y, z);

    /// <summary>The inverse of <see cref="OnHead"/>, with both sides folded onto the right.</summary>
    public Vector3 InHead(SkinPoint point) =>
        Quaternion.Conjugate(HeadTilt) * (point.Position with { X = MathF.Abs(point.X) } - SkullCentre);

    private void LoftNeckAndHead()
    {
        (NeckPlan neck, Vector3 skull) = (Plan.Neck, Plan.Head.Skull);
        Vector3 ahead = Heading(neck.Pitch);
        Vector3 baseUp = Heading(neck.Pitch * 0.7f + 90) * neck.Base;
        // Taking off the neck's own half depth puts the top of its first ring 0.14 of the chest's
        // depth ahead of the last torso ring's top, so the back runs into the neck without a step
        // whatever the neck's thickness.
        Vector3 start = _topLine[^1].Position + ahead * Plan.Chest.Depth * 0.14f - baseUp;
        Vector3 end = start + ahead * neck.Length;
        Vector3 endUp = Heading(neck.Pitch * 0.8f + 90) * neck.End;
        // The forward shift of 0.55 undoes the first skull ring's z of -0.55, so that ring's crown
        // rises from just beyond the neck's end.
        SkullCentre = end + ahead * skull.Y * 0.5f + HeadTilt * Vector3.Forward * skull.Z * 0.55f;

        Skeleton[Bone.Neck] = start - ahead * neck.Base * 0.5f;
        Skeleton[Bone.Nape] = Vector3.Lerp(start, end, 0.4f);
        Skeleton[Bone.Head] = end + ahead * skull.Y * 0.2f;

        Skin.Region = Region.Neck;
        NeckRing(0, 1, new Binding(Bone.Chest, Bone.Neck, 0.6f));
        NeckRing(0.35f, 0.9f, new Binding(Bone.Neck, Bone.Nape, 0.35f));
        NeckRing(0.7f, 0.93f, Bone.Nape);
        NeckRing(1, 1, new Binding(Bone.Nape, Bone.Head, 0.55f));
        LoftHead();
        LoftJaw();

        void NeckRing(float t, float slimness, Binding binding)
        {
            Vector3 centre = Vector3.Lerp(start, end, t), up = Vector3.Lerp(baseUp, endUp, t) * slimness;
            // The cap keeps a deep neck from bulging past the chest: a half depth of 0.3 at a
            // breadth of 0.75 asks for 0.225, but a chest 0.24 wide allows only 0.206.
            float width = MathF.Min(up.Length() * neck.Breadth, Plan.Chest.Width * 0.86f);
            Extend(centre + up, centre - up, width, NeckOutline, binding, float.Lerp(1.15f, 1.95f, t));
        }
    }

    private void LoftHead()
    {
        (Vector3 skull, Vector3 muzzle, _, float slope, float taper, float trunk) = Plan.Head;
        float bridge = MouthLine + muzzle.Y, stop = float.Lerp(bridge, skull.Y * 0.8f, slope);
        float tipMiddle = MouthLine + muzzle.Y * 0.5f, tipHalf = muzzle.Y * 0.5f * taper;

        // An upright neck meets the skull from below, so the rings fan out round the throat instead of crossing it.
        float throat = InHead(Skin[_rings[^1][Sides / 2]]).Z;

        Skin.Region = Region.Head;
        SkullRing(-0.55f, 0.86f, 0.84f, 0.88f, 2.1f);
        SkullRing(0, 1, 0.98f, 1, 2.25f);
        SkullRing(0.6f, 0.88f, 0.86f, 0.88f, 2.45f);
        MuzzleRing(0, stop, MouthLine, float.Lerp(muzzle.X * 1.05f, skull.X * 0.78f, slope * 0.7f));
        MuzzleRing(0.45f, float.Lerp(stop, bridge, 0.7f), MouthLine, muzzle.X * (1.35f + taper * -0.35f));
        MuzzleRing(0.85f, tipMiddle + tipHalf * 1.2f, MouthLine, muzzle.X * taper * 1.18f);
        if (trunk > 0)
        {
            LoftTrunk(OnHead(0, tipMiddle, skull.Z + muzzle.Z * 0.85f), muzzle.X * taper, trunk);
            return;
        }

        MuzzleRing(1, tipMiddle + tipHalf * 0.8f, MouthLine + tipHalf * 0.3f, muzzle.X * taper * 0.72f);
        Skin.CloseEnd(_rings[^1], Dye.Fur);

        void SkullRing(float z, float top, float bottom, float width, float along)
        {
            // The lower end of each ring moves on by at least 0.12 of the skull's length and never
            // lies behind its upper end. With a skull length of 0.1 and a neck that ends at 0.02,
            // the crowns stand at -0.055, 0 and 0.06 and the jowls at 0.032, 0.044 and 0.06. The
            // value carries over between calls, so their order matters.
            throat = MathF.Max(throat + skull.Z * 0.12f, z * skull.Z);
            Vector3 crown = OnHead(0, top * skull.Y, z * skull.Z), jowl = OnHead(0, -bottom * skull.Y, throat);
            Extend(crown, jowl, width * skull.X, SkullOutline, Bone.Head, along);
        }

        void MuzzleRing(float t, float top, float bottom, float width)
        {
            float z = skull.Z + muzzle.Z * t;
            AddRing(OnHead(0, top, z), OnHead(0, bottom, z), width, MuzzleOutline, Bone.Head, float.Lerp(2.6f, 3, t));
            // Sides 5 and 6 meet at the bottom corner, so they form the roof of the mouth above
            // the jaw. The stretch from the skull and the closing tip keep their fur.
            Skin.Join(_rings[^2], _rings[^1], side => side is 5 or 6 && t is > 0 and < 1 ? Dye.Mouth : Dye.Fur);
        }
    }

    private void LoftTrunk(Vector3 centre, float radius, float length)
    {
        float[] pitches = [-52, -74, -86, -92, -80, -45];
        int[] last = _rings[^1];
        for (int i = 0; i < pitches.Length; i++)
        {
            float t = (i + 1f) / pitches.Length, girth = radius * float.Lerp(1.05f, 0.42f, t);
            centre += Heading(pitches[i]) * length / pitches.Length;
            // The weight passes smoothly down the trunk: half to Trunk, then all of it, then 0,
            // 1/3, 2/3 and all to TrunkTip. The joints are set at the first and fourth rings to
            // suit, so a change in the number of pitches must be carried through here.
            Binding binding =
                i < 2 ? new(Bone.Head, Bone.Trunk, 0.5f + i / 2f) : new(Bone.Trunk, Bone.TrunkTip, (i - 2) / 3f);
            int[] ring =
                Skin.Ring(centre, Vector3.Right * girth, Heading(pitches[i] + 85) * girth, Outline.Hexagon, binding, 3);
            Skin.Join(last, ring, Dye.Fur);
            last = ring;
            if (i is 0 or 3)
                Skeleton[i == 0 ? Bone.Trunk : Bone.TrunkTip] = centre;
        }

        Skin.CloseEnd(last, Dye.Nose);
    }

    private void LoftJaw()
    {
        (Vector3 skull, Vector3 muzzle, _, _, float taper, _) = Plan.Head;
        float depth = MathF.Min(skull.Y * 0.19f, muzzle.Y * 0.3f);
        Skeleton[Bone.Jaw] = OnHead(0, MouthLine, skull.Z * 0.35f);
        Skin.Region = Region.Jaw;
        Skin.Tube(
            (stretch, side) => side is 0 or 7 && stretch < 2 ? Dye.Mouth : Dye.Fur,
            Outline.Round(8, boxiness: 0.35f, pear: -0.12f),
            HeadTilt * Vector3.Up,
            At(skull.Z * 0.3f, skull.X * 0.62f, skull.Y * 0.2f),
            At(skull.Z, muzzle.X * 1.05f, depth * 1.15f),
            At(skull.Z + muzzle.Z * 0.62f, muzzle.X * taper, depth * taper * 1.15f),
            At(skull.Z + muzzle.Z * 0.84f, muzzle.X * taper * 0.6f, depth * taper * 0.7f));

        // The middle hangs by less than the jaw's own height below the lips, so its upper edge
        // tucks into the muzzle and a shut mouth shows no gap.
        Knot At(float z, float width, float height) =>
            new(OnHead(0, MouthLine - height * 0.72f, z), width, height, Bone.Jaw);
    }

    private void EnlargeHead()
    {
        // Growth spreads out from the head's joint, which itself stays put. A point takes it in
        // proportion to its hold on the head's bones: with a HeadScale of 1.4, one that is half
        // bound grows by 1.2, so the neck widens gradually into the head. Running this twice would
        // enlarge the head twice.
        Vector3 poll = Skeleton[Bone.Head];
        for (int i = 0; i < Skin.PointCount; i++)
            Skin[i] = Skin[i] with { Position = Grown(Skin[i].Position, Skin[i].Binding.ShareOf(Skeleton.IsOfHead)) };
        foreach (Bone bone in Enum.GetValues<Bone>().Where(bone => Skeleton.IsOfHead(bone) && Skeleton.Has(bone)))
            Skeleton[bone] = Grown(Skeleton[bone], 1);
        // OnHead still measures from the old SkullCentre here, so this has to come before the
        // centre is moved, or the mouth would be shifted twice.
        Mouth = Grown(OnHead(0, MouthLine, Plan.Head.Skull.Z + Plan.Head.Muzzle.Z * 0.65f), 1);
        SkullCentre = Grown(SkullCentre, 1);

        Vector3 Grown(Vector3 point, float share) => Vector3.Lerp(poll, point, float.Lerp(1, Plan.HeadScale, share));
    }

    private void Extend(Vector3 top, Vector3 bottom, float width, Vector2[] outline, Binding binding, float along)
    {
        AddRing(top, bottom, width, outline, binding, along);
        Skin.Join(_rings[^2], _rings[^1], Dye.Fur);
    }
}
