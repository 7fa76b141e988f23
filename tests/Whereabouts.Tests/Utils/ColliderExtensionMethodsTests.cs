/*
 * Checks the ground test of sphere and capsule colliders against a tilted box. AddGround builds
 * the slope and hands back its surface normal, which the tests use to place a body at an exact gap
 * from the surface. IsGrounded is then called straight after Load, with no frame stepped in
 * between.
 */
using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.Physics;
using Host.SceneGraph;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class ColliderExtensionMethodsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Shape { Sphere, Capsule }

    /// <summary>A wide box whose top face passes through the origin, tilted by <paramref name="slope"/> degrees.</summary>
    private static Vector3 AddGround(float slope)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.EulerAngles = new Vector3(0f, 0f, slope);
        var normal = ground.Transform.Up;
        // The box is 1 unit thick, so moving its centre half a unit against the normal brings the
        // top face through the origin at any slope.
        ground.Transform.Position = -normal * 0.5f;
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return normal;
    }

    [Theory]
    // Flat ground: touching is grounded, a lift of 0.05 is not.
    [InlineData(Shape.Sphere, 0f, 0f, 45f, true)]
    [InlineData(Shape.Sphere, 0f, 0.005f, 45f, true)]
    [InlineData(Shape.Sphere, 0f, 0.05f, 45f, false)]
    [InlineData(Shape.Capsule, 0f, 0f, 45f, true)]
    [InlineData(Shape.Capsule, 0f, 0.05f, 45f, false)]
    // A 30° slope: the limit test is strict, and the gap under a round shape is allowed for.
    [InlineData(Shape.Sphere, 30f, 0f, 30f, false)]
    [InlineData(Shape.Sphere, 30f, 0f, 45f, true)]
    [InlineData(Shape.Sphere, 30f, 0.05f, 45f, false)]
    [InlineData(Shape.Capsule, 30f, 0f, 45f, true)]
    [InlineData(Shape.Sphere, 0f, 0f, 0f, false)]
    public void IsGrounded_rests_on_ground_not_steeper_than_the_limit(Shape shape, float slope, float lift, float slopeLimit, bool expected)
    {
        Collider collider = null!;
        _host.Load("ground", _ =>
        {
            var normal = AddGround(slope);
            var body = new SceneObject("Body");
            if (shape == Shape.Sphere)
            {
                collider = body.AddComponent<SphereCollider>();
                // Upright body: its lowest point touches the slope where the normal through its centre meets it.
                body.Transform.Position = normal * (0.5f + lift);
            }
            else
            {
                var capsule = body.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 2f;
                collider = capsule;
                // With height 2 and radius 0.5, the centre of the lower cap lies 2 / 2 − 0.5 = 0.5
                // below the capsule's centre. Raising the body by that much puts the cap's centre
                // where the sphere's centre would be, so both shapes have the same gap to the
                // slope.
                body.Transform.Position = normal * (0.5f + lift) + Vector3.UnitY * 0.5f;
            }
        });
        // Extension methods bind to the static type, so the collider has to be cast back to its
        // concrete type to reach the matching overload.
        var grounded = collider is SphereCollider s ? s.IsGrounded(slopeLimit) : ((CapsuleCollider)collider).IsGrounded(slopeLimit);
        Assert.Equal(expected, grounded);
    }

    [Fact]
    public void IsGrounded_scales_with_the_object_and_finds_nothing_in_the_air()
    {
        SphereCollider ball = null!;
        _host.Load("ground", _ =>
        {
            AddGround(0f);
            var body = new SceneObject("Body");
            body.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            // A sphere of radius 0.5 at scale 2 has a world radius of 1, so a centre at height 1
            // just touches the ground. A check that ignored scale would look for the ground too
            // close to the centre.
            body.Transform.Position = new Vector3(0f, 1f, 0f);
            ball = body.AddComponent<SphereCollider>();
        });
        Assert.True(ball.IsGrounded(45f));
        // No step follows the move, so the query has to work from the new position at once.
        ball.Transform.Position = new Vector3(0f, 50f, 0f);
        Assert.False(ball.IsGrounded(45f));
    }
}
