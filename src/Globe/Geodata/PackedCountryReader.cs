/*
 * Builds the Country array from the packed text, going from countries to regions to outline
 * points. Read checks the names, ReadRegions picks each country's main region, and ReadOutline
 * fills one region through two point buffers shared by the whole instance. Damage at any level
 * throws GeodataFormatException naming the place, so no partial array is returned.
 */
using System.Numerics;

namespace Globe.Geodata;

/// <summary>
/// Reads the packed country text: countries split by "|", fields by "$" (name, continent, regions),
/// regions by "*", points by ";", each point "lat,lon" in packed form.
/// </summary>
internal sealed class PackedCountryReader
{
    /// <summary>Characters in a country or continent name; the finish card and search show them.</summary>
    public const int MaxNameLength = 100;

    // A coordinate a hair past the pole or the date line is rounding; anything more is damage.
    private const float Slack = 1e-3f;

    /// <summary>
    /// Both buffers are refilled for each region, so one instance must not run two reads at once.
    /// </summary>
    private readonly List<Vector3> _points = new(10000);
    private readonly List<Vector2d> _latlon = new(10000);

    public Country[] Read(string text, string resource)
    {
        var pieces = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // Whitespace alone still yields one piece, hence the second test beside the count.
        if (pieces.Length == 0 || string.IsNullOrWhiteSpace(text))
            throw new GeodataFormatException(resource, "resource", "holds no countries (the file is empty or cut off)");
        var countries = new Country[pieces.Length];
        for (var c = 0; c < pieces.Length; c++)
        {
            var fields = pieces[c].Split('$', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 2)
                throw new GeodataFormatException(resource, $"country piece {c} {GeodataFormatException.Quote(pieces[c])}",
                    "needs a name and a continent separated by \"$\"");
            if (fields[0].Length > MaxNameLength || fields[1].Length > MaxNameLength)
                throw new GeodataFormatException(resource, $"country piece {c} {GeodataFormatException.Quote(pieces[c])}",
                    $"has a name or continent longer than {MaxNameLength} characters");
            var country = new Country(fields[0], fields[1]);
            // A country with only a name and a continent is accepted and gets no regions from
            // here.
            if (fields.Length > 2) ReadRegions(country, fields[2], resource, c);
            countries[c] = country;
        }
        return countries;
    }

    private void ReadRegions(Country country, string packedRegions, string resource, int countryIndex)
    {
        // The comparison is strict, so equal areas keep the earlier region: areas 2, 5, 5 choose
        // index 1. If every area is zero, the main index and centre stay as Country set them.
        var maxArea = 0f;
        foreach (var piece in packedRegions.Split('*', StringSplitOptions.RemoveEmptyEntries))
        {
            // The count before adding is the region's coming position in the list;
            // OutlineDistanceIndex relies on regionIndex matching that position.
            var region = new Region(country, country.regions.Count);
            var where = $"country {countryIndex} \"{country.name}\", region {region.regionIndex}";
            // Must run before the comparison, since it sets the area and centre read there.
            ReadOutline(region, piece, resource, where);
            if (region.rect2DArea > maxArea)
            {
                maxArea = region.rect2DArea;
                country.mainRegionIndex = region.regionIndex;
                country.center = region.center;
            }
            country.regions.Add(region);
        }
    }

    private void ReadOutline(Region region, string packed, string resource, string where)
    {
        _points.Clear();
        _latlon.Clear();
        // The extremes start reversed so that the first point kept replaces all four.
        float minLat = float.MaxValue, maxLat = float.MinValue, minLon = float.MaxValue, maxLon = float.MinValue;
        var pointTexts = packed.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < pointTexts.Length; i++)
        {
            float lat, lon;
            try
            {
                GeoMath.GetLatLonFromPackedString(pointTexts[i], out lat, out lon);
            }
            catch (FormatException ex)
            {
                throw new GeodataFormatException(resource, $"{where}, point {i}", ex.Message, ex);
            }
            // Negated comparisons also refuse NaN. With the slack, 90.0005 passes unchanged while
            // 90.002 throws.
            if (!(Math.Abs(lat) <= 90f + Slack) || !(Math.Abs(lon) <= 180f + Slack))
                throw new GeodataFormatException(resource, $"{where}, point {i}",
                    $"latitude {lat} or longitude {lon} lies outside -90 to 90 or -180 to 180");
            var p = GeoMath.GetSpherePointFromLatLon2(lat, lon);
            // Only the previous kept point is compared, so a last point equal to the first stays.
            // Skipping before both additions keeps points and latlon matched index by index.
            if (_points.Count > 0 && GeoMath.IsSameSpherePoint(p, _points[^1])) continue;
            _points.Add(p);
            _latlon.Add(new Vector2d(lat, lon));
            minLat = MathF.Min(minLat, lat);
            maxLat = MathF.Max(maxLat, lat);
            minLon = MathF.Min(minLon, lon);
            maxLon = MathF.Max(maxLon, lon);
        }
        if (_points.Count == 0) throw new GeodataFormatException(resource, where, "has no points");

        // ToArray copies, which the region needs because the buffers are cleared for the next one.
        region.points = _points.ToArray();
        region.latlon = _latlon.ToArray();
        // X holds the minimum and Y the maximum; Z is unused.
        region.minMaxLat = new Vector3(minLat, maxLat, 0f);
        region.minMaxLon = new Vector3(minLon, maxLon, 0f);
        region.rect2D = GeoMath.GetRect2DFromMinMaxLatLon(region.minMaxLat, region.minMaxLon);
        // The middle of the box, not a centroid: latitudes 40 to 50 and longitudes 0 to 20 give
        // (45, 10), which may fall outside the outline.
        region.center = GeoMath.GetSpherePointFromLatLon2((minLat + maxLat) / 2f, (minLon + maxLon) / 2f);
        region.rect2DArea = region.rect2D.Width * region.rect2D.Height;
    }
}
