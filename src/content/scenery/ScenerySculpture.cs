namespace Savannah.Content;

/// <summary>A part of a scenery model that animals bump into: an upright round post, or a box.</summary>
public readonly record struct Solid(Vector3 Foot, Vector3 Size, bool IsRound);

/// <summary>
/// A piece of scenery in the making. Its recipe runs twice on the same dice: for near views and for far.
/// </summary>
public sealed class ScenerySculpture(int seed, bool isFar) : Sculpture(seed)
{
    public bool IsFar => isFar;

    public List<Solid> Solids { get; } = [];

    /// <summary>How many sides a round form gets that has so many when seen from near.</summary>
    public int Sides(int near) => isFar ? Math.Max(3, near * 2 / 3) : near;

    public void SolidPost(Vector3 foot, float radius, float height) =>
        Solids.Add(new Solid(foot, new Vector3(radius * 2, height, radius * 2), IsRound: true));

    public void SolidBox(Vector3 foot, Vector3 size) => Solids.Add(new Solid(foot, size, IsRound: false));
}
