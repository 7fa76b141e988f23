/*
 * Checks that the aiming code rotates a globe so that a given place on it points at the camera
 * while the north pole stays upright. The place and the camera are both taken as directions from
 * the globe's centre.
 */
using System.Numerics;
using Globe.Aiming;
using Host.Headless;
using Host.SceneGraph;

namespace App.Tests;

[Collection("Engine")]
public sealed class GlobeAimingFaceTests
{
    [Theory]
    [InlineData(0.3f, 0.2f, -0.35f, 0f, 0f, -2f)]
    [InlineData(-0.4f, -0.1f, 0.28f, 0f, 0f, -2f)]
    [InlineData(0.1f, 0.45f, 0.1f, 0f, 1.2f, -1.6f)]
    [InlineData(0f, 0f, 0.5f, 0f, 0f, -2f)]
    public void The_place_turns_to_face_the_camera_with_north_up(float px, float py, float pz, float cx, float cy, float cz)
    {
        using var host = new HeadlessHost();
        SceneObject globe = null!;
        host.Load("facing", _ => globe = new SceneObject("Globe"));
        var place = new Vector3(px, py, pz);
        var camera = new Vector3(cx, cy, cz);

        GlobeAiming.Face(globe.Transform, place, camera);

        var turned = Vector3.Transform(Vector3.Normalize(place), globe.Transform.Rotation);
        Assert.True(Vector3.Dot(turned, Vector3.Normalize(camera)) > 0.9999f, $"the place points to {turned}");
        // The pole stays on the camera's upper side: its image has no sideways lean.
        var pole = Vector3.Transform(Vector3.UnitY, globe.Transform.Rotation);
        // The horizontal axis across the view: for a camera at (0, 0, -2) it is (-1, 0, 0), so the
        // pole may have almost no X part. A camera straight above would make this cross product
        // zero.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, camera));
        Assert.InRange(Vector3.Dot(pole, side), -1e-4f, 1e-4f);
        // An upside-down pole has no sideways lean either, so its direction is checked too.
        Assert.True(pole.Y > 0f);
    }
}
