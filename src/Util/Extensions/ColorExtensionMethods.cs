using Host.Maths;

namespace Template.Scripts.Utils;

/// <summary>Colours made from other colours.</summary>
public static class ColorExtensionMethods
{
    /// <summary>
    /// A random opaque colour from a point on the sphere of radius 3, each channel clamped to
    /// [minClamp, 1]. The colour argument only selects the operation.
    /// </summary>
    public static Color MakeRandomColor(this Color color, float minClamp)
    {
        var p = GameRandom.OnUnitSphere * 3f;
        return new Color(Clamp(p.X, minClamp), Clamp(p.Y, minClamp), Clamp(p.Z, minClamp), 1f);
    }

    private static float Clamp(float v, float min) => v < min ? min : v > 1f ? 1f : v;
}
