using System.Numerics;
using Host.Headless;
using Host.Maths;
using Host.Raylib.Rendering;
using Host.Rendering;
using Host.SceneGraph;

namespace Host.Raylib.Tests;

[Collection("Engine")]
public sealed class FrustumTestTests
{
    public static TheoryData<Vector3, Vector3, float, bool> Boxes => new()
    {
        // box centre (host world), half size, yaw of the box's object in degrees, outside?
        { new Vector3(0f, 0f, 10f), new Vector3(1f), 0f, false },
        { new Vector3(0f, 0f, -10f), new Vector3(1f), 0f, true },
        { new Vector3(60f, 0f, 10f), new Vector3(1f), 0f, true },
        { new Vector3(-60f, 0f, 10f), new Vector3(1f), 0f, true },
        { new Vector3(0f, 40f, 10f), new Vector3(1f), 0f, true },
        { new Vector3(0f, 0f, 3000f), new Vector3(1f), 0f, true },
        // Around the camera, and reaching into the view from the side: drawn.
        { Vector3.Zero, new Vector3(50f), 0f, false },
        { new Vector3(18f, 0f, 10f), new Vector3(10f, 1f, 1f), 0f, false },
        { new Vector3(22f, 0f, 10f), new Vector3(10f, 1f, 1f), 0f, true },
        // A long box beside the view, turned so it crosses in front of the camera: drawn.
        { new Vector3(0f, 0f, 10f), new Vector3(1f, 1f, 40f), 90f, false },
        { new Vector3(40f, 0f, 10f), new Vector3(1f, 1f, 20f), 0f, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_outside_only_when_the_camera_cannot_see_any_of_it(Vector3 centre, Vector3 half, float yaw, bool outside)
    {
        using var host = new HeadlessHost();
        Camera camera = null!;
        SceneObject box = null!;
        host.Load("frustum", _ =>
        {
            camera = new SceneObject("camera").AddComponent<Camera>();
            box = new SceneObject("box");
            box.Transform.Position = centre;
            box.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        });
        var viewProjection = WorldConversion.View(camera) * WorldConversion.Projection(camera, 1280, 720);
        var mvp = WorldConversion.Model(box.Transform.LocalToWorldMatrix) * viewProjection;

        Assert.Equal(outside, FrustumTest.Outside(new Bounds(-half, half), mvp));
    }
}
