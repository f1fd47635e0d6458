/*
 * Checks how JSON location files become a world. The first two tests register their templates,
 * load one or more files through LocationFixture, and then compare the built objects and trees
 * with the ground and with each other. The last test stops at the reader and expects an exception
 * for each bad file. Templates must be registered before the load, because a placement that names
 * an unknown one is refused.
 */
using System.ComponentModel.DataAnnotations;

namespace Savannah.Content.Tests;

public sealed class LocationFormatTests
{
    /// <summary>
    /// The fixed seed lets two separate loads scatter the same trees, so they can be compared one
    /// by one.
    /// </summary>
    private const string Wood = """{ "seed": 3, "scatter": [{ "kind": "Acacia", "perHectare": 300 }] }""";

    [Fact]
    public void FilesAddUpAndPlacementsStandOnTheGroundWithTheirSettings() => Isolated.Run(world =>
    {
        RegisterSign();
        Assets.RegisterTemplate("Test/Stone", stone => stone.Tag = "Stone");
        Location location = world.Load(
            """
            { "places": [{ "name": "Camp", "at": [10, 5] }], "placements": [
              { "template": "Test/Sign", "place": "Camp", "at": [1, 2], "yaw": 90,
                "settings": { "toward": "Far", "layer": 4 } }] }
            """,
            """
            { "placements": [{ "template": "Test/Stone", "name": "Far", "at": [-20, 0], "lift": 3, "scale": 2 }] }
            """);

        // The sign in the first file names "Far" from the second, so settings are applied once the
        // placements of both files can be found. A placement without a name goes by the last part
        // of its template, here "Sign".
        SceneObject sign = location.Find("Sign"), stone = location.Find("Far");
        // Camp is at (10, 5) and the offset is (1, 2), so the ray drops at x 11, z 7.
        Assert.True(Physics.Raycast(new Vector3(11, 50, 7), Vector3.Down, out RayHit ground));
        Assert.Equal(0, Vector3.Distance(ground.Point, sign.Transform.Position), 0.001f);
        Assert.Equal(90, sign.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(("Far", 4), (sign.Tag, sign.Layer));
        Assert.Equal(location.GroundAt(new Vector2(-20, 0)).Y + 3, stone.Transform.Position.Y, 0.001f);
        Assert.Equal(("Stone", 2), (stone.Tag, stone.Transform.LocalScale.X));
    });

    [Fact]
    public void APlacementClearsItsOwnGroundAndLeavesDistantTreesWhereTheyWere() => Isolated.Run(world =>
    {
        RegisterSign();
        Vector3[] before = TreesOf(world.Load(Wood));
        Vector3[] after = TreesOf(world.Load(Wood, """{ "placements": [{ "template": "Test/Sign", "clear": 12 }] }"""));

        Assert.Contains(before, tree => tree.Flat.Length() < 12);
        Assert.DoesNotContain(after, tree => tree.Flat.Length() < 12);
        // Trees between 12 and 25 m are left out of the comparison. Beyond that, positions must
        // match exactly, so clearing ground must not disturb the random sequence for the rest.
        Assert.Equal(before.Where(tree => tree.Flat.Length() > 25), after.Where(tree => tree.Flat.Length() > 25));
    });

    [Fact]
    public void RubbishIsRefusedBeforeAnythingIsBuilt() => Isolated.Run(_ =>
    {
        // Without this the two bad settings would be refused for a missing template, and would
        // prove nothing about settings.
        RegisterSign();
        // Each string is read as a location's sole file. Some are broken JSON, others are well
        // formed but ask for too much: a 500 m radius covers about 78.5 hectares, so 20000 per
        // hectare means some 1.57 million plants.
        Assert.All(
            [
                "", "[]", "{ \"seed\": ", "{ \"sede\": 1 }", "{ \"seed\": 99999999999999999999999 }",
                """{ "terrain": { "size": 100000 } }""",
                """{ "terrain": { "size": 500, "cell": 1 } }""",
                """{ "terrain": { "roll": NaN } }""",
                """{ "palette": { "grass": "green" } }""",
                """{ "waters": [{ "points": [] }] }""",
                """{ "waters": [{ "points": [[0, 0, -4, 1]] }] }""",
                """{ "places": [null] }""",
                """{ "places": [{ "name": "A", "at": [1e30, 0] }] }""",
                """{ "props": [{ "kind": "Acacia", "place": "Nowhere" }] }""",
                """{ "props": [{ "kind": "Skyscraper" }] }""",
                """{ "scatter": [{ "kind": "Acacia", "quality": "High" }] }""",
                """{ "scatter": [{ "kind": "Grass", "perHectare": 20000, "radius": 500 }] }""",
                """{ "scatter": [{ "kind": "Temple", "perHectare": 5 }] }""",
                """{ "placements": [{ "template": "Test/Missing" }] }""",
                """{ "placements": [{ "template": "Test/Sign", "settings": { "layer": 99 } }] }""",
                """{ "placements": [{ "template": "Test/Sign", "settings": { "colour": 1 } }] }""",
            ],
            (string file) => Assert.Throws<InvalidDataException>(() => LocationFixture.Read(file)));
    });

    /// <summary>
    /// Sorting by x gives both loads the same order, whatever order the renderers come in.
    /// </summary>
    private static Vector3[] TreesOf(Location location) =>
    [
        .. location.SceneObject.GetAllInChildren<ScatterRenderer>()
            .SelectMany(trees => trees.Instances).Select(tree => tree.Position).OrderBy(tree => tree.X),
    ];

    /// <summary>
    /// Find runs while the location is being built. With no settings Toward is "Sign", so the sign
    /// finds itself.
    /// </summary>
    private static void RegisterSign() => Placeable.Register<SignSettings>("Test/Sign", (sign, settings, location) =>
        (sign.Tag, sign.Layer) = (location.Find(settings.Toward).Name, settings.Layer));

    private sealed class SignSettings
    {
        public string Toward { get; set; } = "Sign";

        [Range(0, 31)]
        public int Layer { get; set; }
    }
}
