namespace _Project.Scripts.Street.Data;

/// <summary>The light and climate: sky gradient, sun and ambient light.</summary>
public sealed class SkyDescription
{
    public string Top { get; set; } = "#3F7AD8";

    public string Horizon { get; set; } = "#C6DCF2";

    public string Bottom { get; set; } = "#8A9096";

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; set; } = 45f;

    /// <summary>Degrees clockwise from +z seen from above.</summary>
    public float SunAzimuth { get; set; } = 30f;

    public string SunColor { get; set; } = "#FFF4E0";

    public float SunIntensity { get; set; } = 1f;

    public string Ambient { get; set; } = "#5A606C";

    /// <summary>How far the scene fades into the horizon colour (0 none, 1 thick haze).</summary>
    public float Haze { get; set; } = 0.3f;
}
