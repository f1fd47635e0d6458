/*
 * Supplies the ground, obstacles, movers and per-step scripts that the physics and navigation
 * tests are built from. At makes a placed object, and the other helpers add components to it,
 * setting their values as they are added. Drive combines a mover with a script that EveryStep puts
 * on an object of its own, so the velocity is renewed in each physics step until the test ends.
 * The origin of a mover is at its feet, so a mover at rest on Plain has a height of about 0.
 */
namespace Savannah.Engine.Tests;

/// <summary>A world with quick ways to furnish it.</summary>
public abstract class PhysicsTest : TestWorld
{
    /// <summary>
    /// Broad hills up to 3 high carry ripples of 0.25. The height at the origin is 0, so things can
    /// be placed there without asking the terrain.
    /// </summary>
    protected static float Hills(float x, float z) =>
        3 * MathF.Sin(x / 9) * MathF.Cos(z / 11) + 0.25f * MathF.Sin(x * 1.3f + z);

    protected static SceneObject At(float x, float y, float z, int layer = 0)
    {
        var placed = new SceneObject("thing") { Layer = layer };
        placed.Transform.Position = new Vector3(x, y, z);
        return placed;
    }

    protected static TerrainCollider Terrain(Func<float, float, float> heightAt) =>
        At(0, 0, 0).Add<TerrainCollider>(terrain => terrain.Field = HeightField.Generate(200, 2, heightAt));

    protected static TerrainCollider Plain() => Terrain((_, _) => 0);

    /// <summary>
    /// The box is centred on its owner, so one placed at height 0 is half buried and its top is at
    /// height / 2.
    /// </summary>
    protected static BoxCollider Box(SceneObject owner, float width, float height, float depth) =>
        owner.Add<BoxCollider>(box => box.Size = new Vector3(width, height, depth));

    /// <summary>The same box, made of triangles.</summary>
    protected static MeshCollider MeshBox(SceneObject owner, float width, float height, float depth)
    {
        var builder = new MeshBuilder();
        Vector3[] faces = [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];
        foreach (Vector3 face in faces)
        {
            // Rotating the components of an axis gives another axis at right angles to it, and the
            // cross product gives the third. For up, u is (1, 0, 0) and v is (0, 0, -1).
            var u = new Vector3(face.Y, face.Z, face.X);
            var v = Vector3.Cross(face, u);
            builder.AddQuad(face - u - v, face + u - v, face + u + v, face - u + v, Color.White);
        }

        // The corners run from -1 to 1, so the cube is 2 wide and the scale must be half the
        // wanted size. This overwrites any scale the owner had.
        owner.Transform.LocalScale = new Vector3(width, height, depth) / 2;
        return owner.Add<MeshCollider>(collider => collider.Mesh = builder.Build());
    }

    /// <summary>A body that lies along z, with its feet at its origin.</summary>
    protected static RigidBody Animal(SceneObject owner)
    {
        // A radius of 0.4 at a height of 0.4 puts the underside at the origin's height. The length
        // of 1.8 reaches 0.9 to the front and to the back.
        owner.AddChild("trunk", Vector3.Up * 0.4f)
            .Add<CapsuleCollider>(capsule => (capsule.Radius, capsule.Height, capsule.Axis) = (0.4f, 1.8f, Axis.Z));
        return owner.Add<RigidBody>();
    }

    /// <summary>
    /// The centre is raised by 1 so that the owner's origin is at the feet and not in the middle.
    /// </summary>
    protected static CharacterController Walker(SceneObject owner) =>
        owner.Add<CharacterController>(controller => controller.Center = Vector3.Up);

    /// <summary>Sends a body or a controller along at a horizontal velocity.</summary>
    protected static Transform Drive(bool isBody, SceneObject owner, Vector3 velocity)
    {
        if (isBody)
        {
            RigidBody body = Animal(owner);
            // The body's own vertical speed is kept. Writing the given Y instead would cancel its
            // fall in every step.
            EveryStep(() => body.Velocity = velocity with { Y = body.Velocity.Y });
        }
        else
        {
            CharacterController controller = Walker(owner);
            EveryStep(() => controller.SimpleMove(velocity));
        }

        return owner.Transform;
    }

    protected static Script EveryStep(Action action) => At(0, 0, 0).Add<Script>(script => script.Step = action);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    /// <summary>
    /// Runs a test's code in physics steps, in frames or in both. A callback left null does
    /// nothing, and both can be replaced while the world runs.
    /// </summary>
    public sealed class Script : Component
    {
        public Action? Step { get; set; }

        public Action? Frame { get; set; }

        protected override void OnPhysicsStep() => Step?.Invoke();

        protected override void OnFrame() => Frame?.Invoke();
    }
}
