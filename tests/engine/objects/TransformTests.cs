/*
 * Pins down the conventions for rotation, parenting and screen projection that other code has to
 * agree with. Expected values are worked out by hand and compared within 0.01, in units or in
 * degrees. Only the parenting test steps the world, to carry out a destruction.
 */
namespace Savannah.Engine.Tests;

public sealed class TransformTests : TestWorld
{
    /// <summary>
    /// Angles come back from 0 up to 360, so -10 reads as 350. At a pitch of 90, yaw and roll turn
    /// about the same axis, and the whole turn must be read as yaw.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, 0, 350, 270, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void EulerAnglesReadBackWithinAFullTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles);

    [Fact]
    public void SpaceIsLeftHandedAndAnglesApplyRollThenPitchThenYaw()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right. In
        // the reverse order the result would be left.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        AssertNear(new Vector3(315, 90, 0), Quaternion.Look(new Vector3(1, 1, 0)).EulerAngles);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirPlaceWhenHandedOn()
    {
        Transform parent = new SceneObject("parent").Transform;
        Transform child = parent.SceneObject.AddChild("child", Vector3.Forward).Transform;
        AssertNear(Vector3.Forward, child.Position);

        parent.SetPose(Vector3.Up, Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        // The local (0, 0, 1) is doubled to (0, 0, 2), turned to (2, 0, 0) and raised by 1.
        AssertNear(new Vector3(2, 1, 0), child.Position);

        // Detaching must keep the place and size in the world, so the parent's scale of 2 moves
        // into the child's own LocalScale, and the parent's end no longer touches it.
        child.SetParent(null);
        parent.SceneObject.Destroy();
        Step();
        AssertNear(new Vector3(2, 1, 0), child.Position);
        AssertNear(new Vector3(2), child.LocalScale);
        Assert.Same(Scenes.Active, child.SceneObject.Scene);
    }

    [Fact]
    public void ARayThroughAPointsPixelMeetsThePoint()
    {
        Camera camera = new SceneObject("camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(10, 30, 0));
        Vector3 point = camera.Transform.TransformPoint(new Vector3(2, 1, 9));

        Vector3 pixel = camera.WorldToScreen(point);
        Ray ray = camera.ScreenToRay(pixel.AsVector2());

        // The point lies to the right of the view axis and above it, so screen Y has to grow
        // upwards from the centre.
        Assert.True(pixel is { X: > 640, Y: > 360 });
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
