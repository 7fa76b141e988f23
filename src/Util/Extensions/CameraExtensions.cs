using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Template.Scripts.Utils;

/// <summary>What a camera's view covers.</summary>
public static class CameraExtensions
{
    /// <summary>The box an orthographic view covers, centred on the camera, flat in depth.</summary>
    public static Bounds OrthographicBounds(this Camera camera)
    {
        var aspect = (float)camera.PixelWidth / camera.PixelHeight;
        var height = camera.OrthographicSize * 2f;
        var half = new Vector3(height * aspect, height, 0f) * 0.5f;
        var c = camera.Transform.Position;
        return new Bounds(c - half, c + half);
    }
}
