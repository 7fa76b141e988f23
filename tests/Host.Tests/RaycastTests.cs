/*
 * Checks raycasts against sphere, box and capsule colliders: where a ray lands, when it misses,
 * and which colliders are left out. Each test opens a headless host first, then places shapes
 * through Place, which builds a scene object and returns its collider. The rays then go to the
 * static PhysicsWorld, which is handed no scene, so the host has to exist before anything is
 * placed or cast. Expected values are worked out by hand from the shape sizes and compared with a
 * tolerance through Near.
 */
using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.Physics;
using Host.SceneGraph;

namespace Host.Tests;

public class RaycastTests
{
    /// <summary>
    /// Sets position, rotation, scale and layer before adding the collider, so the collider joins
    /// an object already in its final pose. A shape name the switch doesn't know becomes a default
    /// capsule, so a misspelt name in a test row would not fail here.
    /// </summary>
    private static Collider Place(string shape, Vector3 position, Vector3 euler = default, Vector3? scale = null, int layer = 0)
    {
        var o = new SceneObject(shape);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        o.Transform.LocalScale = scale ?? Vector3.One;
        o.Layer = layer;
        return shape switch
        {
            "sphere" => o.AddComponent<SphereCollider>(),
            "box" => o.AddComponent<BoxCollider>(),
            "box 2" => Sized(o.AddComponent<BoxCollider>()),
            "capsule x" => o.AddComponent(new CapsuleCollider { Direction = 0 }),
            _ => o.AddComponent<CapsuleCollider>(),
        };
    }

    /// <summary>
    /// Doubles the default box so that its half extent is 1, which keeps the expected faces at
    /// whole numbers.
    /// </summary>
    private static BoxCollider Sized(BoxCollider box)
    {
        box.Size = new Vector3(2f);
        return box;
    }

    // Sphere radius 0.5, box size 1 (or 2), capsule radius 0.5 and height 2 along y (or x).
    [Theory]
    [InlineData("sphere at 5", 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 4.5f, 0f, 0f, -1f, 4.5f)]
    [InlineData("sphere scaled 2", 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 4f, 0f, 0f, -1f, 4f)]
    [InlineData("sphere off axis", 0.3f, 0f, 0f, 0f, 0f, 1f, 0.3f, 0f, 4.6f, 0.6f, 0f, -0.8f, 4.6f)]
    [InlineData("sphere from inside", 0f, 0f, 5f, 0f, 1f, 0f, 0f, 0.5f, 5f, 0f, 1f, 0f, 0.5f)]
    [InlineData("box 2 at 5", 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 4f, 0f, 0f, -1f, 4f)]
    [InlineData("box long", 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 3f, 0f, 0f, -1f, 3f)]
    [InlineData("box from above", 0.2f, 10f, 5.1f, 0f, -1f, 0f, 0.2f, 0.5f, 5.1f, 0f, 1f, 0f, 9.5f)]
    [InlineData("box turned 45", 10f, 0f, -5f, -1f, 0f, 1f, 5.7071068f, 0f, -0.7071068f, 0.7071068f, 0f, -0.7071068f, 6.0710678f)]
    [InlineData("capsule side", 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 4.5f, 0f, 0f, -1f, 4.5f)]
    [InlineData("capsule top", 0f, 10f, 5f, 0f, -1f, 0f, 0f, 1f, 5f, 0f, 1f, 0f, 9f)]
    [InlineData("capsule cap", 0f, 0.8f, 0f, 0f, 0f, 1f, 0f, 0.8f, 4.6f, 0f, 0.6f, -0.8f, 4.6f)]
    [InlineData("capsule x cap", 0.9f, 5f, 5f, 0f, -1f, 0f, 0.9f, 0.3f, 5f, 0.8f, 0.6f, 0f, 4.7f)]
    public void RaycastReportsPointNormalAndDistance(string setup, float ox, float oy, float oz, float dx, float dy, float dz,
        float px, float py, float pz, float nx, float ny, float nz, float distance)
    {
        using var host = new HeadlessHost();
        var at5 = new Vector3(0f, 0f, 5f);
        // Setups without an arm of their own, such as "sphere off axis" and "sphere from inside",
        // use the plain sphere at z = 5. For the off-axis row the ray runs 0.3 from the centre, so
        // the surface is sqrt(0.25 − 0.09) = 0.4 before it: the hit is at z = 4.6 and the normal
        // is (0.3, 0, −0.4) / 0.5 = (0.6, 0, −0.8). The capsule caps follow the same sum about a
        // cap centre 0.5 along the axis.
        var collider = setup switch
        {
            "sphere scaled 2" => Place("sphere", at5, scale: new Vector3(2f)),
            "box 2 at 5" => Place("box 2", at5),
            "box long" => Place("box", at5, scale: new Vector3(1f, 1f, 4f)),
            "box turned 45" => Place("box 2", new Vector3(5f, 0f, 0f), new Vector3(0f, 45f, 0f)),
            "capsule side" or "capsule top" or "capsule cap" => Place("capsule", at5),
            "capsule x cap" => Place("capsule x", at5),
            "box from above" => Place("box", at5),
            _ => Place("sphere", at5),
        };

        // The direction need not have unit length. The "box turned 45" row passes (−1, 0, 1), yet
        // its distance is in world units: the box centre is 7.071 away and the face 1 nearer,
        // giving 6.071.
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        // The setup name is the failure message, so a miss tells which row broke. A ray that
        // starts inside a sphere still counts as a hit, on the far surface with the normal
        // pointing outwards.
        Assert.True(PhysicsWorld.Raycast(ray, out var hit), setup);

        Near.Equal(new Vector3(px, py, pz), hit.Point);
        Near.Equal(new Vector3(nx, ny, nz), hit.Normal);
        Near.Equal(distance, hit.Distance);
        Assert.Same(collider, hit.Collider);
    }

    /// <summary>
    /// Three ways to miss, tried on the three shapes: passing at x = 0.6 beside a half width of
    /// 0.5, pointing away along −z, and stopping at 4.4 when the near surface is at 4.5.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.6f, 0f, 1f, 100f)]
    [InlineData("box", 0.6f, 0f, 1f, 100f)]
    [InlineData("capsule", 0.6f, 0f, 1f, 100f)]
    [InlineData("sphere", 0f, 0f, -1f, 100f)]
    [InlineData("box", 0f, 0f, -1f, 100f)]
    [InlineData("capsule", 0f, 0f, -1f, 100f)]
    [InlineData("sphere", 0f, 0f, 1f, 4.4f)]
    [InlineData("box", 0f, 0f, 1f, 4.4f)]
    [InlineData("capsule", 0f, 0f, 1f, 4.4f)]
    public void RaysBesideBehindOrShortOfAShapeMissIt(string shape, float offsetX, float dx, float dz, float maxDistance)
    {
        using var host = new HeadlessHost();
        Place(shape, new Vector3(0f, 0f, 5f));

        var ray = new Ray(new Vector3(offsetX, 0f, 0f), new Vector3(dx, 0f, dz));

        // The single and the collecting query must agree that nothing was met.
        Assert.False(PhysicsWorld.Raycast(ray, out _, maxDistance));
        Assert.Empty(PhysicsWorld.RaycastAll(ray, maxDistance));
    }

    // A near sphere on layer 8 and a far one on layer 0, both on the ray.
    [Theory]
    [InlineData(LayerMask.Everything, "near")]
    [InlineData(1 << 0, "far")]
    [InlineData(1 << 8, "near")]
    [InlineData((1 << 0) | (1 << 8), "near")]
    [InlineData(1 << 3, null)]
    public void LayerMasksChooseWhichCollidersARayMeets(int mask, string? expected)
    {
        using var host = new HeadlessHost();
        Place("sphere", new Vector3(0f, 0f, 3f), layer: 8).SceneObject.Name = "near";
        Place("sphere", new Vector3(0f, 0f, 6f)).SceneObject.Name = "far";

        // The mask holds one bit per layer, and the nearest collider among the accepted layers
        // wins. With 1 << 0 the near sphere on layer 8 is passed over and the far one is reported;
        // with 1 << 3 neither qualifies.
        var found = PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, layerMask: mask);

        Assert.Equal(expected != null, found);
        // The collider is read only after a hit, since a miss gives no collider to name.
        if (found) Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void RaycastAllReturnsEveryHitAndSkipsInactiveAndMaskedColliders()
    {
        using var host = new HeadlessHost();
        Place("sphere", new Vector3(0f, 0f, 9f)).SceneObject.Name = "far sphere";
        Place("box", new Vector3(0f, 0f, 3f)).SceneObject.Name = "box";
        Place("capsule", new Vector3(0f, 0f, 6f)).SceneObject.Name = "capsule";
        Place("sphere", new Vector3(0f, 0f, 12f), layer: 5).SceneObject.Name = "masked";
        Place("sphere", new Vector3(0f, 0f, 15f)).SceneObject.SetActive(false);
        var disabled = Place("sphere", new Vector3(0f, 0f, 18f));
        disabled.Enabled = false;
        // Its near surface is at 39.5, beyond the range of 30 used below.
        Place("sphere", new Vector3(0f, 0f, 40f)).SceneObject.Name = "too far";

        // The inverted mask accepts all layers but 5, so the "masked" sphere is dropped although
        // it lies within range.
        var hits = PhysicsWorld.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 30f, ~LayerMask.Of(5));

        // Names are sorted before comparing, so this test does not depend on the order in which
        // hits come back.
        Assert.Equal(["box", "capsule", "far sphere"], hits.Select(h => h.Collider.Name).Order());
        Near.Equal(2.5f, hits.Single(h => h.Collider.Name == "box").Distance);
        Near.Equal(5.5f, hits.Single(h => h.Collider.Name == "capsule").Distance);
        Near.Equal(8.5f, hits.Single(h => h.Collider.Name == "far sphere").Distance);

        // The list starts with a stale entry. A count of 3 rather than 4 afterwards shows that the
        // query replaces the contents instead of appending.
        var reused = new List<RaycastHit> { default };
        Assert.Equal(3, PhysicsWorld.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), reused, 30f, ~LayerMask.Of(5)));
        Assert.Equal(3, reused.Count);
    }

    [Fact]
    public void ADestroyedColliderIsNoLongerHit()
    {
        using var host = new HeadlessHost();
        var sphere = Place("sphere", new Vector3(0f, 0f, 3f));
        SceneObject.Destroy(sphere.SceneObject);
        // The frame is stepped before casting, so the test covers the state after destruction has
        // been carried out, not the moment of the Destroy call.
        host.Step();

        Assert.False(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }
}
