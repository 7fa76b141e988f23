/*
 * Turns outline text into a grid of land cells that can be queried by degrees. FromCountries
 * parses one ring at a time and passes it to Fill, which marks the cells whose centres it
 * encloses; IsLand then looks up a single cell. Marks are never cleared, so overlapping rings
 * merge and a ring inside another cuts no hole.
 */
namespace Icon;

/// <summary>
/// Where the land is, as a latitude/longitude grid filled from the game's own country outlines
/// (assets/Resources/Geodata, "lat,lon" points times 5,000,000).
/// </summary>
public sealed class LandMask
{
    private const double Scale = 5_000_000.0;
    private readonly bool[] _land;
    private readonly int _width;
    private readonly int _height;

    private LandMask(int width, int height)
    {
        _width = width;
        _height = height;
        _land = new bool[width * height];
    }

    public static LandMask FromCountries(string text, int width = 2048)
    {
        var mask = new LandMask(width, width / 2);
        foreach (var country in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = country.Split('$');
            // The rings sit in the last $ field; a point 250000000,50000000 becomes 50° north, 10°
            // east.
            foreach (var region in fields[^1].Split('*', StringSplitOptions.RemoveEmptyEntries))
            {
                var ring = region.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p =>
                {
                    var ll = p.Split(',');
                    return (Lat: long.Parse(ll[0]) / Scale, Lon: long.Parse(ll[1]) / Scale);
                }).ToArray();
                if (ring.Length >= 3) mask.Fill(ring);
            }
        }
        return mask;
    }

    /// <summary>True when the point (degrees) lies on land.</summary>
    public bool IsLand(double lat, double lon)
    {
        var x = (int)((lon + 180.0) / 360.0 * _width);
        var y = (int)((90.0 - lat) / 180.0 * _height);
        // Longitude wraps: 180° gives column 2048 of 2048, which becomes 0. Latitude is clamped,
        // since -90° would give one row too many.
        x = ((x % _width) + _width) % _width;
        y = Math.Clamp(y, 0, _height - 1);
        return _land[y * _width + x];
    }

    // Even-odd scanline fill in the grid's own plate carrée coordinates.
    private void Fill((double Lat, double Lon)[] ring)
    {
        var crossings = new List<double>();
        for (var y = 0; y < _height; y++)
        {
            var lat = 90.0 - (y + 0.5) * 180.0 / _height;
            crossings.Clear();
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            {
                var (a, b) = (ring[i], ring[j]);
                // Keeps only edges whose ends lie on different sides of the row's centre line, so
                // horizontal edges never reach the division below.
                if ((a.Lat > lat) == (b.Lat > lat)) continue;
                crossings.Add(a.Lon + (lat - a.Lat) / (b.Lat - a.Lat) * (b.Lon - a.Lon));
            }
            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                // Fills cells whose centre, x + 0.5, lies between the crossings: at width 2048, 0°
                // to 1° spans 1024 to 1029.69 and fills columns 1024 to 1029.
                var from = (int)Math.Ceiling((crossings[k] + 180.0) / 360.0 * _width - 0.5);
                var to = (int)Math.Floor((crossings[k + 1] + 180.0) / 360.0 * _width - 0.5);
                for (var x = Math.Max(0, from); x <= Math.Min(_width - 1, to); x++) _land[y * _width + x] = true;
            }
        }
    }
}
