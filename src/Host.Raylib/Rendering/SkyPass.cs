using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>
/// Fills what the opaque meshes left empty with the scene's sky: a gradient with a sun, or a star
/// field, each its own shader. Runs inside the 3D pass, after the meshes that write depth.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly SkyShader _daylight = new(stars: false);
    private readonly SkyShader _stars = new(stars: true);

    /// <summary>Stars are hashed into cells of a 60-unit grid around the view; about 68,000 cells meet the sphere.</summary>
    private const float StarCells = 68000f;

    public void Draw(SkyMaterial sky, Camera camera, int width, int height)
    {
        var shader = sky.Kind == SkyKind.Stars ? _stars : _daylight;
        // The sky is computed in the host's own frame, so nothing here needs mirroring.
        var t = camera.Transform;
        var tan = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        shader.Set(shader.Resolution, new Vector2(width, height));
        shader.Set(shader.Right, t.Right);
        shader.Set(shader.Up, t.Up);
        shader.Set(shader.Forward, t.Forward);
        shader.Set(shader.TanHalf, new Vector2(tan * width / Math.Max(1, height), tan));
        shader.Set(shader.Top, Rgb(sky.Top));
        shader.Set(shader.Horizon, Rgb(sky.Horizon));
        shader.Set(shader.Bottom, Rgb(sky.Bottom));
        var sun = sky.SunDirection.LengthSquared() > 0 ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY;
        shader.Set(shader.SunDir, sun);
        shader.Set(shader.SunColor, Rgb(sky.SunColor));
        shader.Set(shader.SunEdge, new Vector2(MathF.Cos(sky.SunSize * 1.15f), MathF.Cos(sky.SunSize * 0.85f)));
        shader.Set(shader.StarDensity, Math.Clamp(sky.StarCount / StarCells, 0f, 1f));
        shader.Set(shader.Seed, (float)(sky.StarSeed % 100000));

        RL.BeginShaderMode(shader.Shader);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        RL.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static Vector3 Rgb(Host.Maths.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _daylight.Dispose();
        _stars.Dispose();
    }
}
