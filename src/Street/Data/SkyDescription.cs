namespace Street.Data;

/// <summary>The light and climate: sky gradient, sun and ambient light.</summary>
public sealed class SkyDescription
{
    /// <summary>Sky colour overhead.</summary>
    public string Top { get; set; } = "#3F7AD8";

    /// <summary>Sky colour at the horizon, which the haze fades into.</summary>
    public string Horizon { get; set; } = "#C6DCF2";

    /// <summary>Sky colour below the horizon, seen past the edge of the ground.</summary>
    public string Bottom { get; set; } = "#8A9096";

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; set; } = 45f;

    /// <summary>Degrees clockwise from +z seen from above.</summary>
    public float SunAzimuth { get; set; } = 30f;

    /// <summary>Colour of the sunlight.</summary>
    public string SunColor { get; set; } = "#FFF4E0";

    /// <summary>Strength of the sunlight; 1 is full sun.</summary>
    public float SunIntensity { get; set; } = 1f;

    /// <summary>Colour of the light in the shade.</summary>
    public string Ambient { get; set; } = "#5A606C";

    /// <summary>How far the scene fades into the horizon colour (0 none, 1 thick haze).</summary>
    public float Haze { get; set; } = 0.3f;
}
