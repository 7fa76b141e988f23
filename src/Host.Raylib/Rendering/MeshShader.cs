using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>
/// The mesh shaders, one compiled per kind (lit or not, vertex colours or not, textured or not),
/// and a Raylib material that draws with the one last chosen.
/// </summary>
internal sealed unsafe class MeshShader : IDisposable
{
    private const int Kinds = 8;

    private readonly Shader[] _shaders = new Shader[Kinds];
    private readonly int[] _lightDir = new int[Kinds];
    private readonly int[] _lightColor = new int[Kinds];
    private readonly int[] _ambient = new int[Kinds];
    private readonly int[] _viewPos = new int[Kinds];

    public MeshShader()
    {
        for (var kind = 0; kind < Kinds; kind++)
        {
            var (vertex, fragment) = ShaderSources.Mesh(Lit(kind), (kind & 2) != 0, (kind & 4) != 0);
            var shader = RL.LoadShaderFromMemory(vertex, fragment);
            _lightDir[kind] = RL.GetShaderLocation(shader, "lightDir");
            _lightColor[kind] = RL.GetShaderLocation(shader, "lightColor");
            _ambient[kind] = RL.GetShaderLocation(shader, "ambient");
            _viewPos[kind] = RL.GetShaderLocation(shader, "viewPos");
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(shader, "matModel");
            shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(shader, "matNormal");
            _shaders[kind] = shader;
        }
        Material = RL.LoadMaterialDefault();
        Material.Shader = _shaders[0];
    }

    public Material Material;

    public bool IsValid
    {
        get
        {
            foreach (var shader in _shaders)
                if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return false;
            return true;
        }
    }

    /// <summary>Light values are in Raylib's world: the direction points towards the light.</summary>
    public void SetLighting(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        for (var kind = 0; kind < Kinds; kind++)
        {
            if (!Lit(kind)) continue;
            RL.SetShaderValue(_shaders[kind], _lightDir[kind], towardsLight, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shaders[kind], _lightColor[kind], lightColor, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shaders[kind], _ambient[kind], ambient, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shaders[kind], _viewPos[kind], viewPosition, ShaderUniformDataType.Vec3);
        }
    }

    public void SetMode(bool lit, bool vertexColor, bool textured) =>
        Material.Shader = _shaders[(lit ? 1 : 0) | (vertexColor ? 2 : 0) | (textured ? 4 : 0)];

    private static bool Lit(int kind) => (kind & 1) != 0;

    public void Dispose()
    {
        // The material's maps are freed here; the shaders separately, as UnloadMaterial would too.
        RL.MemFree(Material.Maps);
        foreach (var shader in _shaders) RL.UnloadShader(shader);
    }
}
