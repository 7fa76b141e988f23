/*
 * Covers the extension methods for transforms, scene objects, rigid bodies, materials and cameras.
 * The tests share a small hierarchy built in the constructor, with Root offset to x = 5 so that
 * world and local positions differ, and they look up its objects by name through Find. Most
 * effects are checked right after the call; destruction and body rotation are applied later, so
 * those tests step the host before the final assertions.
 */
using System.Numerics;
using Host.Headless;
using Host.Logging;
using Host.Maths;
using Host.Physics;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class SceneExtensionMethodsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private SceneObject _root = null!;
    private SceneObject _target = null!;

    /// <summary>Root with children A (with grandchild A1) and B, and a target with one child.</summary>
    public SceneExtensionMethodsTests() => _host.Load("ext", _ =>
    {
        _root = new SceneObject("Root");
        _root.Transform.Position = new Vector3(5f, 0f, 0f);
        var a = new SceneObject("A", _root.Transform);
        a.Transform.LocalPosition = new Vector3(1f, 1f, 1f);
        new SceneObject("A1", a.Transform).Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        new SceneObject("B", _root.Transform).Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        _target = new SceneObject("Target");
        new SceneObject("T0", _target.Transform);
    });

    public void Dispose() => _host.Dispose();

    private SceneObject Find(string name) => _host.Scene.FindObject(name)!;

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 0f)]
    public void ResetChildPositions_zeroes_world_positions_of_children_and_with_recursion_of_all_descendants(bool recursive, float grandchildX)
    {
        // A is moved to the world origin and carries A1 along, whose local offset leaves it at x =
        // 2. With recursion A1 has to be zeroed after A: done first, it would be dragged away
        // again when A moves.
        _root.Transform.ResetChildPositions(recursive);
        Assert.Equal(Vector3.Zero, Find("A").Transform.Position);
        Assert.Equal(Vector3.Zero, Find("B").Transform.Position);
        Near.Equal(new Vector3(grandchildX, 0f, 0f), Find("A1").Transform.Position);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void SetChildLayers_gives_the_layer_to_descendants_but_not_to_the_object(bool recursive, int grandchildLayer)
    {
        // The name "UI" resolves to layer 5. Root keeps layer 0 in both cases, and A1 gets the
        // layer only with recursion.
        _root.Transform.SetChildLayers("UI", recursive);
        Assert.Equal(0, _root.Layer);
        Assert.Equal(5, Find("A").Layer);
        Assert.Equal(5, Find("B").Layer);
        Assert.Equal(grandchildLayer, Find("A1").Layer);
    }

    [Fact]
    public void SetChildLayers_with_an_unknown_name_reports_it_and_changes_no_layer()
    {
        // A layer other than the default lets the test tell "left alone" from "reset to 0".
        Find("A").Layer = 4;
        using var log = Log.Capture();
        _root.Transform.SetChildLayers("No Such Layer", recursive: true);
        Assert.Contains(log.Errors, e => e.Contains("No Such Layer"));
        Assert.Equal([4, 0, 0], new[] { Find("A").Layer, Find("A1").Layer, Find("B").Layer });
    }

    [Fact]
    public void MoveChildrens_appends_the_children_to_the_target_in_their_old_order_keeping_their_placement()
    {
        var worldA1 = Find("A1").Transform.Position;
        // Each move shortens the source's child list. A forward loop by index over A, B, C would
        // skip B, so a third child makes such a slip visible.
        new SceneObject("C", _root.Transform);
        _root.MoveChildrens(_target);
        Assert.Equal(0, _root.Transform.ChildCount);
        Assert.Equal(["T0", "A", "B", "C"], _target.Transform.Children.Select(c => c.SceneObject.Name));
        Near.Equal(worldA1, Find("A1").Transform.Position);
    }

    [Fact]
    public void DestroyChildrens_removes_every_child_at_the_end_of_the_frame()
    {
        var a = Find("A");
        _root.DestroyChildrens();
        // Destruction is deferred: the children are still alive after the call and disappear with
        // the next step, so code running in the same frame can still meet them.
        Assert.True(a.IsAlive);
        _host.Step();
        Assert.False(a.IsAlive);
        Assert.Equal(0, _root.Transform.ChildCount);
        Assert.True(_root.IsAlive);
    }

    [Fact]
    public void AddChildren_keeps_world_placement_in_array_order()
    {
        var a = Find("A").Transform;
        var before = a.Position;
        _target.Transform.AddChildren([a, Find("B").Transform]);
        Assert.Equal(["T0", "A", "B"], _target.Transform.Children.Select(c => c.SceneObject.Name));
        // A sits at (6, 1, 1) in the world under Root, and its local position has to change for it
        // to stay there under the target.
        Near.Equal(before, a.Position);
    }

    [Fact]
    public void Placement_setters_change_one_axis_and_keep_the_others()
    {
        var t = Find("A").Transform;
        t.SetPositionX(-1f);
        t.AddY(2f);
        // A starts at world (6, 1, 1): X is replaced by −1, and Y grows from 1 to 3.
        Near.Equal(new Vector3(-1f, 3f, 1f), t.Position);
        t.SetLocalPositionZ(9f);
        // Root is at x = 5, so world x −1 reads as −6 locally; only the local Z is set here.
        Near.Equal(new Vector3(-6f, 3f, 9f), t.LocalPosition);
        t.SetScaleY(4f);
        Assert.Equal(new Vector3(1f, 4f, 1f), t.LocalScale);
        t.SetEulerAnglesY(90f);
        Near.Equal(new Vector3(0f, 90f, 0f), t.EulerAngles, 1e-3f);
        Assert.Equal(Vector3.Distance(t.Position, _root.Transform.Position), t.GetDistanceTo(_root.Transform), 5);
        // The direction runs from the receiver to the argument and has length 1.
        Near.Equal(Vector3.Normalize(_root.Transform.Position - t.Position), t.GetDirectionTo(_root.Transform));
    }

    [Fact]
    public void GetDirectionTo_an_object_at_the_same_place_is_not_a_number()
    {
        // The offset is zero, and normalising it divides zero by zero. Callers whose objects may
        // coincide have to test for this themselves, as no exception is raised.
        var d = _root.Transform.GetDirectionTo(_root.Transform);
        Assert.True(float.IsNaN(d.X));
    }

    [Fact]
    public void GetOrAddComponent_adds_only_when_missing()
    {
        Assert.False(_root.HasComponent<MeshFilter>());
        var filter = _root.GetOrAddComponent<MeshFilter>();
        Assert.Same(filter, _root.GetOrAddComponent<MeshFilter>());
        Assert.True(filter.HasComponent<MeshFilter>());
        // Called on a component, the method searches the object that the component sits on, so it
        // finds the filter itself and adds no second one.
        Assert.Same(filter, filter.GetOrAddComponent<MeshFilter>());
        Component.Destroy(filter);
        // The component is removed only when the frame ends, so the check for its absence needs
        // this step.
        _host.Step();
        Assert.False(_root.HasComponent<MeshFilter>());
    }

    [Fact]
    public void Freezing_replaces_the_constraints()
    {
        var body = _root.AddComponent<Rigidbody>();
        // A different flag is set beforehand to show that it is overwritten and not combined with
        // the new one. The same holds between calls: freezing the rotation next drops the position
        // lock.
        body.Constraints = RigidbodyConstraints.FreezeRotationX;
        body.FreezePosition();
        Assert.Equal(RigidbodyConstraints.FreezePosition, body.Constraints);
        body.FreezeRotation();
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.Constraints);
        body.FreezeAll();
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
    }

    [Fact]
    public void ChangeDirection_keeps_the_speed_and_Jump_adds_velocity_along_the_body_up_axis()
    {
        var body = _root.AddComponent<Rigidbody>();
        body.Mass = 10f;
        body.Velocity = new Vector3(3f, 4f, 0f);
        body.ChangeDirection(new Vector3(0f, 0f, 2f));
        // The old speed is √(3² + 4²) = 5 and is multiplied by the direction as given: 5 × (0, 0,
        // 2) = (0, 0, 10). The direction is not normalised, so the speed stays the same only for a
        // unit vector.
        Assert.Equal(new Vector3(0f, 0f, 10f), body.Velocity);
        _root.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        body.Velocity = Vector3.Zero;
        body.Jump(2f);
        // The body weighs 10 yet gains the full 2 units of speed, so the jump does not depend on
        // mass. After the 90° roll its up axis lies sideways, which tells it apart from world up.
        Near.Equal(_root.Transform.Up * 2f, body.Velocity);
    }

    [Theory]
    [InlineData(Space.World)]
    [InlineData(Space.Self)]
    public void Rotating_a_body_multiplies_on_the_right_at_the_next_physics_step(Space relativeTo)
    {
        var body = _root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        _root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var start = _root.Transform.Rotation;
        body.Rotate(Vector3.UnitX, 30f, relativeTo);
        // The call only requests the turn; the transform keeps its old rotation until physics has
        // run, so reading it back at once gives the old value.
        Assert.Equal(start, _root.Transform.Rotation);
        _host.Step(2);
        // For Self the axis is first turned by the starting rotation, for World it is used as
        // passed. Either way the 30° turn is then multiplied onto the right of the start.
        var axis = relativeTo == Space.Self ? Vector3.Transform(Vector3.UnitX, start) : Vector3.UnitX;
        Near.SameRotation(start * Quaternion.CreateFromAxisAngle(axis, 30f * Mathf.Deg2Rad), _root.Transform.Rotation);
    }

    [Fact]
    public void SetAlpha_clamps_a_material_below_only_and_a_sprite_not_at_all()
    {
        var material = new Material { Color = new Color(0.1f, 0.2f, 0.3f) };
        // For a material, −1 is raised to 0 but 3 is stored unchanged; the sprite below keeps even
        // −2. Callers who need a value from 0 to 1 must clamp it first.
        material.SetAlpha(-1f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), material.Color);
        material.SetAlpha(3f);
        Assert.Equal(3f, material.Color.A);
        var sprite = _root.AddComponent<Image>();
        sprite.SetAlpha(-2f);
        Assert.Equal(-2f, sprite.Color.A);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    // Crossing the right plane counts as visible.
    [InlineData(10.5f, 0f, 10f, true)]
    [InlineData(14f, 0f, 10f, false)]
    public void IsVisibleFrom_tests_the_world_box_against_the_view_volume(float x, float y, float z, bool expected)
    {
        var camera = new SceneObject("Camera", scene: _host.Scene).AddComponent<Camera>();
        var cube = new SceneObject("Cube", scene: _host.Scene);
        cube.Transform.Position = new Vector3(x, y, z);
        // Two opposite corners are enough to give the mesh a box 2 units wide around its origin.
        cube.AddComponent<MeshFilter>().Mesh = new Mesh { Vertices = [new(-1f, -1f, -1f), new(1f, 1f, 1f)] };
        var renderer = cube.AddComponent<MeshRenderer>();
        // At x = 10.5 the box spans 9.5 to 11.5 and straddles the right plane, which is enough to
        // pass; at x = 14 it spans 13 to 15 and lies wholly outside.
        Assert.Equal(expected, renderer.IsVisibleFrom(camera));
    }

    [Fact]
    public void OrthographicBounds_is_centred_on_the_camera_with_the_screen_aspect()
    {
        var camera = new SceneObject("Camera", scene: _host.Scene).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        camera.OrthographicSize = 5f;
        var bounds = camera.OrthographicBounds();
        Near.Equal(new Vector3(1f, 2f, 3f), bounds.Center);
        // The orthographic size is half the height, so 5 gives a height of 10, and the 1280 × 720
        // screen widens that to about 17.78. The depth is zero, so the bounds are a flat rectangle
        // at the camera's own z.
        Near.Equal(new Vector3(10f * 1280f / 720f, 10f, 0f), bounds.Size);
    }
}
