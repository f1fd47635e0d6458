/*
 * Checks a location's data before anything is built from it, and throws InvalidDataException at
 * the first fault. Check begins with CheckLimits, which walks the records by reflection and
 * applies their attributes, so that the later steps meet no empty entries in the lists. Totals,
 * positions, scenery names, placements and the cost of scattering follow. Placeable also calls
 * CheckLimits, for the settings of a single placement.
 */
using System.Collections;
using System.Reflection;

namespace Savannah.Content;

/// <summary>
/// Refuses a location that names something unknown, or that would take too much time or memory to build.
/// </summary>
internal static class LocationCheck
{
    private const int MostCellsAcross = 260;
    private const int MostCoverAttempts = 700_000;
    private const int MostSolidAttempts = 20_000;
    private const int MostCoursePoints = 300;
    private const float LargestScatterFootprint = 4.8f;
    private const float LargestScatterScale = 5;

    public static void Check(LocationData data)
    {
        CheckLimits(data);
        // The limit is per side, so the largest terrain has 260 * 260 = 67,600 cells. A size of
        // 1040 with cells of 4 just passes.
        Require(data.Terrain.Size / data.Terrain.Cell <= MostCellsAcross, "The terrain has too many cells.");
        Require(data.Places.DistinctBy(place => place.Name).Count() == data.Places.Count, "Two places share a name.");

        List<Vector4> points = [.. data.Waters.Concat(data.Paths).SelectMany(course => course.Points)];
        Require(points.Count <= MostCoursePoints, "The waters and paths have too many points.");
        // A point written with three numbers gets a W of 0 from LocationJson, which is within the
        // range.
        Require(points.All(point => point is { Z: >= 0.2f and <= 100, W: >= 0 and <= 20 }),
            "A course is too wide or deep.");

        // PointOf throws for an unknown place, so this loop also proves that every site's place
        // exists. On a terrain of 1000, a site may lie up to 1500 from the middle.
        foreach (SiteData site in data.Props.Concat<SiteData>(data.Scatter).Concat(data.Placements))
            Require(Vector2.Abs(data.PointOf(site)).Length() <= data.Terrain.Size * 1.5f, $"{site.At} is off the map.");
        foreach (PropData prop in data.Props)
            CheckScenery(prop.Kind, prop.Quality);
        // The result is dropped: reading it is the test, as it fails on an unknown template, a
        // misspelt setting or a broken limit. Build reads the settings again.
        foreach (PlacementData placement in data.Placements)
            Placeable.At(placement.Template).ReadSettings(placement);
        CheckScatter(data);
    }

    /// <summary>Checks the limits that attributes set on a record's properties, and on the records within it.</summary>
    public static void CheckLimits(object? record)
    {
        Require(record is not null, "A list holds an empty entry.");
        // A JSON array is a list too, but raw settings are left alone here, because ReadSettings
        // checks them once they have their proper type.
        if (record is IList list and not Newtonsoft.Json.Linq.JToken)
        {
            foreach (object? entry in list)
                CheckLimits(entry);
        }
        else if (record!.GetType() is { IsClass: true } type && IsOurs(type))
        {
            List<ValidationResult> faults = [];
            if (!Validator.TryValidateObject(record, new ValidationContext(record), faults,
                validateAllProperties: true))
                throw new InvalidDataException($"{type.Name}: {faults[0].ErrorMessage}");

            // Null properties are skipped, unlike null list entries. The walk has no memory of
            // what it has seen, so a record must not lead back to itself.
            foreach (PropertyInfo property in type.GetProperties())
            {
                if (property.GetValue(record) is { } value)
                    CheckLimits(value);
            }
        }
    }

    /// <summary>
    /// Keeps the walk out of library classes such as string, whose properties are of no interest.
    /// </summary>
    private static bool IsOurs(Type type) => type.FullName!.StartsWith(nameof(Savannah), StringComparison.Ordinal);

    private static void CheckScatter(LocationData data)
    {
        float cover = 0, solids = 0;
        foreach (ScatterData rule in data.Scatter)
        {
            CheckScenery(rule.Kind, rule.Quality);
            Require(rule.Scale is { X: > 0, Y: <= LargestScatterScale } && rule.Scale.X <= rule.Scale.Y,
                "A scale is invalid.");
            // Estimates the tries as a square grid over the rule's reach: a reach of 100 with a
            // spacing of 2 gives (200 / 2)² = 10,000. Ground cover and solid things are summed
            // apart, as their limits differ.
            float attempts =
                MathF.Pow(2 * SceneryScatter.ReachOf(rule, data.Terrain) / SceneryScatter.SpacingOf(rule), 2);
            SceneryKind kind = SceneryKinds.All[rule.Kind];
            Require(kind.Footprint <= LargestScatterFootprint, $"'{rule.Kind}' is a landmark, to be set by hand.");
            if (kind.IsCover)
                cover += attempts;
            else
                solids += attempts;
        }

        Require(cover <= MostCoverAttempts && solids <= MostSolidAttempts,
            $"Too much scenery: {cover:0} + {solids:0}.");
    }

    /// <summary>
    /// Require throws when the name is unknown, so the kind is not null after the first check.
    /// </summary>
    private static void CheckScenery(string name, QualityLevel quality)
    {
        Require(SceneryKinds.All.TryGetValue(name, out SceneryKind? kind), $"There is no scenery named '{name}'.");

        // Players in one room must all bump into the same things.
        Require(kind!.IsCover || quality == QualityLevel.Low,
            $"'{name}' is not ground cover, so it appears at every quality.");
    }

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }
}
