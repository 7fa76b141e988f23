/*
 * Compiles one of two sky programs, picked by the constructor's flag, and keeps its uniform
 * locations so that a write needs no lookup by name. A caller passes one of the location fields to
 * the Set overload that matches the uniform's type. Loading, setting and disposing all go through
 * OpenGL, so each needs the window's context to be alive.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>One sky shader (daylight or stars) with its uniform locations, looked up once.</summary>
internal sealed class SkyShader : IDisposable
{
    public readonly Shader Shader;
    /// <summary>
    /// A uniform that the compiled variant lacks gets location -1, and Raylib ignores a write to
    /// it, so callers can set both variants alike.
    /// </summary>
    public readonly int Resolution, Right, Up, Forward, TanHalf, Top, Horizon, Bottom, SunDir, SunColor, SunEdge, StarDensity, Seed;

    public SkyShader(bool stars)
    {
        Shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment(stars));
        Resolution = RL.GetShaderLocation(Shader, "resolution");
        Right = RL.GetShaderLocation(Shader, "camRight");
        Up = RL.GetShaderLocation(Shader, "camUp");
        Forward = RL.GetShaderLocation(Shader, "camForward");
        TanHalf = RL.GetShaderLocation(Shader, "tanHalf");
        Top = RL.GetShaderLocation(Shader, "top");
        Horizon = RL.GetShaderLocation(Shader, "horizon");
        Bottom = RL.GetShaderLocation(Shader, "bottom");
        SunDir = RL.GetShaderLocation(Shader, "sunDir");
        SunColor = RL.GetShaderLocation(Shader, "sunColor");
        SunEdge = RL.GetShaderLocation(Shader, "sunEdge");
        StarDensity = RL.GetShaderLocation(Shader, "starDensity");
        Seed = RL.GetShaderLocation(Shader, "seed");
    }

    public void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector2 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, float value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Dispose() => RL.UnloadShader(Shader);
}
