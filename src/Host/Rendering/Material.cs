using System.Numerics;
using Host.Maths;

namespace Host.Rendering;

/// <summary>How a mesh is drawn: a shader kind, a main colour, an optional texture and named parameters.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _parameters = new();

    /// <summary>A material drawn with the shader; white, untextured, opaque.</summary>
    public Material(ShaderKind shader = ShaderKind.Lit, string name = "material")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>How surfaces with this material are shaded.</summary>
    public ShaderKind Shader { get; set; }

    /// <summary>The main colour, multiplied with the texture and vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The surface texture, or null for the plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Drawn after the opaque meshes, back to front, with alpha blending.</summary>
    public bool Transparent { get; set; }

    /// <summary>Skips the depth test (overlays such as markers that must stay on top).</summary>
    public bool DepthTest { get; set; } = true;

    /// <summary>Writes depth; off for decals drawn over others.</summary>
    public bool DepthWrite { get; set; } = true;

    /// <summary>Pulls the mesh towards the camera by this many depth units, against z-fighting.</summary>
    public float DepthOffset { get; set; }

    /// <summary>Line width in pixels for line meshes.</summary>
    public float LineWidth { get; set; } = 1f;

    /// <summary>Draw both faces of triangles.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>A copy with the same settings and parameters, so one object can change it alone.</summary>
    public Material Clone(string? name = null)
    {
        var m = new Material(Shader, name ?? Name)
        {
            Color = Color, Texture = Texture, Transparent = Transparent, DepthTest = DepthTest,
            DepthWrite = DepthWrite, DepthOffset = DepthOffset, LineWidth = LineWidth, DoubleSided = DoubleSided,
        };
        foreach (var (k, v) in _parameters) m._parameters[k] = v;
        return m;
    }

    /// <summary>Sets a named float parameter.</summary>
    public void SetFloat(string name, float value) => _parameters[name] = new Vector4(value, 0, 0, 0);

    /// <summary>A named float parameter, or the fallback when it is not set.</summary>
    public float GetFloat(string name, float fallback = 0f) => _parameters.TryGetValue(name, out var v) ? v.X : fallback;

    /// <summary>Sets a named vector parameter.</summary>
    public void SetVector(string name, Vector4 value) => _parameters[name] = value;

    /// <summary>A named vector parameter, or the fallback when it is not set.</summary>
    public Vector4 GetVector(string name, Vector4 fallback = default) => _parameters.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Whether the named parameter has been set.</summary>
    public bool HasParameter(string name) => _parameters.ContainsKey(name);
}
