/*
 * Checks that the host's camera maths and the conversion for Raylib agree, although the two sides
 * use opposite z directions. Known world points are projected by both paths and compared with
 * pixels worked out by hand. The remaining tests cover what mirroring z entails: points and model
 * matrices change sign in z, and triangle corners are reordered so that front faces keep the
 * winding OpenGL expects.
 */
using System.Numerics;
using Host.Headless;
using Host.Raylib.Rendering;
using Host.Rendering;
using Host.SceneGraph;

namespace Host.Raylib.Tests;

[Collection("Engine")]
public sealed class WorldConversionTests
{
    // tan(30°) for the default 60° field of view; 1280×720 gives an aspect of 16/9.
    private const float Tan30 = 0.57735027f;

    /// <summary>
    /// At depth 10 half the view is 10 * Tan30 = 5.77 high, so a point that far up lands on the top
    /// edge, 720. Half the width is 16/9 of that, 10.26, so x = 5 lands at 640 + 640 * 5 / 10.26,
    /// about 951.8.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, float, float> KnownPixels => new()
    {
        // camera position, camera Euler angles, world point, expected pixel x, expected pixel y (from the bottom)
        { Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 10f), 640f, 360f },
        { Vector3.Zero, Vector3.Zero, new Vector3(0f, 10f * Tan30, 10f), 640f, 720f },
        { Vector3.Zero, Vector3.Zero, new Vector3(5f, 0f, 10f), 640f + 640f * 5f / (10f * Tan30 * 16f / 9f), 360f },
        { Vector3.Zero, Vector3.Zero, new Vector3(-5f, -2f, 10f), 640f - 640f * 5f / (10f * Tan30 * 16f / 9f), 360f - 360f * 2f / (10f * Tan30) },
        // Turned right by 90°: looking along +x, so −z lies on the right.
        { Vector3.Zero, new Vector3(0f, 90f, 0f), new Vector3(10f, 0f, 0f), 640f, 360f },
        { Vector3.Zero, new Vector3(0f, 90f, 0f), new Vector3(10f, 0f, -5f), 640f + 640f * 5f / (10f * Tan30 * 16f / 9f), 360f },
        // Tilted down by 90° (own +x): looking straight down, the camera's up is world +z.
        { new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, 0f), 640f, 360f },
        { new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0f, 0f, 10f * Tan30), 640f, 720f },
        { new Vector3(3f, 1f, -4f), new Vector3(0f, 0f, 0f), new Vector3(3f, 1f, 6f), 640f, 360f },
    };

    [Theory]
    [MemberData(nameof(KnownPixels))]
    public void A_world_point_lands_on_the_same_pixel_in_the_host_camera_and_the_backend(
        Vector3 cameraPosition, Vector3 cameraEuler, Vector3 point, float expectedX, float expectedY)
    {
        using var host = new HeadlessHost();
        Camera camera = null!;
        host.Load("camera", _ =>
        {
            camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Transform.Position = cameraPosition;
            camera.Transform.EulerAngles = cameraEuler;
        });

        // This call takes no screen size, so the expected pixels rely on the headless screen being
        // 1280 by 720, the size passed explicitly to the other path.
        var hostPixel = camera.WorldToScreenPoint(point);
        var gpuPixel = WorldConversion.WorldToScreen(camera, point, 1280, 720);

        Assert.Equal(expectedX, hostPixel.X, 0.05f);
        Assert.Equal(expectedY, hostPixel.Y, 0.05f);
        Assert.Equal(expectedX, gpuPixel.X, 0.05f);
        Assert.Equal(expectedY, gpuPixel.Y, 0.05f);
        // The table has no expected depth; the two results are only held to each other.
        Assert.Equal(hostPixel.Z, gpuPixel.Z, 0.001f);
    }

    [Fact]
    public void Mirroring_negates_z_only_and_the_model_matrix_agrees()
    {
        Assert.Equal(new Vector3(1f, 2f, -3f), WorldConversion.ToRaylib(new Vector3(1f, 2f, 3f)));
        var model = Matrix4x4.CreateTranslation(4f, 5f, 6f);
        // The translation gives (5, 7, 9) and the mirror then negates z. The model matrix thus
        // takes vertices in host space, and mirroring them beforehand would undo the flip.
        Assert.Equal(new Vector3(5f, 7f, -9f), Vector3.Transform(new Vector3(1f, 2f, 3f), WorldConversion.Model(model)));
    }

    [Fact]
    public void Winding_flips_per_triangle_keeping_the_first_corner()
    {
        // Negating one axis reverses the turn of a triangle, and swapping its last two corners
        // reverses it back: 3, 4, 5 becomes 3, 5, 4.
        int[] source = [0, 1, 2, 3, 4, 5];
        var target = new int[6];
        WorldConversion.FlipWinding(source, target);
        Assert.Equal([0, 2, 1, 3, 5, 4], target);
    }

    [Fact]
    public void A_host_front_face_is_counter_clockwise_on_the_gpu_screen_after_the_flip()
    {
        // OpenGL keeps counter-clockwise faces (in y-up window pixels); the host's front faces must be among them.
        using var host = new HeadlessHost();
        Camera camera = null!;
        host.Load("camera", _ => camera = new SceneObject("camera").AddComponent<Camera>());
        var quad = TestSupport.Fixtures.FixtureMeshes.Quad(1f, 1f); // faces −z, towards the camera at the origin
        var flipped = new int[3];
        WorldConversion.FlipWinding(quad.Indices.AsSpan(0, 3), flipped);
        // Moves a corner 5 units in front of the camera and projects it to the pixels the GPU path
        // gives, with y counted from the bottom.
        Vector2 P(int i)
        {
            var s = WorldConversion.WorldToScreen(camera, quad.Vertices[i] + new Vector3(0f, 0f, 5f), 1280, 720);
            return new Vector2(s.X, s.Y);
        }
        var a = P(flipped[0]);
        var b = P(flipped[1]);
        var c = P(flipped[2]);
        // This cross product of the edges a-b and a-c is twice the triangle's area, positive when
        // the corners run counter-clockwise with y up. For example (0, 0), (1, 0), (0, 1) gives 1.
        var signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        Assert.True(signedArea > 0f, $"signed area {signedArea}");
    }
}
