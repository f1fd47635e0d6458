namespace Savannah.Game.Tests;

/// <summary>What turns a wild animal back: the end of its element, and an obstacle in its way.</summary>
public sealed class BoundaryTests
{
    // A land animal turns back as it steps into the water and a water animal as it leaves; the other crossing, an
    // animal without a sense of water, and a thing off the obstacles' layers turn nothing.
    [Theory]
    [InlineData("land", true, true)]
    [InlineData("land", false, false)]
    [InlineData("water", false, true)]
    [InlineData("water", true, false)]
    [InlineData("none", true, false)]
    [InlineData("obstacle", true, true)]
    [InlineData("grass", true, false)]
    public void AnAnimalTurnsBackOnlyWhereItsElementEndsOrAnObstacleStands(string sense, bool entering, bool turns) =>
        Isolated.Run(world =>
        {
            var arena = new Arena(world);
            var wall = new SceneObject("Wall")
            {
                Layer = sense switch
                {
                    "obstacle" => Layers.Obstacle,
                    "grass" => Layers.Default,
                    _ => Layers.MobAreaWall,
                },
            };
            wall.Transform.Position = new Vector3(10, 1, 0);
            wall.Add<BoxCollider>(volume => (volume.Size, volume.IsTrigger) = (new Vector3(4, 6, 4), true));
            if (sense is not ("obstacle" or "grass"))
                wall.Add<AnimalAreaWall>();

            MobAi animal = arena.AddAnimal(entering ? 0 : 10, 0);
            SceneObject feeler = animal.SceneObject.AddChild("Sense");
            feeler.Layer = Layers.Zone;
            feeler.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.3f, true));
            _ = sense switch
            {
                "land" => feeler.Add<LandAnimalWaterSystem>(),
                "water" => feeler.Add<WaterAnimalWaterSystem>(),
                "obstacle" or "grass" => feeler.Add<MobObstaclesCheck>(),
                _ => (Component?)null,
            };
            world.Step(3);

            float yaw = animal.Transform.EulerAngles.Y;
            animal.Transform.Position = new Vector3(entering ? 10 : 0, 1, 0);
            world.Step(3);
            Assert.Equal(turns, MathF.Abs(Maths.DeltaAngle(yaw, animal.Transform.EulerAngles.Y)) > 150);
        });
}
