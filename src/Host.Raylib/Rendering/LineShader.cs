using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>Draws uploaded line meshes: vertex colour times the material colour.</summary>
internal sealed class LineShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _mvp;
    private readonly int _color;

    public LineShader()
    {
        _shader = RL.LoadShaderFromMemory(ShaderSources.LineVertex, ShaderSources.LineFragment);
        _mvp = RL.GetShaderLocation(_shader, "mvp");
        _color = RL.GetShaderLocation(_shader, "colDiffuse");
    }

    /// <summary>Binds the shader; the matrix is host row-vector form, model × view × projection.</summary>
    public void Begin(Matrix4x4 modelViewProjection, Host.Maths.Color color)
    {
        Rlgl.EnableShader(_shader.Id);
        // Raylib's matrix struct is the transpose of the System.Numerics layout.
        RL.SetShaderValueMatrix(_shader, _mvp, Matrix4x4.Transpose(modelViewProjection));
        RL.SetShaderValue(_shader, _color, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
    }

    public static void End() => Rlgl.DisableShader();

    public void Dispose() => RL.UnloadShader(_shader);
}
