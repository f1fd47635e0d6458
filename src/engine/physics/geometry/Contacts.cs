/*
 * Contacts are found between cores, which are the shapes without their radii, and the radii are
 * added to the depth afterwards. Two round shapes are settled by the nearest points of their axes;
 * the other pairs go to Jitter2's narrow phase, which sees the cores through support maps. The
 * normal points from the obstacle towards the shape.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Savannah.Engine;

/// <summary>Finds how a convex shape lies in another, or in a triangle.</summary>
internal static class Contacts
{
    /// <summary>Cores that are nearer than this many metres give no reliable direction.</summary>
    private const float CoresMeet = 1e-3f;

    public static Contact Between(in Convex shape, in Convex obstacle)
    {
        if (!shape.IsRound || !obstacle.IsRound)
            return Between(shape, new ConvexCore(obstacle, obstacle.Center - shape.Center), obstacle.Radius);

        (Vector3 own, Vector3 other) = Segments.ClosestPoints(
            shape.Center - shape.Y, shape.Center + shape.Y, obstacle.Center - obstacle.Y, obstacle.Center + obstacle.Y);
        // Summing the radii reduces the pair to a sphere and a point: radii 0.5 and 1 with centres
        // 1.2 apart give a depth of 0.3.
        var contact = Contact.OfSphere(own, shape.Radius + obstacle.Radius, other);
        return contact with { Point = other + contact.Normal * obstacle.Radius };
    }

    public static Contact Between(in Convex shape, in Triangle obstacle)
    {
        Vector3 origin = shape.Center;
        return Between(shape, new TriangleCore(obstacle.A - origin, obstacle.B - origin, obstacle.C - origin), 0);
    }

    // Works relative to the shape's centre, so that contacts are as exact at the rim of the world as in its middle.
    private static Contact Between<TCore>(in Convex shape, in TCore obstacle, float padding)
        where TCore : struct, ISupportMappable
    {
        // This core sits at the origin, so the obstacle must already be relative to the shape's
        // centre.
        var core = new ConvexCore(shape, default);
        float radius = shape.Radius + padding;
        bool apart = NarrowPhase.Distance(
            core, obstacle, JQuaternion.Identity, default, out JVector own, out JVector other, out _, out float gap);
        Contact contact = Contact.OfSphere(own, radius, other);
        if (!apart || gap < CoresMeet)
        {
            // Overlapping or nearly touching cores have no usable line between nearest points, so
            // the penetration supplies the normal, and the radii deepen it.
            if (!NarrowPhase.Collision(
                core, obstacle, JQuaternion.Identity, default, out _, out other, out JVector inward, out float depth))
                return Contact.None;

            contact = new Contact(other, -inward, depth + radius);
        }

        // Returns to world space, and moves from the obstacle's core out to its padded surface.
        return contact with { Point = shape.Center + contact.Point + contact.Normal * padding };
    }

    private readonly struct ConvexCore(Convex shape, Vector3 center) : ISupportMappable
    {
        /// <summary>
        /// Leaves out the radius, which the depth counts separately.
        /// </summary>
        public void SupportMap(in JVector direction, out JVector result) => result = center + shape.Extreme(direction);

        public void GetCenter(out JVector point) => point = center;
    }

    private readonly struct TriangleCore(Vector3 a, Vector3 b, Vector3 c) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            Vector3 best = Vector3.Dot(a - b, direction) > 0 ? a : b;
            result = Vector3.Dot(best - c, direction) > 0 ? best : c;
        }

        public void GetCenter(out JVector point) => point = (a + b + c) / 3;
    }
}
