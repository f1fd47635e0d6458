namespace Savannah.Content;

/// <summary>Lays a flat mark on the terrain at its place, turned at random.</summary>
public sealed class GroundDecal : Component
{
    /// <summary>In metres; enough to clear the creases between the terrain's facets.</summary>
    private const float Lift = 0.04f;

    protected override void OnWake()
    {
        if (TerrainCollider.Active is not { } terrain)
            return;

        Vector3 place = Transform.Position;
        Transform.SetPose(
            place with { Y = terrain.HeightAt(place) + Lift },
            Quaternion.FromTo(Vector3.Up, terrain.NormalAt(place)) * Quaternion.Euler(0, Rng.Range(0, 360), 0));
    }
}
