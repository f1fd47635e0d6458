/*
 * Loads the built-in lands and tests them as an animal would meet them. Roam floods outwards from
 * a place in steps of one metre, held back by steep rises and obstacles, and the tests judge the
 * set of points it returns: which places are in it, whether it leaves the map, and whether a door
 * closes an enclosure. Water depth is measured apart from that, by casting rays down.
 */
using Savannah.Game.Core;

namespace Savannah.Content.Tests;

public sealed class BuiltInLandTests
{
    private const float SwimmingDepth = 0.7f;

    private static readonly Vector2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    [Theory]
    [InlineData("savannah")]
    [InlineData("home")]
    [InlineData("tutorial")]
    [InlineData("snowscene")]
    [InlineData("dlc_forestscene")]
    public void EveryPlaceCanBeWalkedToAndNoWayLeadsOffTheMap(string folder) => Isolated.Run(world =>
    {
        Location location = world.LoadLand(folder);
        HashSet<Vector2> reached = Roam(location, maxRise: 0.6f);

        Assert.All(location.Data.Places, place =>
            Assert.True(reached.Any(point => Vector2.Distance(point, place.At) < 1.5f), $"{place.Name} is cut off."));
        // With a rise of 50 allowed, slopes hardly hinder the walk, so it is obstacles that must
        // keep it on the map.
        Assert.All(Roam(location, maxRise: 50), point => Assert.True(location.Area.Contains(point)));
    });

    [Fact]
    public void TheRiverIsWadedAtItsFordsAndSwumInItsDeeps() => Isolated.Run(world =>
    {
        Location savannah = world.LoadLand("savannah");

        Assert.All(["WestFord", "MiddleFord", "EastFord"],
            (string ford) => Assert.InRange(DepthAt(ford), 0.1f, SwimmingDepth));
        Assert.All(["RiverDeep", "Lake"], (string deep) => Assert.InRange(DepthAt(deep), 2, 5));
        Assert.All(["Start", "Island"], (string dry) => Assert.Equal(0, DepthAt(dry)));

        // Casts twice from a metre above the place: the first ray stops at whatever is on top, the
        // second only at the ground. A water surface at -0.5 over a bed at -1 gives 0.5; where
        // something other than water is on top, the depth is 0.
        float DepthAt(string place)
        {
            Vector3 above = savannah.Place(place) + Vector3.Up;
            Assert.True(Physics.Raycast(above, Vector3.Down, out RayHit first));
            Assert.True(Physics.Raycast(above, Vector3.Down, out RayHit bed, layers: LayerMask.Of(Layers.Ground)));
            return first.SceneObject.Layer == Layers.Water ? first.Point.Y - bed.Point.Y : 0;
        }
    });

    [Theory]
    [InlineData("ArenaGate", "Arena", 45, 9)]
    [InlineData("TempleDoor", "TempleCourt", 0, 6)]
    public void ClosingItsOneEntranceSealsAnEnclosure(string entrance, string inside, float yaw, float width) =>
        Isolated.Run(world =>
        {
            Location savannah = world.LoadLand("savannah");
            var door = new SceneObject("Door") { Layer = Layers.Obstacle };
            door.Transform.SetPose(savannah.Place(entrance), Quaternion.Euler(0, yaw, 0));
            door.Add<BoxCollider>(box => box.Size = new Vector3(width, 8, 1));
            world.Step(2);

            // The walk starts inside and tries to get out, so one gap beside the door is enough to
            // fail.
            Assert.DoesNotContain(savannah.Data.Place("Start").At, Roam(savannah, maxRise: 50, inside));
        });

    /// <summary>Every whole-metre point that an animal can get to from a place.</summary>
    private static HashSet<Vector2> Roam(Location location, float maxRise, string start = "Start")
    {
        HashSet<Vector2> reached = [location.Data.Place(start).At];
        var frontier = new Queue<Vector2>(reached);
        List<Collider> inTheWay = [];
        // The first point taken from outside the area ends the whole walk, but it stays in the
        // result, where a caller can find it.
        while (frontier.TryDequeue(out Vector2 here) && location.Area.Contains(here))
        {
            foreach (Vector2 next in Steps.Select(step => here + step))
            {
                Vector3 ground = location.SurfaceAt(next);
                // Only the climb is limited, and a drop of any depth passes: with a limit of 0.6,
                // going from 1 to 1.5 is allowed and from 1 to 1.7 is not.
                if (reached.Contains(next) || ground.Y - location.SurfaceAt(here).Y > maxRise)
                    continue;

                inTheWay.Clear();
                // The sphere spans 0.15 to 1.05 above the ground, so lower obstacles don't block.
                // A blocked point is not marked as reached, and is tried again from its other
                // neighbours.
                Physics.OverlapSphere(ground + Vector3.Up * 0.6f, 0.45f, inTheWay, LayerMask.Of(Layers.Obstacle));
                if (inTheWay.Count == 0 && reached.Add(next))
                    frontier.Enqueue(next);
            }
        }

        return reached;
    }
}
