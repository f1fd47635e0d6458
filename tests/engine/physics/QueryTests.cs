/*
 * Checks rays, swept spheres and overlaps against colliders whose places and sizes make the right
 * answer easy to work out by hand. The helpers that build the colliders come from PhysicsTest. No
 * test runs the simulation before it asks, so a query must also see a collider that was just
 * moved, scaled, disabled or put on another layer.
 */
namespace Savannah.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void EveryShapeIsHitFromOutsideOnlyAndFollowsItsTransform(string shape)
    {
        SceneObject thing = At(0, 0, 5);
        Collider collider = shape switch
        {
            "box" => Box(thing, 1, 1, 1),
            "sphere" => thing.Add<SphereCollider>(),
            "capsule" => thing.Add<CapsuleCollider>(),
            _ => MeshBox(thing, 1, 1, 1),
        };
        // The direction is three units long, but the hit must still lie on the near surface, at 5
        // - 0.5 = 4.5.
        Assert.True(Physics.Raycast(default, Vector3.Forward * 3, out RayHit hit));
        Assert.Same(collider, hit.Collider);
        AssertNear(new(0, 0, 4.5f), hit.Point);
        AssertNear(Vector3.Back, hit.Normal);
        // A ray cut off at 4.4 ends before the surface at 4.5, one sent backwards points away, and
        // one that starts at 4.7 is already inside, which must not count as a hit.
        Assert.False(Physics.Raycast(default, Vector3.Forward, out _, 4.4f));
        Assert.False(Physics.Raycast(default, Vector3.Back, out _));
        Assert.False(Physics.Raycast(new(0, 0, 4.7f), Vector3.Forward, out _));

        thing.Transform.Position = new(50, 0, 0);
        // Half the width grows from 0.5 to 2, so the surface now starts at 50 - 2 = 48.
        thing.Transform.LocalScale *= 4;
        Assert.False(Physics.Raycast(default, Vector3.Forward, out _));
        Assert.True(Physics.Raycast(default, Vector3.Right, out hit));
        Assert.Equal(48, hit.Distance, 0.01f);

        // The distance is how far the sphere's centre travels: it stops its own radius short of
        // the surface, at 48 - 0.5.
        Assert.True(Physics.SphereCast(default, 0.5f, Vector3.Right, out hit, 60));
        Assert.Equal(47.5f, hit.Distance, 0.01f);
        AssertNear(Vector3.Left, hit.Normal);

        collider.Enabled = false;
        Assert.False(Physics.Raycast(default, Vector3.Right, out _));
    }

    [Fact]
    public void ARayFindsTheNearestOnItsLayersTriggersIncluded()
    {
        BoxCollider ground = Box(At(0, -5, 0, layer: 1), 9, 1, 9);
        // The water is flat at -2 and the ground's top is at -4.5, so an unfiltered ray down meets
        // the water first.
        BoxCollider water = Box(At(0, -2, 0, layer: 2), 9, 0, 9);
        water.IsTrigger = true;

        Assert.Same(water, HitBelow(null));
        Assert.Same(ground, HitBelow(LayerMask.Of(1)));
        Assert.Null(HitBelow(LayerMask.Of(3)));
        water.SceneObject.Layer = 3;
        Assert.Same(water, HitBelow(LayerMask.Of(3)));

        static Collider? HitBelow(LayerMask? layers) =>
            Physics.Raycast(default, Vector3.Down, out RayHit hit, 10, layers) ? hit.Collider : null;
    }

    [Fact]
    public void TerrainRaysAgreeWithItsTrianglesAlsoOnEdgesAndCorners()
    {
        TerrainCollider terrain = Terrain(Hills);
        terrain.Transform.Position = new(10, 5, -20);
        Assert.Same(terrain, TerrainCollider.Active);

        for (int i = 0; i < 2000; i++)
        {
            var target = new Vector3(Rng.Range(-80, 80), 0, Rng.Range(-80, 70));
            // Odd rounds nudge the target sideways. The height is read only after that, so that
            // the target lies on the surface again.
            target += i % 2 == 0 ? default : Rng.InsideUnitSphere;
            target.Y = terrain.HeightAt(target);
            Vector3 lean = i % 3 == 0 ? default : i % 3 == 1 ? Vector3.Left * 0.5f : Rng.InsideUnitSphere.Flat * 0.8f;
            Vector3 origin = target + (Vector3.Up + lean) * 40;
            Assert.True(Physics.Raycast(origin, target - origin, out RayHit hit), $"Missed {target} from {origin}.");
            AssertNear(target, hit.Point);
        }

        (Triangle left, Triangle right) = terrain.Field.CellTriangles(7, 9);
        foreach (Triangle face in (Triangle[])[left, right])
        {
            Vector3 middle = (face.A + face.B + face.C) / 3;
            // The middle of a flat triangle has the mean height of its corners, which the height
            // field must return too.
            Assert.Equal(middle.Y, terrain.Field.HeightAt(middle.X, middle.Z), 1e-3f);
            AssertNear(face.Normal, terrain.Field.NormalAt(middle.X, middle.Z));
        }

        Assert.False(Physics.Raycast(new(500, 50, 0), Vector3.Down, out _));
        Assert.False(Physics.Raycast(new(0, -50, 0), new(0.1f, 1, 0), out _));
        terrain.SceneObject.SetActive(false);
        Assert.Null(TerrainCollider.Active);
    }

    [Fact]
    public void AnOverlapGoesByShapeNotByBounds()
    {
        BoxCollider inside = Box(At(0, 0, 0), 20, 20, 20);
        BoxCollider touching = Box(At(2.4f, 0, 0), 1, 1, 1);
        // The nearest edge is at (1.7, 1.7), about 2.4 from the centre and so outside the radius
        // of 2, although the bounds of box and sphere overlap.
        Box(At(2.2f, 0, 2.2f), 1, 1, 1);
        Box(At(0, 0, 0, layer: 4), 1, 1, 1);

        // The list starts with an entry that the query finds again, so a count of two shows that
        // it isn't listed twice.
        List<Collider> found = [touching];
        Physics.OverlapSphere(default, 2, found, LayerMask.Of(0));
        Assert.Equal(2, found.Count);
        Assert.Equal([inside, touching], found.ToHashSet());
    }
}
