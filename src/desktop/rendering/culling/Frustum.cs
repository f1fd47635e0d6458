/*
 * Turns a view's matrix into six planes, then tests boxes against them. A box is rejected only
 * when it lies wholly behind one plane, so one just outside a corner of the view may still pass.
 */
using System.Runtime.CompilerServices;

namespace Savannah.Desktop;

/// <summary>The space that a view takes in, as six planes that face inward.</summary>
[InlineArray(6)]
internal struct Frustum
{
    private Vector4 _plane;

    /// <param name="worldToClip">With depth in 0..1.</param>
    public static Frustum Of(in Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        (Vector4 x, Vector4 y, Vector4 z, Vector4 w) = (columns.X, columns.Y, columns.Z, columns.W);
        // A point is in view when x and y lie within -w..w and z within 0..w, hence z alone for
        // the near plane.
        ReadOnlySpan<Vector4> planes = [w + x, w - x, w + y, w - y, z, w - z];
        Frustum frustum = default;
        for (int i = 0; i < planes.Length; i++)
            frustum[i] = planes[i] / planes[i].AsVector3().Length();
        return frustum;
    }

    public readonly bool Touches(in Bounds box)
    {
        (Vector4 center, Vector3 extents) = (new Vector4(box.Center, 1), box.Extents);
        foreach (Vector4 plane in this)
        {
            // The right side is the box's reach along the plane's normal: with normal (1, 0, 0)
            // and extents of 2 in x, the centre may lie up to 2 behind.
            if (Vector4.Dot(plane, center) < -Vector3.Dot(Vector3.Abs(plane.AsVector3()), extents))
                return false;
        }

        return true;
    }
}
