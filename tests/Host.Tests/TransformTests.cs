/*
 * Checks how a transform's local and world values relate through parents, and how Euler angles map
 * to rotations and back. Tests build objects with Make, link them with SetParent, then compare
 * against poses worked out by hand. Near compares with a tolerance, since turns go through
 * floating-point sines and cosines, and the angle checks allow more than the position checks. All
 * objects of a test share its one scene, which also lets a test check the list of root objects.
 */
using System.Numerics;
using Host.Maths;
using Host.SceneGraph;

namespace Host.Tests;

public class TransformTests
{
    private readonly Scene _scene = new("Transforms");

    /// <summary>
    /// The values are set while the object is still a root, so local and world pose agree at first.
    /// A later SetParent with keepWorld false keeps these numbers and reads them relative to the
    /// new parent.
    /// </summary>
    private Transform Make(string name, Vector3 position = default, Vector3 euler = default, float scale = 1f)
    {
        var t = new SceneObject(name, scene: _scene).Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = new Vector3(scale);
        return t;
    }

    // Parent at (10,0,0), turned 90° right, scaled 2: local +x lands on world −z, local +z on world +x.
    [Theory]
    [InlineData(1f, 0f, 0f, 10f, 0f, -2f)]
    [InlineData(0f, 0f, 1f, 12f, 0f, 0f)]
    [InlineData(0f, 1.5f, 0f, 10f, 3f, 0f)]
    [InlineData(1f, 1f, 1f, 12f, 2f, -2f)]
    public void ChildWorldPositionFollowsParentTurnAndScale(float lx, float ly, float lz, float wx, float wy, float wz)
    {
        var parent = Make("Parent", new Vector3(10f, 0f, 0f), new Vector3(0f, 90f, 0f), 2f);
        var child = Make("Child");
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(lx, ly, lz);

        Near.Equal(new Vector3(wx, wy, wz), child.Position);

        // The way back undoes the parent's steps in reverse: world (12,0,0) less (10,0,0) is
        // (2,0,0), turned back it is (0,0,2), and halved it is local (0,0,1).
        child.Position = new Vector3(wx, wy, wz);
        Near.Equal(new Vector3(lx, ly, lz), child.LocalPosition);
    }

    [Fact]
    public void GrandchildComposesEveryAncestor()
    {
        var root = Make("Root", new Vector3(0f, 5f, 0f));
        var mid = Make("Mid", new Vector3(1f, 0f, 0f), new Vector3(0f, 90f, 0f));
        var leaf = Make("Leaf", new Vector3(0f, 0f, 3f), new Vector3(0f, 30f, 0f));
        mid.SetParent(root, keepWorld: false);
        leaf.SetParent(mid, keepWorld: false);

        // Mid sits at (1,5,0). Its 90° turn sends the leaf's local (0,0,3) to (3,0,0), which gives
        // (4,5,0). The yaws add to 120°, so forward is (sin 120°, 0, cos 120°).
        Near.Equal(new Vector3(4f, 5f, 0f), leaf.Position);
        Near.Equal(new Vector3(0f, 120f, 0f), leaf.EulerAngles, 1e-3f);
        Near.Equal(new Vector3(0.8660254f, 0f, -0.5f), leaf.Forward);
    }

    [Fact]
    public void SetParentKeepingWorldPoseRewritesTheLocalValues()
    {
        var parent = Make("Parent", new Vector3(1f, 0f, 0f), new Vector3(0f, 90f, 0f), 2f);
        var child = Make("Child", new Vector3(3f, 4f, 5f), new Vector3(0f, 45f, 0f));

        child.SetParent(parent, keepWorld: true);

        Near.Equal(new Vector3(3f, 4f, 5f), child.Position);
        Near.Equal(new Vector3(0f, 45f, 0f), child.EulerAngles, 1e-3f);
        Near.Equal(Vector3.One, child.LossyScale);
        // Child minus parent is (2,4,5). Undoing the 90° turn gives (-5,4,2), and halving for the
        // parent's scale gives (-2.5,2,1). The yaw is 45 - 90 = -45, read back as 315.
        Near.Equal(new Vector3(-2.5f, 2f, 1f), child.LocalPosition);
        Near.Equal(new Vector3(0f, 315f, 0f), child.LocalEulerAngles, 1e-3f);
        Near.Equal(new Vector3(0.5f), child.LocalScale);

        child.SetParent(null, keepWorld: true);

        Near.Equal(new Vector3(3f, 4f, 5f), child.LocalPosition);
        Near.Equal(new Vector3(0f, 45f, 0f), child.LocalEulerAngles, 1e-3f);
        Near.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void SetParentKeepingLocalValuesMovesTheObject()
    {
        var parent = Make("Parent", new Vector3(1f, 0f, 0f), new Vector3(0f, 90f, 0f), 2f);
        var child = Make("Child", new Vector3(3f, 4f, 5f), new Vector3(0f, 45f, 0f));

        child.SetParent(parent, keepWorld: false);

        Near.Equal(new Vector3(3f, 4f, 5f), child.LocalPosition);
        // Local (3,4,5) doubles to (6,8,10), turns to (10,8,-6), and the parent's position adds 1
        // on x.
        Near.Equal(new Vector3(11f, 8f, -6f), child.Position);
        Near.Equal(new Vector3(0f, 135f, 0f), child.EulerAngles, 1e-3f);
        Near.Equal(new Vector3(2f), child.LossyScale);
        Assert.Same(parent, child.Parent);
        Assert.Contains(child, parent.Children);
        // Parenting has to update three places together: the child's Parent, the parent's Children
        // and the scene's root list.
        Assert.DoesNotContain(child.SceneObject, _scene.RootObjects);
    }

    [Fact]
    public void AnObjectCannotBecomeAChildOfItsOwnDescendant()
    {
        var a = Make("A");
        var b = Make("B");
        b.SetParent(a);

        // B already hangs under A, so this link would close a loop and a walk up the parents would
        // not end. The refused call must also leave A without a parent.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.Parent);
    }

    // Roll (z) first, then pitch (x), then yaw (y); +y turns right, own +x tilts down.
    [Theory]
    [InlineData(30f, 0f, 0f, "forward", 0f, -0.5f, 0.8660254f)]
    [InlineData(0f, 90f, 0f, "forward", 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, "forward", -1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, "right", 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, "right", 0f, 1f, 0f)]
    [InlineData(30f, 90f, 0f, "forward", 0.8660254f, -0.5f, 0f)]
    [InlineData(0f, 90f, 90f, "right", 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, "up", -1f, 0f, 0f)]
    public void EulerAnglesTurnTheAxesInTheWorldsOrder(float x, float y, float z, string axis, float ex, float ey, float ez)
    {
        var t = Make("T", euler: new Vector3(x, y, z));
        // The row (90,0,90) with "up" pins the order: roll first sends up to -x, which pitch
        // leaves alone. Pitch first would give +z instead.
        var actual = axis switch { "forward" => t.Forward, "right" => t.Right, _ => t.Up };
        Near.Equal(new Vector3(ex, ey, ez), actual);
    }

    [Theory]
    [InlineData(30f, 0f, 0f, 30f, 0f, 0f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -10f, 0f, 0f, 350f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(350f, 10f, 5f, 350f, 10f, 5f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 765f, 0f, 0f, 45f, 0f)]
    [InlineData(-45f, -45f, -45f, 315f, 315f, 315f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = Make("T");
        // Whole turns drop out and negatives wrap upwards: 765 - 720 = 45, and -30 + 360 = 330.
        t.EulerAngles = new Vector3(x, y, z);
        Near.Equal(new Vector3(ex, ey, ez), t.EulerAngles, 1e-2f);
    }

    // Ambiguous or locked angles read back as some other triple; it must lie in [0, 360) and be the same turn.
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 10f, 20f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(400f, -500f, 1000f)]
    [InlineData(89.9f, 200f, 170f)]
    public void AnyEulerAnglesReadBackAsTheSameTurn(float x, float y, float z)
    {
        var rotation = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.ToEuler(rotation);

        // InRange includes its upper end, so the bound sits just under 360 to reject 360 itself.
        foreach (var angle in new[] { back.X, back.Y, back.Z }) Assert.InRange(angle, 0f, 359.9999f);
        // Rotations are compared instead of angles, because at a pitch of ±90° yaw and roll turn
        // about the same axis and many triples give one rotation.
        Near.SameRotation(rotation, EulerMath.FromEuler(back), 1e-5f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f)]
    [InlineData(0f, -1f, 1f, 45f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f)]
    public void LookAtTurnsForwardToTheTarget(float tx, float ty, float tz, float pitch, float yaw)
    {
        // With the eye at the origin the target point is also the direction. A target below, such
        // as (0,-1,1), needs a positive pitch of 45.
        var t = Make("Eye", new Vector3(0f, 0f, 0f));
        t.LookAt(new Vector3(tx, ty, tz));

        Near.Equal(Vector3.Normalize(new Vector3(tx, ty, tz)), t.Forward);
        Near.Equal(new Vector3(pitch, yaw, 0f), t.EulerAngles, 1e-2f);
    }
}
