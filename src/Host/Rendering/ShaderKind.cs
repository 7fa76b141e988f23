namespace Host.Rendering;

/// <summary>How a material's surfaces are shaded.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the scene's directional light and ambient light.</summary>
    Lit,

    /// <summary>The main colour (and texture) as is.</summary>
    Unlit,

    /// <summary>Per-vertex colours times the main colour, unlit.</summary>
    VertexColor,

    /// <summary>Per-vertex colours times the main colour, lit.</summary>
    LitVertexColor,
}
