/*
 * Projects onto the segments' lines and clamps to their ends, taking a segment too short to
 * project onto as its start.
 */
namespace Savannah.Engine;

/// <summary>Nearest points on line segments, which may have no length.</summary>
internal static class Segments
{
    private const float Tiny = 1e-10f;

    public static Vector3 ClosestPoint(Vector3 start, Vector3 end, Vector3 point)
    {
        Vector3 span = end - start;
        float length = span.LengthSquared();
        return length < Tiny ? start : start + span * Maths.Clamp01(Vector3.Dot(point - start, span) / length);
    }

    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestPoints(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        (Vector3 first, Vector3 second) = (b - a, d - c);
        var across = Vector3.Cross(first, second);
        float skew = across.LengthSquared();
        // Takes the nearest approach of the endless lines; parallel ones have no single answer, so
        // the first segment's start serves.
        float along = skew < Tiny ? 0 : Maths.Clamp01(Vector3.Dot(Vector3.Cross(c - a, second), across) / skew);
        Vector3 onSecond = ClosestPoint(c, d, a + first * along);
        // Projecting back corrects the first point for any clamping of the second.
        return (ClosestPoint(a, b, onSecond), onSecond);
    }
}
