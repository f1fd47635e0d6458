/*
 * Moves a player among sphere zones and checks which region name the label shows after each stop.
 * AddRegion puts down a zone with its marker, and the RegionController on the label takes up the
 * name of the trigger that the player enters. Everything lives in the world that Isolated.Run
 * hands to the test.
 */
namespace Savannah.Game.Tests;

public sealed class RegionTests
{
    // The label is the player's: an animal that wanders in another region must not rename where he is.
    [Fact]
    public void AnAnimalElsewhereDoesNotRenameThePlayersRegionAndLeavingAllKeepsTheLastName() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var label = new SceneObject("RegionName");
        label.Add<Label>();
        RegionController names = label.Add<RegionController>();
        AddRegion("East", 20, isTrigger: true);
        AddRegion("West", -20, isTrigger: true);
        AddRegion("Rock", 40, isTrigger: false);
        Assert.Equal(["Region collider must be trigger"], world.TakeErrors());
        arena.AddAnimal(-20, 0);
        world.Run(0.5f);
        Assert.False(names.IsInited);

        List<string> shown = [];
        // At 0 he is 16 m outside both triggers, so East stays. At 40 he stands in Rock, which is
        // no trigger, so East stays again.
        foreach (float x in new[] { 20f, 0, -20, 20, 40 })
        {
            arena.MoveTo(x, 0);
            world.Run(0.2f);
            shown.Add(label.Require<Label>().Term ?? "");
        }

        Assert.Equal(["East", "East", "West", "East", "East"], shown);
    });

    private static void AddRegion(string name, float x, bool isTrigger)
    {
        var region = new SceneObject(name);
        (region.Layer, region.Transform.Position) = (Layers.Zone, new Vector3(x, 1, 0));
        region.Add<SphereCollider>(zone => (zone.Radius, zone.IsTrigger) = (4, isTrigger));
        region.Add<RegionMarker>(marker => marker.RegionName = name);
    }
}
