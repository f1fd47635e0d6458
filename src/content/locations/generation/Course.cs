namespace Savannah.Content;

/// <summary>The smooth line of a river, pool or path, with its width and depth along the way.</summary>
internal sealed class Course
{
    private const int StepsPerPoint = 4;

    private readonly List<Vector4> _line = [];
    private readonly Vector2 _min, _max;

    public Course(CourseData data)
    {
        List<Vector4> points = data.Points;
        for (int i = 0; i < points.Count - 1; i++)
        {
            Vector4 before = points[Math.Max(i - 1, 0)], after = points[Math.Min(i + 2, points.Count - 1)];
            for (int step = 0; step < StepsPerPoint; step++)
                _line.Add(Between(before, points[i], points[i + 1], after, step / (float)StepsPerPoint));
        }

        // Twice, so that a single point is a line too.
        _line.AddRange(points[^1], points[^1]);
        _min = _line.Select(point => point.AsVector2() - new Vector2(point.Z)).Aggregate(Vector2.Min);
        _max = _line.Select(point => point.AsVector2() + new Vector2(point.Z)).Aggregate(Vector2.Max);
    }

    /// <summary>
    /// How far a point is from the edge of the nearest course (negative inside it) up to a limit, and how deep that
    /// course is there.
    /// </summary>
    public static (float Distance, float Depth) Nearest(Course[] courses, Vector2 point, float limit)
    {
        (float Distance, float Depth) nearest = (limit, 0);
        foreach (Course course in courses)
        {
            if (Vector2.Distance(point, Vector2.Clamp(point, course._min, course._max)) < limit)
                course.Approach(point, ref nearest);
        }

        return nearest;
    }

    /// <summary>The place follows a spline; width and depth only blend, so that they never overshoot.</summary>
    private static Vector4 Between(Vector4 before, Vector4 from, Vector4 to, Vector4 after, float t)
    {
        Vector4 curved = from + t / 2 * (to - before
            + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
        return Vector4.Lerp(from, to, t) with { X = curved.X, Y = curved.Y };
    }

    private void Approach(Vector2 point, ref (float Distance, float Depth) nearest)
    {
        for (int i = 1; i < _line.Count; i++)
        {
            Vector4 from = _line[i - 1], step = _line[i] - from;
            Vector2 along = step.AsVector2();
            float t = Maths.Clamp01(Vector2.Dot(point - from.AsVector2(), along) / (along.LengthSquared() + 1e-6f));
            Vector4 closest = from + step * t;
            float distance = Vector2.Distance(point, closest.AsVector2()) - closest.Z;
            if (distance < nearest.Distance)
                nearest = (distance, closest.W);
        }
    }
}
