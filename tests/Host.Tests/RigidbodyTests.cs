/*
 * Checks how rigid bodies move under velocity, gravity, forces, constraints and queued moves.
 * Physics advances in fixed steps of 0.02 s, while the host advances in frames of a chosen delta,
 * so the tests pick deltas that make the number of physics steps known. Body creates the object
 * under test in the current host, which must therefore be constructed first.
 */
using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.Physics;
using Host.SceneGraph;

namespace Host.Tests;

public class RigidbodyTests
{
    /// <summary>
    /// Gravity is off unless asked for, so the other tests see only the motion they set up.
    /// </summary>
    private static Rigidbody Body(bool gravity = false)
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    // Fixed steps are 0.02 s whatever the frame delta, so one second is 50 steps.
    [Theory]
    [InlineData(0.02f, 50)]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.1f, 10)]
    public void VelocityMovesTheBodyAtTheFixedStep(float delta, int frames)
    {
        using var host = new HeadlessHost(deltaTime: delta);
        var body = Body();
        body.Velocity = new Vector3(2f, 0f, -1f);

        // The three rows cover one second with one step per frame, fewer steps than frames, and
        // five steps per frame. A lost or extra step would move x by 2 · 0.02 = 0.04, well beyond
        // the tolerance.
        host.Step(frames);

        Near.Equal(new Vector3(2f, 0f, -1f), body.Transform.Position, 1e-3f);
    }

    [Fact]
    public void GravityAddsToTheVelocityEachFixedStep()
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        var body = Body(gravity: true);

        host.Step(50);

        Near.Equal(new Vector3(0f, -9.81f, 0f), body.Velocity, 1e-3f);
        // Semi-implicit Euler: the sum of 50 steps of −9.81·k·0.02², k = 1..50.
        Near.Equal(-9.81f * 0.02f * 0.02f * (50 * 51 / 2), body.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void ConstraintsAndKinematicBodiesHoldStill()
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        var frozen = Body(gravity: true);
        // Only Y and rotation are frozen, so the body must still travel 1 along x in a second,
        // despite gravity, an upward velocity and a spin.
        frozen.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        frozen.Velocity = new Vector3(1f, 5f, 0f);
        frozen.AngularVelocity = new Vector3(0f, 3f, 0f);
        var kinematic = Body(gravity: true);
        kinematic.IsKinematic = true;
        kinematic.Velocity = new Vector3(1f, 0f, 0f);
        // A kinematic body ignores the force and is not moved by its own velocity, yet the
        // velocity that was set remains readable.
        kinematic.AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);

        host.Step(50);

        Near.Equal(new Vector3(1f, 0f, 0f), frozen.Transform.Position, 1e-3f);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
        Assert.Equal(new Vector3(1f, 0f, 0f), kinematic.Velocity);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 3f)]
    [InlineData(ForceMode.Impulse, 1.5f)]
    [InlineData(ForceMode.Acceleration, 0.06f)]
    [InlineData(ForceMode.Force, 0.03f)]
    public void AddForceChangesTheVelocityByMode(ForceMode mode, float expected)
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        var body = Body();
        body.Mass = 2f;

        // The velocity changes within the call, with no step needed. For a force of 3 and a mass
        // of 2, Impulse divides by mass (1.5), Acceleration multiplies by the fixed step (3 · 0.02
        // = 0.06) and Force does both (0.03).
        body.AddForce(new Vector3(3f, 0f, 0f), mode);

        Near.Equal(new Vector3(expected, 0f, 0f), body.Velocity, 1e-6f);
    }

    [Fact]
    public void MoveRotationAndMovePositionWaitForTheNextPhysicsStep()
    {
        // Frames last half a fixed step, so the first one runs no physics and the second does.
        // This is what separates "queued" from "applied" in the checks below.
        using var host = new HeadlessHost(deltaTime: 0.01f);
        var body = Body();
        var turned = EulerMath.FromEuler(0f, 90f, 0f);

        body.MoveRotation(turned);
        body.MovePosition(new Vector3(4f, 0f, 0f));
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);

        host.Step();
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        host.Step();
        Near.SameRotation(turned, body.Transform.Rotation);
        Assert.Equal(new Vector3(4f, 0f, 0f), body.Transform.Position);
    }

    [Fact]
    public void AngularVelocityTurnsTheBody()
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        var body = Body();
        // Angular velocity is in radians per second, so a quarter turn per second gives 90 degrees
        // after 50 steps.
        body.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);

        host.Step(50);

        Near.Equal(new Vector3(0f, 90f, 0f), body.Transform.EulerAngles, 1e-2f);
    }
}
