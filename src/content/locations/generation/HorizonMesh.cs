/*
 * Builds a closed belt of coarse land around the playable ground as eight separate meshes, and
 * adds a mountain when the terrain gives a bearing for one. Corners are not stored: each is worked
 * out from its step, its ring and the location's data alone, so neighbouring sectors arrive at the
 * same points and meet without a gap. The mountain's shape depends on fixed hash seeds, not on the
 * location's seed.
 */
namespace Savannah.Content;

/// <summary>
/// The country beyond the cliffs: foothills, blue ranges and a great mountain, which hide the end of the land.
/// </summary>
internal static class HorizonMesh
{
    private const int Sectors = 8;
    private const int StepsPerSector = 10;
    private const float PeakDistance = 820;

    /// <summary>
    /// Rings of land: metres past the boundary, share of the far hills' height, and how blue they are.
    /// </summary>
    private static readonly (float Distance, float Height, float Blue)[] Rings =
    [
        (26, -0.1f, 0), (34, 0.06f, 0), (75, 0.13f, 0.05f), (130, 0.3f, 0.25f), (190, 0.14f, 0.4f),
        (270, 0.42f, 0.7f), (330, 0.7f, 0.85f), (400, 0.35f, 0.9f), (480, 0.85f, 1), (540, 1.25f, 1),
    ];

    public static Mesh[] Build(Land land) =>
    [
        .. Enumerable.Range(0, Sectors).Select(sector => Sector(land, sector)),
        .. land.Data.Terrain.Peak is { } bearing ? [Peak(land.Data.Palette, bearing)] : Array.Empty<Mesh>(),
    ];

    private static Mesh Sector(Land land, int sector)
    {
        var mesh = new MeshBuilder();
        for (int step = sector * StepsPerSector; step < (sector + 1) * StepsPerSector; step++)
        {
            for (int ring = 1; ring < Rings.Length; ring++)
            {
                Vertex near = Corner(land, step, ring - 1), farNext = Corner(land, step + 1, ring);
                Vertex far = Corner(land, step, ring), nearNext = Corner(land, step + 1, ring - 1);
                mesh.AddTriangle(near.Position, far.Position, farNext.Position, far.Color.Unpack());
                mesh.AddTriangle(near.Position, farNext.Position, nearNext.Position, farNext.Color.Unpack());
            }
        }

        return mesh.Build();
    }

    private static Vertex Corner(Land land, int step, int ring)
    {
        const int Steps = Sectors * StepsPerSector;
        // The last sector asks for step 80, which becomes 0 here, so its hashes match those of the
        // first corner and the belt closes.
        step %= Steps;
        (float distance, float height, float blue) = Rings[ring];
        (PaletteData palette, int seed) = (land.Data.Palette, land.Data.Seed);

        // A step is 4.5 degrees. The hash shifts a corner by at most 0.3 of a step, so neighbours
        // stay at least 0.4 of a step apart and keep their order.
        Vector3 edge = land.Shape.BoundaryAt((step + Noise.Hash(step, ring, seed) * 0.3f) * 360 / Steps);
        Vector3 outward = edge.Normalized;
        float relief = 0.8f + 0.7f * Noise.Layered(new Vector2(outward.X, outward.Z) * 4.5f, seed + ring / 2 * 5);
        // The first ring lies 26 metres out, within Land.Margin, and its height is negative, so
        // this land overlaps the grid instead of leaving a gap at its edge.
        Vector3 position = edge + outward * distance + Vector3.Up * height * relief * land.Data.Terrain.FarHills;
        Color grass = Color.Lerp(palette.Grass, palette.DryGrass, 0.4f + Noise.Hash(step, ring, seed + 1) / 2);
        return new Vertex(position, default, Color.Lerp(grass, palette.FarHills, blue));
    }

    /// <summary>An old volcano, with snow that reaches down its gullies.</summary>
    private static Mesh Peak(PaletteData palette, float bearing)
    {
        const int Sides = 26;
        const float SnowLine = 182;
        (float Radius, float Height)[] profile =
            [(460, -10), (330, 55), (235, 108), (170, 156), (122, 196), (84, 228), (50, 246), (0, 240)];
        var peak = new Sculpture();
        Vector3 foot = Sculpture.Toward(bearing, PeakDistance);
        for (int ring = 1; ring < profile.Length; ring++)
        {
            for (int side = 0; side < Sides; side++)
            {
                AddFacet(Flank(side, ring - 1), Flank(side + 1, ring - 1), Flank(side, ring));
                AddFacet(Flank(side + 1, ring - 1), Flank(side + 1, ring), Flank(side, ring));
            }
        }

        return peak.Build();

        // Half a side of turn per ring staggers the corners. The remainder gives side 26 the
        // jitter of side 0, which closes the cone. At radius 0 the jitter is 0 too, so the last
        // ring is a single point, a little below the rim around it.
        Vector3 Flank(int side, int ring) => foot + Sculpture.Toward(
            (side + ring / 2f) * 360 / Sides,
            profile[ring].Radius * (1 + Noise.Hash(side % Sides, ring, 1) * 0.09f),
            profile[ring].Height + Noise.Hash(side % Sides, ring, 2) * MathF.Min(9, profile[ring].Radius / 12));

        void AddFacet(Vector3 a, Vector3 b, Vector3 c)
        {
            // The mean height decides for the whole facet. Between the rings at 156 and 196, a
            // facet with two upper corners averages about 182.7, so the jitter of its corners tips
            // it either way and frays the snow's edge.
            Color color = (a.Y + b.Y + c.Y) / 3 > SnowLine ? Color.White : palette.FarHills;
            peak.Facet(a, b, c, new Paint(color, color));
        }
    }
}
