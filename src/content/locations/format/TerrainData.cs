namespace Savannah.Content;

/// <summary>The shape of the land.</summary>
public sealed class TerrainData
{
    /// <summary>The width of the rounded square in which animals can roam.</summary>
    [Range(40.0, 500)]
    public float Size { get; set; } = 100;

    /// <summary>The width of one facet of the ground.</summary>
    [Range(1.0, 4)]
    public float Cell { get; set; } = 2;

    /// <summary>The height of the swells of the plain.</summary>
    [Range(0.0, 20)]
    public float Roll { get; set; } = 3;

    /// <summary>The height of the cliffs that close the location in.</summary>
    [Range(2.0, 40)]
    public float Rim { get; set; } = 10;

    /// <summary>The height of the hills on the horizon.</summary>
    [Range(10.0, 250)]
    public float FarHills { get; set; } = 90;

    /// <summary>The direction of the great mountain; null when there is none.</summary>
    [Range(-360.0, 360)]
    public float? Peak { get; set; }

    /// <summary>The water is ice, to be walked on.</summary>
    public bool Frozen { get; set; }

    [MaxLength(40)]
    public List<HillData> Hills { get; } = [];

    [MaxLength(12)]
    public List<IslandData> Islands { get; } = [];
}

/// <summary>A rise with a level top.</summary>
public sealed class HillData
{
    public Vector2 At { get; set; }

    /// <summary>The radius of its top.</summary>
    [Range(0.0, 200)]
    public float Radius { get; set; }

    /// <summary>The width of its flanks.</summary>
    [Range(1.0, 200)]
    public float Slope { get; set; } = 30;

    [Range(0.0, 40)]
    public float Height { get; set; }

    /// <summary>The direction of the one way up, when the other sides are cliffs.</summary>
    [Range(-360.0, 360)]
    public float? Ramp { get; set; }
}

/// <summary>Dry land in the midst of water.</summary>
public sealed class IslandData
{
    public Vector2 At { get; set; }

    [Range(1.0, 100)]
    public float Radius { get; set; } = 5;
}

/// <summary>A river, pool or path: a smooth curve through points. A single point makes a round one.</summary>
public sealed class CourseData
{
    /// <summary>Each is [east, north, half the width, depth]; a path needs no depth.</summary>
    [Length(1, 32)]
    public List<Vector4> Points { get; } = [];
}
