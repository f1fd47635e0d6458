/*
 * Grows each leg out of the hole that JoinTorso leaves in the flank. LoftLeg places the joints,
 * lets OpenSocket swell the flank and return the hole's rim of eight corners, then hangs
 * eight-cornered hoops from it down to the sole, joining each to the last. Corners are matched by
 * index, front first, so rim and hoops must run the same way round or the skin would twist. The
 * torso's rings must already be laid.
 */
namespace Savannah.Content;

internal sealed partial class Figure
{
    /// <summary>The rim of a leg's opening in the right flank, from the front outward: (ring, corner).</summary>
    private static readonly (int Ring, int Corner)[] Socket =
        [(1, 4), (1, 3), (0, 3), (-1, 3), (-1, 4), (-1, 5), (0, 5), (1, 5)];

    private void LoftLeg(LegPlan? leg, int side, bool isHind)
    {
        if (leg is null)
            return;

        // Only the top bone is chosen; the other three are reached by adding to it, so each leg's
        // four bones must stay consecutive in Bone, from the top down.
        Bone top = isHind
            ? side < 0 ? Bone.LeftThigh : Bone.RightThigh
            : side < 0 ? Bone.LeftShoulder : Bone.RightShoulder;
        (Bone middle, Bone low, Bone foot) = (top + 1, top + 2, top + 3);
        PlaceLegJoints(leg, top, side, isHind);
        (Vector3 elbow, Vector3 wrist, Vector3 ankle) = (Skeleton[middle], Skeleton[low], Skeleton[foot]);
        (float upper, float lower) = (leg.Upper, leg.Lower);
        float ham = isHind ? 1 + 0.42f * leg.Crook : 1.08f;

        Skin.Region = isHind ? Region.HindLegs : Region.Forelegs;
        int[] socket = OpenSocket(isHind ? HipRing : ShoulderRing, side, top);
        int[] last = Hoop(elbow, upper * 0.85f, upper * ham, new Binding(top, middle));
        int[] muscle = Skin.Ring(socket.Zip(last, Muscle));
        Skin.Join(socket, muscle, Dye.Fur);
        Skin.Join(muscle, last, Dye.Fur);

        float calf = float.Lerp(upper, lower, 0.5f);
        Down(Vector3.Lerp(elbow, wrist, 0.5f), calf * 0.88f, calf * (ham + 1) / 2, middle);
        Down(wrist, lower * 1.05f, lower * (isHind ? ham : 1.15f), new Binding(middle, low));
        if (leg.Foot == Foot.Hoof)
            Down(Vector3.Lerp(wrist, ankle, 0.3f), lower * 0.8f, lower * 0.85f, low);
        Down(ankle, lower * 0.95f, lower, new Binding(low, foot));

        (float width, float length, float toes) = leg.Foot switch
        {
            Foot.Paw => (1.4f, 1.7f, 0.65f),
            Foot.Hoof => (1.3f, 1.5f, 0.45f),
            Foot.Pad => (1.2f, 1.25f, 0.1f),
            _ => (1.5f, 2.9f, 1.8f),
        };
        float instep = leg.Foot == Foot.Hoof ? 0.85f : 0.95f;
        Vector3 sole = ankle.Flat + Vector3.Forward * lower * toes;
        Down(
            sole with { Y = ankle.Y * 0.52f, Z = sole.Z - lower * 0.15f }, lower * width * instep,
            lower * length * instep, foot);
        Down(sole, lower * width, lower * length, foot, leg.Foot == Foot.Hoof ? Dye.Nose : Dye.Fur);
        Skin.CloseEnd(last, leg.Foot == Foot.Hoof ? Dye.Nose : Dye.Ear);

        int[] Hoop(Vector3 centre, float across, float along, Binding binding)
        {
            int[] ring = Skin.Ring(centre, Vector3.Right * across, Vector3.Forward * along, Outline.Octagon, binding);
            // Each corner takes the Along of the rim corner above it, so a marking measured along
            // the body carries on down the leg. The rim must therefore be opened before the first
            // hoop is made.
            for (int i = 0; i < ring.Length; i++)
                Skin[ring[i]] = Skin[ring[i]] with { Along = Skin[socket[i]].Along, Rise = -0.3f };
            return ring;
        }

        void Down(Vector3 centre, float across, float along, Binding binding, Dye dye = Dye.Fur)
        {
            int[] ring = Hoop(centre, across, along, binding);
            Skin.Join(last, ring, dye);
            last = ring;
        }

        SkinPoint Muscle(int from, int to)
        {
            SkinPoint point = SkinPoint.Lerp(Skin[from], Skin[to], 0.5f);
            // This is 0 for corners at or inside the elbow's middle and grows toward the outer
            // side, so the muscle bulges outward only and the legs' inner faces keep their
            // distance.
            float outward = Maths.Clamp01((Skin[to].X - elbow.X) * side / upper);
            Vector3 bulge = new(side * outward * upper * 0.3f, 0, (Skin[to].Z - elbow.Z) * 0.16f);
            return point with { Position = point.Position + bulge, Binding = Binding.Lerp(point.Binding, top, 0.4f) };
        }
    }

    private void PlaceLegJoints(LegPlan leg, Bone top, int side, bool isHind)
    {
        Section girth = isHind ? Plan.Hips : Plan.Chest;
        float z = (isHind ? -Plan.Length : Plan.Length) / 2;
        // The leg's outer side comes just past the flank: with a half width of 0.2 and an upper
        // radius of 0.06 the leg stands at 0.144. A radius of 0.1 would give 0.104, so the floor
        // of 0.12 holds and a thick pair stays apart.
        float x = side * MathF.Max(girth.Width * 0.6f, girth.Width * 1.02f - leg.Upper), outer = x + side * leg.Sprawl;
        float elbow = girth.Bottom * (leg.Sprawl > 0 ? 1.25f : 0.88f);
        // The cap keeps a thick foot from swallowing a short leg. For a belly 1 metre up, a hoof
        // and a lower radius of 0.04, the elbow is at 0.88, the ankle at 0.12, and the wrist at
        // 0.5 in front and 0.576 behind.
        float ankle = MathF.Min(leg.Lower * (leg.Foot == Foot.Hoof ? 3 : 1.7f), elbow * 0.28f);
        float wrist = float.Lerp(ankle, elbow, (leg.Foot == Foot.Hoof ? 0.5f : 0.28f) + (isHind ? 0.1f : 0));
        float crook = elbow * leg.Crook;

        Skeleton[top] = new Vector3(x, girth.Middle + girth.Depth * 0.1f, z);
        // A hind knee goes forward and the two joints below it go back by parts of the crook; at a
        // crook of 0 only the knee's small 0.03 remains, which makes a pillar.
        Skeleton[top + 1] = new Vector3(outer, elbow, z + (isHind ? 0.1f * crook + 0.03f * elbow : -0.09f * elbow));
        Skeleton[top + 2] = new Vector3(outer, wrist, z + (isHind ? -0.25f * crook : -0.02f * elbow));
        Skeleton[top + 3] = new Vector3(outer, ankle, z + (isHind ? -0.19f * crook : 0));
    }

    /// <summary>
    /// Swells the flank into a shoulder or haunch that moves with the leg, and returns the rim below it.
    /// </summary>
    private int[] OpenSocket(int ring, int side, Bone top)
    {
        Swell(2, 1.1f, 0.15f);
        Swell(3, 1.12f, 0.4f);
        int[] rim = [.. Socket.Select(at => Corner(ring + at.Ring, at.Corner))];
        // The middles of the front, back and inner edges follow the leg a little, so the skin
        // gives when it swings; the outer middle already has its share from Swell. These indices
        // hold only before the rim is reversed.
        foreach (int corner in (int[])[rim[0], rim[4], rim[6]])
            Skin[corner] = Skin[corner] with { Binding = Binding.Lerp(Skin[corner].Binding, top, 0.25f) };
        // A hoop's second corner lies toward +x, which is outward on the right but inward on the
        // left. Keeping the front corner and reversing the rest makes the left rim match.
        return side > 0 ? rim : [rim[0], .. Enumerable.Reverse(rim[1..])];

        int Corner(int index, int corner) => _rings[index][side > 0 ? corner : Sides - corner];

        void Swell(int corner, float factor, float share)
        {
            SkinPoint point = Skin[Corner(ring, corner)];
            Skin[Corner(ring, corner)] = point with
            {
                Position = point.Position with { X = point.X * factor },
                Binding = Binding.Lerp(point.Binding, top, share),
            };
        }
    }
}
