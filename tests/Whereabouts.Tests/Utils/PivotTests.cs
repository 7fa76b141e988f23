/*
 * Checks that moving a group's pivot leaves its children where they were in the world, and that
 * unsuitable objects are refused with a reason. The constructor builds the hierarchy Parent,
 * Group, then A and B, and each test works on its own fresh copy. World poses are recorded before
 * SetPivot and compared afterwards, since the call itself rewrites the transforms.
 */
using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.Physics;
using Host.Rendering;
using Host.SceneGraph;
using Template.Scripts.Utils.MovePivot;

namespace Whereabouts.Tests.Utils;

public sealed class PivotTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private SceneObject _group = null!;
    private SceneObject _a = null!;
    private SceneObject _b = null!;

    public PivotTests() => _host.Load("pivot", _ =>
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1f, 2f, 3f);
        parent.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        _group = new SceneObject("Group", parent.Transform);
        _group.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        _group.Transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        // The uneven scale, together with the rotated parent and group, makes local and world
        // coordinates differ on all axes, so mixing up the two spaces would show in the results.
        _group.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        _a = new SceneObject("A", _group.Transform);
        _a.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        _a.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        _b = new SceneObject("B", _group.Transform);
        _b.Transform.LocalPosition = new Vector3(-2f, 0f, 3f);
        _b.Transform.LocalScale = new Vector3(3f, 3f, 3f);
    });

    public void Dispose() => _host.Dispose();

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale);

    /// <summary>
    /// Reads world values, not local ones: the children's local values have to change when the
    /// group moves under them.
    /// </summary>
    private static Pose PoseOf(SceneObject o) => new(o.Transform.Position, o.Transform.Rotation, o.Transform.LossyScale);

    [Theory]
    [InlineData(API.Space.Global, 4f, -1f, 2f)]
    [InlineData(API.Space.Local, -3f, 0.25f, 1f)]
    [InlineData(API.Space.Global, 0f, 0f, 0f)]
    public void SetPivot_moves_the_group_while_children_keep_their_world_placement_and_order(API.Space space, float x, float y, float z)
    {
        var pivot = new Vector3(x, y, z);
        var (a, b) = (PoseOf(_a), PoseOf(_b));
        API.SetPivot(_group, pivot, space);

        // The pivot is read back in the space it was given in, so the local row is compared with
        // local coordinates and not with the world position.
        Near.Equal(pivot, API.GetPivotPosition(_group, space));
        Assert.Equal([_a.Transform, _b.Transform], _group.Transform.Children);
        foreach (var (before, child) in new[] { (a, _a), (b, _b) })
        {
            var after = PoseOf(child);
            Near.Equal(before.Position, after.Position);
            Near.SameRotation(before.Rotation, after.Rotation);
            Near.Equal(before.Scale, after.Scale);
        }
    }

    [Fact]
    public void SetPivot_to_the_current_pivot_changes_nothing()
    {
        var versions = (_a.Transform.Version, _b.Transform.Version);
        // An offset of 1e-6 counts as no move. The version counters show that the children were
        // not written to at all, which comparing positions could not tell from a rewrite with
        // equal values.
        API.SetPivot(_group, _group.Transform.Position + new Vector3(1e-6f, 0f, 0f), API.Space.Global);
        Assert.Equal(versions, (_a.Transform.Version, _b.Transform.Version));
    }

    [Fact]
    public void A_collider_centred_on_a_child_stays_centred_on_it()
    {
        var sphere = _group.AddComponent<SphereCollider>();
        // A collider's centre is in the group's local space, so it has to be recomputed when the
        // group moves. Here it starts on child A, and because A keeps its world position, the
        // sphere's world centre must still match it afterwards.
        sphere.Center = _a.Transform.LocalPosition;
        var box = _group.AddComponent<BoxCollider>();
        box.Center = _b.Transform.LocalPosition;
        API.SetPivot(_group, new Vector3(-5f, 3f, 7f), API.Space.Global);
        Near.Equal(_a.Transform.Position, sphere.WorldCenter);
        Near.Equal(_b.Transform.Position, _group.Transform.TransformPoint(box.Center));
    }

    [Fact]
    public void Reasons_name_the_first_unsuitable_trait()
    {
        SceneObject lone = null!, drawn = null!, dead = null!;
        using (_host.Scene.BeginBuild())
        {
            lone = new SceneObject("Lone");
            lone.AddComponent<MeshRenderer>();
            drawn = new SceneObject("Drawn");
            // The child gets this object past the group check, so the renderer is what the refusal
            // names. 'Lone' has a renderer too but no children, and the missing children are
            // reported first.
            new SceneObject("Child", drawn.Transform);
            drawn.AddComponent<MeshRenderer>();
            dead = new SceneObject("Dead");
        }
        SceneObject.Destroy(dead);
        // Destruction takes effect when the frame ends, so without this step the object would
        // still count as alive.
        _host.Step();

        Assert.True(API.CanChangePivot(_group, out var none));
        Assert.Null(none);
        Assert.False(API.CanChangePivot(lone, out var notGroup));
        Assert.Equal("'Lone' is not a group, since it has no children", notGroup);
        Assert.False(API.CanChangePivot(drawn, out var renderer));
        Assert.Equal("Can't edit 'Drawn' because it has a 'Host.Rendering.MeshRenderer' attached", renderer);
        Assert.False(API.CanChangePivot(null, out var missing));
        Assert.Equal(API.MissingTargetReason, missing);
        Assert.False(API.CanChangePivot(dead));
    }

    [Fact]
    public void At_least_one_needs_a_suitable_element()
    {
        Assert.False(API.CanChangeAtLeastOnePivot([]));
        // Null entries are skipped without an error, and A has no children, so nothing in this
        // list qualifies. A null collection, by contrast, throws.
        Assert.False(API.CanChangeAtLeastOnePivot([null, _a]));
        Assert.True(API.CanChangeAtLeastOnePivot([_a, _group]));
        Assert.Throws<NullReferenceException>(() => API.CanChangeAtLeastOnePivot(null!));
    }
}
