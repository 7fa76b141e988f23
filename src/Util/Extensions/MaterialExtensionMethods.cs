using Host.Rendering;

namespace Template.Scripts.Utils;

/// <summary>Changes to a material's colour.</summary>
public static class MaterialExtensionMethods
{
    /// <summary>Replaces the main colour's alpha; negative values become 0, there is no upper clamp.</summary>
    public static void SetAlpha(this Material material, float alpha) => material.Color = material.Color.WithAlpha(MathF.Max(alpha, 0f));
}
