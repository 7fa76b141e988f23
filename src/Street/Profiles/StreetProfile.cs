
using Street.Data;

namespace Street.Profiles;

/// <summary>What a seasoned player reads in a country's street, as data; colours are "#RRGGBB".</summary>
public sealed record StreetProfile
{
    /// <summary>The country's ISO 3166 alpha-3 code, as in the country facts.</summary>
    public required string Cca3 { get; init; }

    /// <summary>The table line it was read from (0 when made in code).</summary>
    public int Line { get; init; }

    /// <summary>The side of the road cars keep to.</summary>
    public required TrafficSide Driving { get; init; }

    /// <summary>The sign languages by vocabulary key, the most seen first.</summary>
    public required IReadOnlyList<string> Signs { get; init; }

    /// <summary>The centre line's colours, the usual first (a country may use more than one).</summary>
    public required IReadOnlyList<string> CentreColours { get; init; }

    /// <summary>How the centre line is drawn on an ordinary two-way street.</summary>
    public required LineStyle CentreStyle { get; init; }

    /// <summary>The edge line's colour.</summary>
    public required string EdgeColour { get; init; }

    /// <summary>The kerb's paint: plain in one colour, or striped in its colours.</summary>
    public required KerbPattern KerbPattern { get; init; }

    /// <summary>The kerb's colours.</summary>
    public required IReadOnlyList<string> KerbColours { get; init; }

    /// <summary>Number plates; null where the table does not vouch for them.</summary>
    public PlateStyle? Plate { get; init; }

    /// <summary>The taxis' colours; empty where taxis have no one livery.</summary>
    public required IReadOnlyList<string> TaxiColours { get; init; }

    /// <summary>The vehicles common in its streets.</summary>
    public required IReadOnlyList<VehicleKind> Vehicles { get; init; }

    /// <summary>The building styles, the most common first.</summary>
    public required IReadOnlyList<BuildingStyle> Buildings { get; init; }

    /// <summary>Wall colours.</summary>
    public required IReadOnlyList<string> Palette { get; init; }

    /// <summary>The usual roof.</summary>
    public required RoofKind Roof { get; init; }

    /// <summary>The plants along the street ("palm", "broadleaf", "conifer", "birch", "olive", "cypress", "acacia", "eucalyptus", or "none").</summary>
    public required IReadOnlyList<string> Plants { get; init; }

    /// <summary>The ground.</summary>
    public required GroundKind Terrain { get; init; }

    /// <summary>What stands on the horizon.</summary>
    public required HorizonKind Horizon { get; init; }

    /// <summary>How hazy the sky is, 0 (clear) to 1.</summary>
    public required float Haze { get; init; }

    /// <summary>The plant names a profile may use.</summary>
    public static readonly IReadOnlySet<string> KnownPlants = new HashSet<string>(StringComparer.Ordinal)
        { "palm", "broadleaf", "conifer", "birch", "olive", "cypress", "acacia", "eucalyptus", "none" };

    /// <summary>The sun's height at noon at the equinox, in degrees, at a latitude.</summary>
    public static float NoonSunElevation(double latitude) => (float)(90.0 - Math.Min(90.0, Math.Abs(latitude)));
}
