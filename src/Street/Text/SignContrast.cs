using Host.Maths;

namespace Street.Text;

/// <summary>The contrast ratio between two colours as legibility guidelines define it, 1 to 21.</summary>
public static class SignContrast
{
    /// <summary>The lowest ratio the street checks accept between a board and its text.</summary>
    public const float Minimum = 4.5f;

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each plus 0.05.</summary>
    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
