namespace Globe.Geodata;

/// <summary>
/// Interior points that keep a region's highlight surface close to the sphere: a grid at half the
/// step inside the region's box, kept where the outline contains it.
/// </summary>
public static class RegionInteriorGrid
{
    /// <summary>The grid's step in degrees for every country but one.</summary>
    public const double Step = 10;
    /// <summary>The country at this index gets a finer grid.</summary>
    public const int FinerCountryIndex = 6;
    /// <summary>The step in degrees for the country at <see cref="FinerCountryIndex"/>.</summary>
    public const double FinerStep = 9;

    /// <summary>The grid step in degrees for the country at that index.</summary>
    public static double StepFor(int countryIndex) => countryIndex == FinerCountryIndex ? FinerStep : Step;

    /// <summary>Appends the interior points of the region, as (latitude, longitude), to <paramref name="into"/>.</summary>
    public static void AddPoints(Region region, double step, List<Vector2d> into)
    {
        double minLat = region.minMaxLat.X, maxLat = region.minMaxLat.Y;
        double minLon = region.minMaxLon.X, maxLon = region.minMaxLon.Y;
        if (maxLat - minLat <= step && maxLon - minLon <= step) return;
        for (var lat = minLat + step / 4; lat < maxLat - step / 4; lat += step / 2)
            for (var lon = minLon + step / 4; lon < maxLon - step / 4; lon += step / 2)
                if (GeoMath.ContainsPoint2D(region.latlon, lat, lon))
                    into.Add(new Vector2d(lat, lon));
    }
}
