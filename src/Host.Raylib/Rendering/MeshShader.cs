using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>The lit/unlit mesh shader and a Raylib material that draws with it.</summary>
internal sealed unsafe class MeshShader : IDisposable
{
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _lit;
    private readonly int _useVertexColor;

    public MeshShader()
    {
        Shader = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.MeshFragment);
        _lightDir = RL.GetShaderLocation(Shader, "lightDir");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambient = RL.GetShaderLocation(Shader, "ambient");
        _viewPos = RL.GetShaderLocation(Shader, "viewPos");
        _lit = RL.GetShaderLocation(Shader, "lit");
        _useVertexColor = RL.GetShaderLocation(Shader, "useVertexColor");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(Shader, "matNormal");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public readonly Shader Shader;

    public Material Material;

    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Light values are in Raylib's world: the direction points towards the light.</summary>
    public void SetLighting(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        RL.SetShaderValue(Shader, _lightDir, towardsLight, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetMode(bool lit, bool vertexColor)
    {
        RL.SetShaderValue(Shader, _lit, lit ? 1 : 0, ShaderUniformDataType.Int);
        RL.SetShaderValue(Shader, _useVertexColor, vertexColor ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        // The material's maps are freed here; the shader separately, as UnloadMaterial would too.
        RL.MemFree(Material.Maps);
        RL.UnloadShader(Shader);
    }
}
