using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>
/// Fills what the opaque meshes left empty with the scene's sky: a gradient with a sun, or a star
/// field. Runs inside the 3D pass, after the meshes that write depth.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _resolution, _right, _up, _forward, _tanHalf, _top, _horizon, _bottom;
    private readonly int _sunDir, _sunColor, _sunSize, _stars, _starDensity, _seed;

    public SkyPass()
    {
        _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _resolution = RL.GetShaderLocation(_shader, "resolution");
        _right = RL.GetShaderLocation(_shader, "camRight");
        _up = RL.GetShaderLocation(_shader, "camUp");
        _forward = RL.GetShaderLocation(_shader, "camForward");
        _tanHalf = RL.GetShaderLocation(_shader, "tanHalf");
        _top = RL.GetShaderLocation(_shader, "top");
        _horizon = RL.GetShaderLocation(_shader, "horizon");
        _bottom = RL.GetShaderLocation(_shader, "bottom");
        _sunDir = RL.GetShaderLocation(_shader, "sunDir");
        _sunColor = RL.GetShaderLocation(_shader, "sunColor");
        _sunSize = RL.GetShaderLocation(_shader, "sunSize");
        _stars = RL.GetShaderLocation(_shader, "stars");
        _starDensity = RL.GetShaderLocation(_shader, "starDensity");
        _seed = RL.GetShaderLocation(_shader, "seed");
    }

    /// <summary>Stars are hashed into cells of a 60-unit grid around the view; about 68,000 cells meet the sphere.</summary>
    private const float StarCells = 68000f;

    public void Draw(SkyMaterial sky, Camera camera, int width, int height)
    {
        // The sky is computed in the host's own frame, so nothing here needs mirroring.
        var t = camera.Transform;
        var tan = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        Set(_resolution, new Vector2(width, height));
        Set(_right, t.Right);
        Set(_up, t.Up);
        Set(_forward, t.Forward);
        Set(_tanHalf, new Vector2(tan * width / Math.Max(1, height), tan));
        Set(_top, Rgb(sky.Top));
        Set(_horizon, Rgb(sky.Horizon));
        Set(_bottom, Rgb(sky.Bottom));
        var sun = sky.SunDirection.LengthSquared() > 0 ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY;
        Set(_sunDir, sun);
        Set(_sunColor, Rgb(sky.SunColor));
        RL.SetShaderValue(_shader, _sunSize, sky.SunSize, ShaderUniformDataType.Float);
        RL.SetShaderValue(_shader, _stars, sky.Kind == SkyKind.Stars ? 1 : 0, ShaderUniformDataType.Int);
        RL.SetShaderValue(_shader, _starDensity, Math.Clamp(sky.StarCount / StarCells, 0f, 1f), ShaderUniformDataType.Float);
        RL.SetShaderValue(_shader, _seed, (float)(sky.StarSeed % 100000), ShaderUniformDataType.Float);

        RL.BeginShaderMode(_shader);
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

    private void Set(int location, Vector3 value) => RL.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, Vector2 value) => RL.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);

    private static Vector3 Rgb(Maths.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => RL.UnloadShader(_shader);
}
