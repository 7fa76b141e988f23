using Host.Maths;
using Host.Rendering;
using Host.Resources;

namespace Globe;

/// <summary>
/// The globe's named materials. An authored material under the same name wins; otherwise the
/// globe's own look is registered, so every globe of a run shares one set.
/// </summary>
public static class GlobeMaterials
{
    /// <summary>The country highlight's material.</summary>
    public const string HudCountry = "Materials/HudCountry";
    /// <summary>The border lines' material.</summary>
    public const string Frontiers = "Materials/Frontiers";
    /// <summary>The city markers' material, copied per marker for its blink.</summary>
    public const string Cities = "Materials/Cities";
    /// <summary>The ocean sphere's material.</summary>
    public const string Ocean = "Materials/GlobeOcean";
    /// <summary>The land's material; the land meshes carry each country's colour per vertex.</summary>
    public const string Land = "Materials/GlobeLand";
    /// <summary>The atmosphere rim's material.</summary>
    public const string Atmosphere = "Materials/GlobeAtmosphere";

    /// <summary>The store's material of that name; when there is none, the globe's own look, registered under the name so later globes share it.</summary>
    public static Material Load(ResourceStore resources, string name)
    {
        var material = resources.LoadMaterial(name);
        if (material != null) return material;
        material = CreateDefault(name);
        resources.AddMaterial(name, material);
        return material;
    }

    private static Material CreateDefault(string name) => name switch
    {
        // Transparent, so a blink to the clear colour shows the land beneath.
        HudCountry => new Material(ShaderKind.Unlit, name) { Color = new Color(1f, 0.78f, 0.25f, 0.8f), Transparent = true },
        Frontiers => new Material(ShaderKind.Unlit, name) { Color = new Color(0.96f, 0.93f, 0.82f, 0.85f), LineWidth = 1.2f },
        Cities => new Material(ShaderKind.VertexColor, name) { Color = Color.White, Transparent = true, DoubleSided = true },
        Ocean => new Material(ShaderKind.Lit, name) { Color = new Color(0.09f, 0.22f, 0.40f) },
        Land => new Material(ShaderKind.LitVertexColor, name) { Color = Color.White },
        Atmosphere => new Material(ShaderKind.VertexColor, name) { Color = Color.White, Transparent = true, DepthTest = false, DoubleSided = true },
        _ => new Material(ShaderKind.Lit, name),
    };
}
