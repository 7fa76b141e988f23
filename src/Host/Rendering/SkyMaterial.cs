using System.Numerics;
using Host.Maths;

namespace Host.Rendering;

/// <summary>The scene's background: a daylight gradient with a sun, or a star field.</summary>
public sealed class SkyMaterial
{
    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; init; } = "sky";

    /// <summary>How the sky is drawn.</summary>
    public SkyKind Kind { get; init; }

    /// <summary>The gradient's colour straight up.</summary>
    public Color Top { get; init; }

    /// <summary>The gradient's colour at the horizon.</summary>
    public Color Horizon { get; init; }

    /// <summary>The gradient's colour straight down.</summary>
    public Color Bottom { get; init; }

    /// <summary>Direction towards the sun, in world space.</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(0.3f, 0.6f, 0.7f));

    /// <summary>The sun disc's colour.</summary>
    public Color SunColor { get; init; } = new(1f, 0.97f, 0.85f);

    /// <summary>The sun disc's angular radius, in radians.</summary>
    public float SunSize { get; init; } = 0.03f;

    /// <summary>How many stars a star sky shows.</summary>
    public int StarCount { get; init; } = 1500;

    /// <summary>Seed of the star pattern, so the same sky looks the same on every run.</summary>
    public int StarSeed { get; init; } = 12345;

    /// <summary>A blue daylight gradient with a sun.</summary>
    public static SkyMaterial Daylight() => new()
    {
        Name = "daylight",
        Kind = SkyKind.Gradient,
        Top = new Color(0.25f, 0.48f, 0.85f),
        Horizon = new Color(0.78f, 0.87f, 0.96f),
        Bottom = new Color(0.55f, 0.58f, 0.6f),
    };

    /// <summary>Black space with stars.</summary>
    public static SkyMaterial Space() => new()
    {
        Name = "space",
        Kind = SkyKind.Stars,
        Top = new Color(0.01f, 0.01f, 0.03f),
        Horizon = new Color(0.02f, 0.02f, 0.06f),
        Bottom = new Color(0.01f, 0.01f, 0.03f),
    };
}
