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
    public const string HudCountry = "Materials/HudCountry";
    public const string Frontiers = "Materials/Frontiers";
    public const string Cities = "Materials/Cities";
    public const string Ocean = "Materials/GlobeOcean";
    public const string Land = "Materials/GlobeLand";
    public const string Atmosphere = "Materials/GlobeAtmosphere";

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
