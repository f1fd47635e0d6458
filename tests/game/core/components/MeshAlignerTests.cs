/*
 * Checks how a MeshAligner tilts and sinks an animal's body over ground, over water and in the
 * air. Each test lays a tilted collider with Surface, builds the animal with Animal, then steps
 * the world and calls the aligner by hand. Repeat does that for long enough to show where the body
 * settles, while single calls show how fast it gets there.
 */
namespace Savannah.Game.Tests;

public sealed class MeshAlignerTests
{
    [Fact]
    public void TheBodyTiltsToASlopeAndRightsItselfInTheAir() => Isolated.Run(world =>
    {
        SceneObject slope = Surface(Layers.Ground, Quaternion.Euler(20, 0, 0));
        MeshAligner aligner = Animal();
        // A quarter turn points the animal across the slope's fall, so the body must tilt without
        // losing its heading.
        aligner.Transform.Root.EulerAngles = new(0, 90, 0);
        Repeat(world, aligner.AlignWithGround);
        Assert.InRange(Vector3.Angle(aligner.Transform.Up, slope.Transform.Up), 0, 0.5f);
        Assert.InRange(Vector3.Angle(aligner.Transform.Forward.Flat, Vector3.Right), 0, 0.5f);

        aligner.Transform.Root.Position = Vector3.Up;
        Repeat(world, aligner.AlignWithGround);
        Assert.InRange(Vector3.Angle(aligner.Transform.Up, Vector3.Up), 0, 0.1f);
    });

    // Each frame takes the body smooth × 1.85 × Δt of the way to its height on the water.
    [Theory]
    [InlineData(null, -1.1f)]
    [InlineData(-0.1f, -0.1f)]
    public void OnWaterTheBodySinksByItsScaleWithoutRollingAndOnLandItIsBackInPlace(float? swimHeight, float depth) =>
        Isolated.Run(world =>
    {
        Surface(Layers.Water, Quaternion.Euler(0, 0, 15));
        MeshAligner aligner = Animal();
        aligner.SwimHeight = swimHeight ?? aligner.SwimHeight;
        world.Step();
        aligner.AlignWithWater(2);
        // With a depth of -1.1 and frames of 1/60 s, the first call moves the body by 2 × -1.1 × 3
        // × 1.85 / 60, about -0.2.
        Assert.Equal(2 * depth * 3 * 1.85f * Time.Delta, aligner.Transform.LocalPosition.Y, 0.0005f);
        Repeat(world, () => aligner.AlignWithWater(2));

        // The surface is measured from the body itself, so the body settles halfway.
        Assert.Equal(depth, aligner.Transform.LocalPosition.Y, 0.005f);
        Assert.Equal(0, aligner.Transform.LocalRotation.Z);

        // A single call must clear the offset exactly: on land it isn't eased away.
        aligner.AlignWithGround();
        Assert.Equal(Vector3.Zero, aligner.Transform.LocalPosition);
    });

    // Each frame tilts the body smooth × Δt of the way to the ground's slope, and rights it 1.85 times as fast.
    [Fact]
    public void InTheAirTheBodyRightsItselfFasterThanItTiltsToTheGround() => Isolated.Run(world =>
    {
        SceneObject slope = Surface(Layers.Ground, Quaternion.Euler(20, 0, 0));
        MeshAligner aligner = Animal();
        world.Step();
        // At 1/60 s a frame this is 0.05 of the way, so the first call takes the angle from 20° to
        // 19°.
        Assert.Equal(3 * Time.Delta, Progress(() => Vector3.Angle(aligner.Transform.Up, slope.Transform.Up)), 0.002f);

        // Only about a degree of tilt is left to right here, which is enough because Progress
        // compares angles as a ratio.
        aligner.Transform.Root.Position = Vector3.Up;
        world.Step();
        Assert.Equal(3 * 1.85f * Time.Delta, Progress(() => Vector3.Angle(aligner.Transform.Up, Vector3.Up)), 0.002f);

        // The part of the way to go that one alignment covers.
        float Progress(Func<float> angle)
        {
            float before = angle();
            aligner.AlignWithGround();
            return 1 - angle() / before;
        }
    });

    private static SceneObject Surface(int layer, Quaternion tilt)
    {
        var surface = new SceneObject("Surface") { Layer = layer };
        surface.Transform.Rotation = tilt;
        surface.Add<BoxCollider>(box => box.Size = new(20, 0, 20));
        return surface;
    }

    /// <summary>
    /// One pivot, 0.4 above the root, serves as both the swim pivot and the start of the ray.
    /// </summary>
    private static MeshAligner Animal()
    {
        var root = new SceneObject("Cub");
        Transform pivot = root.AddChild("Pivot", Vector3.Up * 0.4f).Transform;
        return root.AddChild("Body").Add<MeshAligner>(aligner => aligner.SwimPivot = aligner.RayStartTransform = pivot);
    }

    private static void Repeat(TestWorld world, Action align)
    {
        for (int frame = 0; frame < 180; frame++)
        {
            world.Step();
            align();
        }
    }
}
