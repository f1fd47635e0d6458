/*
 * Puts the small parts of a face onto a head that is already lofted. AddFeatures adds both eyes
 * and any ears from the constructor, while Nose, Nostrils and Dot are open to a plan's Details.
 * Eyes and dots are aimed in the head's frame and then dropped onto the skin by Land, so they fit
 * whatever shape the loft took; the nose and ears are placed from the plan's measures alone. The
 * skull's centre must be set, and the head not yet enlarged, since plan lengths are used unscaled.
 */
namespace Savannah.Content;

internal sealed partial class Figure
{
    /// <summary>An eye's outline, with x toward the ear: a low inner corner and a heavy upper lid.</summary>
    private static readonly Vector2[] Almond =
    [
        new(0, 0.95f), new(0.68f, 0.75f), new(1.08f, 0.12f), new(0.66f, -0.66f),
        new(0, -0.92f), new(-0.66f, -0.72f), new(-1.05f, -0.2f), new(-0.7f, 0.66f),
    ];

    /// <summary>
    /// Where a line toward the middle of the skull, from a yaw and a pitch off the nose, meets the head.
    /// </summary>
    public Vector3 OnFace(float yaw, float pitch) => Land(SkullCentre, FaceNormal(yaw, pitch));

    /// <summary>A small flat mark that stands just proud of the head: a nostril or a spot over the eye.</summary>
    public void Dot(Dye dye, Vector3 near, Vector3 outward, float width, float height)
    {
        // The mark runs from 0.3 of its width under the skin to as much above it: a width of 0.01
        // stands 0.003 proud, with its other end buried.
        Vector3 at = Land(near, outward.Normalized), lift = outward.Normalized * width * 0.3f;
        Skin.Tube(
            dye, Outline.Pentagon, HeadTilt * Vector3.Up, new(at - lift, width, height, Bone.Head),
            new(at + lift, width, height, Bone.Head));
    }

    /// <summary>A broad, leathery nose, as hunters have.</summary>
    public void Nose(float size)
    {
        (Vector3 skull, Vector3 muzzle, _, _, float taper, _) = Plan.Head;
        // The height starts from the top of the muzzle's tip as LoftHead reckons it, so the two
        // must change together. With a taper of 0.8 that is 0.9 of the muzzle's height above the
        // mouth.
        float y = MouthLine + muzzle.Y * (0.5f + 0.5f * taper) - size * 0.4f, z = skull.Z + muzzle.Z;
        Vector2[] heart =
            [new(0, 0.62f), new(0.8f, 0.55f), new(1, 0.15f), new(0, -0.85f), new(-1, 0.15f), new(-0.8f, 0.55f)];
        Skin.Tube(
            Dye.Nose, heart, HeadTilt * Vector3.Up,
            new(OnHead(0, y + size * 0.25f, z - size * 0.9f), size * 0.8f, size * 0.8f, Bone.Head),
            new(OnHead(0, y, z + size * 0.1f), size, size, Bone.Head),
            new(OnHead(0, y, z + size * 0.36f), size * 0.65f, size * 0.6f, Bone.Head));
    }

    public void Nostrils(float size)
    {
        (Vector3 skull, Vector3 muzzle, _, _, float taper, _) = Plan.Head;
        foreach (int side in BothSides)
        {
            Vector3 near =
                OnHead(side * muzzle.X * taper * 0.4f, MouthLine + muzzle.Y * 0.6f, skull.Z + muzzle.Z * 0.92f);
            Dot(Dye.Ink, near, HeadTilt * new Vector3(side * 0.45f, 0.3f, 1), size, size * 1.2f);
        }
    }

    /// <summary>The root of an ear, and the direction of its tip.</summary>
    public (Vector3 Root, Vector3 Direction) EarOf(int side)
    {
        (Vector3 skull, float splay) = (Plan.Head.Skull, Plan.Ears!.Splay);
        (float x, float y) = MathF.SinCos((24 + splay * 0.45f) * Maths.DegreesToRadians);
        // The angle from the crown grows with the splay: a splay of 40 gives 42 degrees, so 0.56
        // of the skull's half width out and 0.58 of its half height up. That lies inside the skin,
        // which hides the ear's base.
        Vector3 root = OnHead(side * x * skull.X * 0.84f, y * skull.Y * 0.78f, -skull.Z * 0.3f);
        return (root, Quaternion.Euler(Plan.Head.Droop * 0.3f - 16, 0, -side * splay) * Vector3.Up);
    }

    private Vector3 FaceNormal(float yaw, float pitch) => HeadTilt * Quaternion.Euler(-pitch, yaw, 0) * Vector3.Forward;

    /// <summary>
    /// Searches from 5 metres outside, back toward the point, so as to meet the outer skin. If no
    /// skin of the head is met, the point comes back unmoved.
    /// </summary>
    private Vector3 Land(Vector3 near, Vector3 outward) => Skin.Hit(near + outward * 5, -outward, Region.Head) ?? near;

    private void AddFeatures()
    {
        foreach (int side in BothSides)
        {
            AddEye(side);
            if (Plan.Ears is { } ears)
                AddEar(ears, side);
        }
    }

    private void AddEye(int side)
    {
        (float size, float yaw, float pitch, float slant, float openness) = Plan.Eyes;
        Vector3 centre = OnFace(side * yaw, pitch), outward = FaceNormal(side * yaw, pitch * 0.6f);
        Vector3 up =
            Quaternion.AngleAxis(-side * slant, outward) * Vector3.ProjectOnPlane(Vector3.Up, outward).Normalized;
        // This points to the ear on the right eye but to the nose on the left one, so the left eye
        // needs a mirrored outline. Taking its corners in reverse keeps them running the same way
        // round, with the top still first.
        Vector3 right = Vector3.Cross(up, outward);
        Skeleton[Bone.Eyes] = centre with { X = 0 };

        // The lids follow the skin wherever it curves; the ball stands on the highest ground under them.
        Vector2[] lids = side > 0 ? Almond : [.. Almond.Select((_, i) => Almond[(8 - i) % 8] * new Vector2(-1, 1))];
        // The socket is larger than the lid and shifted up, so its dark edge is heavy above and
        // thin below: at an openness of 0.9 it shows 0.26 of the eye's size over the lid and 0.03
        // under it.
        int[] socket = Hoop(lids, 1.15f, openness, new Vector2(side * 0.05f, 0.11f), 0.04f);
        int[] lid = Hoop(lids, 0.98f, openness, default, 0.14f);
        int[] pupil = Hoop(Outline.Octagon, openness * 0.64f, 1.1f, new(-side * 0.1f, openness * 0.16f), 0.24f);
        Skin.CloseStart(socket, Dye.Ink);
        Skin.Join(socket, lid, Dye.Ink);
        Skin.Join(lid, pupil, Dye.Iris);
        Skin.Join(pupil, Hoop([default], 0, 0, default, 0.3f), Dye.Ink);

        // The glint lies 0.2 along the same direction from the middle of either pupil, not
        // mirrored, as if one light struck both eyes. Its lift of 0.36 clears the pupil's peak at
        // 0.3.
        int[] glint = Hoop(Outline.Pentagon, 0.22f, 1, new Vector2(0.2f - side * 0.1f, 0.36f * openness), 0.36f);
        Skin.CloseStart(glint, Dye.Ivory);
        Skin.CloseEnd(glint, Dye.Ivory);

        int[] Hoop(Vector2[] outline, float radius, float height, Vector2 shift, float lift) =>
        [
            .. outline
                .Select(
                    at => centre + (right * (at.X * radius + shift.X) + up * (at.Y * radius * height + shift.Y)) * size)
                .Select(near => Skin.Add(new SkinPoint(Land(near, outward) + outward * size * lift, Bone.Eyes))),
        ];
    }

    private void AddEar(EarPlan ear, int side)
    {
        Bone bone = side < 0 ? Bone.LeftEar : Bone.RightEar;
        (Vector3 root, Vector3 direction) = EarOf(side);
        Skeleton[bone] = root;
        // The two faces beside the first corner are the inside of the cup and win over the accent,
        // so the accent shows only on the back of the last stretch. With no roundness the last
        // knot has no width, and the ear ends in a point.
        Skin.Tube(
            (stretch, face) => face is 0 or 5 ? Dye.Ear : stretch == 2 ? Dye.Accent : Dye.Fur,
            Outline.Cupped,
            new Vector3(side * Plan.Eyes.Yaw / 65, 0, 1),
            At(0, 0.62f), At(0.42f, 1), At(0.76f, float.Lerp(0.6f, 0.92f, ear.Roundness)),
            At(1, ear.Roundness * 0.45f));

        Knot At(float t, float width) =>
            new(root + direction * ear.Length * t, ear.Width * width, ear.Width * width * 0.55f, bone);
    }
}
