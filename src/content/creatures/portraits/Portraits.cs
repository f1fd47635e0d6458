/*
 * Paints a species in one of its coats with an Easel, framed to fit a circle, and keeps each
 * finished picture for later calls.
 */
using System.Collections.Concurrent;

namespace Savannah.Content;

/// <summary>The heads of creatures, as round pictures for the interface.</summary>
public static class Portraits
{
    /// <summary>In pixels.</summary>
    public const int Size = 160;

    /// <summary>
    /// A missing coat becomes the species' first before the lookup, so both ways of asking share
    /// one picture.
    /// </summary>
    private static readonly ConcurrentDictionary<(Species, Coat), Picture> Painted = [];

    /// <summary>A three-quarter view of the head, looking right, on a clear ground.</summary>
    public static Picture Of(Species species, Coat? coat = null) =>
        Painted.GetOrAdd((species, coat ?? species.Coats[0]), key => Paint(key.Item1, key.Item2, Size));

    internal static Picture Paint(Species species, Coat coat, int size)
    {
        Manner manner = species.Plan.Manner;
        // A species without hind legs is shown whole, not just its head.
        bool showsAll = species.Plan.HindLegs is null;
        float yaw = manner == Manner.Swimmer ? 232 : 180 + species.Plan.Eyes.Yaw * 0.8f;
        var view = Quaternion.Euler(manner == Manner.Flier && showsAll ? 50 : 6, yaw, 0);
        Vector3[] seen =
        [
            .. species.Mesh.Vertices
                .Where(vertex => showsAll || Skeleton.IsOfHead((Bone)vertex.BoneA))
                .Select(vertex => Quaternion.Conjugate(view) * vertex.Position),
        ];
        // Measured in the viewer's space, which is why it is turned back by the view before it
        // serves as the focus.
        Vector3 middle = seen.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point)).Center;
        // Depth is left out, since only width and height must fit the circle.
        float radius = seen.Max(point => (point - middle).AsVector2().Length());

        var easel = new Easel(size, size);
        // The diameter plus one per cent, a thin margin inside the rim.
        easel.Draw(species.Mesh, coat.Material, view, view * middle, radius * 2.02f);
        // The factor counts pixels to the rim, so only the outermost pixel fades.
        return easel.Finish(place => Maths.Clamp01((1 - place.Length()) * size / 2));
    }
}
