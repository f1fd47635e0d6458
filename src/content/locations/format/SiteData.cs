using Newtonsoft.Json.Linq;

namespace Savannah.Content;

/// <summary>A named spot, which trees and rocks keep clear of.</summary>
public sealed class PlaceData
{
    [Required]
    public string Name { get; set; } = "";

    public Vector2 At { get; set; }

    [Range(0.0, 100)]
    public float Radius { get; set; }

    /// <summary>The ground in it is levelled.</summary>
    public bool Level { get; set; }

    /// <summary>Its grass is trodden down to the earth.</summary>
    public bool Bare { get; set; }
}

/// <summary>Where something is: a point counted from a named place, or else from the middle of the location.</summary>
public abstract class SiteData
{
    public string? Place { get; set; }

    public Vector2 At { get; set; }
}

/// <summary>One thing that stands at a site.</summary>
public abstract class StandingData : SiteData
{
    [Range(-360.0, 360)]
    public float Yaw { get; set; }

    [Range(0.05, 20)]
    public float Scale { get; set; } = 1;
}

/// <summary>A piece of scenery that is set by hand.</summary>
public sealed class PropData : StandingData
{
    /// <summary>One of <see cref="SceneryKinds"/>.</summary>
    public string Kind { get; set; } = "";

    [Range(0, 99)]
    public int Variant { get; set; }

    /// <summary>The weakest machine on which it appears.</summary>
    public QualityLevel Quality { get; set; }
}

/// <summary>An object of the game: a template, or a <see cref="Placeable"/> with its settings.</summary>
public sealed class PlacementData : StandingData
{
    /// <summary>The path of the asset.</summary>
    public string Template { get; set; } = "";

    /// <summary>The object's name, by which other placements can refer to it.</summary>
    public string? Name { get; set; }

    /// <summary>Its height above the ground, or above the water where there is water.</summary>
    [Range(-50.0, 200)]
    public float Lift { get; set; }

    /// <summary>The radius that trees and rocks keep clear of.</summary>
    [Range(0.0, 100)]
    public float Clear { get; set; } = 2;

    public JObject? Settings { get; set; }
}

/// <summary>A rule that strews one kind of scenery over the ground that suits it.</summary>
public sealed class ScatterData : SiteData
{
    /// <summary>One of <see cref="SceneryKinds"/>.</summary>
    public string Kind { get; set; } = "";

    /// <summary>How many stand on a hundred metres square of suitable ground.</summary>
    [Range(0.1, 20_000)]
    public float PerHectare { get; set; } = 10;

    /// <summary>The weakest machine on which it appears.</summary>
    public QualityLevel Quality { get; set; }

    /// <summary>Keeps it within this distance of its site; null lets it grow anywhere.</summary>
    [Range(1.0, 500)]
    public float? Radius { get; set; }

    /// <summary>The smallest and the largest scale.</summary>
    public Vector2 Scale { get; set; } = new(0.8f, 1.25f);

    /// <summary>The least and the greatest distance from the waterline; negative is in the water.</summary>
    public Vector2 Shore { get; set; } = new(2, 1000);

    /// <summary>The least and the greatest distance beyond the boundary; negative is inside.</summary>
    public Vector2 Edge { get; set; } = new(-1000, 2);

    [Range(0.0, 90)]
    public float MaxSlope { get; set; } = 26;

    /// <summary>The width of the patches in which it grows. Rules with the same width share their patches.</summary>
    [Range(1.0, 500)]
    public float Patch { get; set; } = 30;

    /// <summary>Roughly how much of the ground the patches cover, as 0..1.</summary>
    [Range(0.0, 1)]
    public float Cover { get; set; } = 1;
}
