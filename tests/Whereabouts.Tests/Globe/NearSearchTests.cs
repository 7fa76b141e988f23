/*
 * Checks two tolerant lookups, FindCountryNear with a reach in kilometres and
 * FindSmallestCountryNear with a radius in degrees, against known places, the exact search
 * GetCountryUnderMouse, and a brute-force distance to outline vertices. NearestVertexKm and
 * HaversineKm supply that distance without touching the index under test, so they serve as an
 * independent yardstick. The class fixture hands one loaded globe to all the tests here, so a test
 * that changes a setting has to put it back. Two tests also measure allocations, which only works
 * after an earlier pass has built the indexes.
 */
using System.Numerics;
using Globe.Geodata;
using TestSupport;

namespace Whereabouts.Tests.Globe;

/// <summary>The forgiving searches on the 1:50m countries: near a coast, and the smallest region near the aim.</summary>
public class NearSearchTests(FinerGlobeData data) : IClassFixture<FinerGlobeData>
{
    /// <summary>
    /// Reach in kilometres for the coastal cases. The open-ocean test uses it beside 100 km to show
    /// that a wider reach still finds nothing there.
    /// </summary>
    private const float CoastKm = 25f;

    // Harbour fronts and beaches, where a point may fall just into the sea at this scale.
    public static TheoryData<string, double, double, string> CoastalCities => new()
    {
        // Europe
        { "Lisbon", 38.707, -9.136, "Portugal" }, { "Marseille", 43.296, 5.370, "France" },
        { "Naples", 40.852, 14.268, "Italy" }, { "Bergen", 60.392, 5.322, "Norway" },
        { "Odessa", 46.482, 30.723, "Ukraine" }, { "Dubrovnik", 42.650, 18.094, "Croatia" },
        { "Reykjavik", 64.146, -21.942, "Iceland" }, { "Valletta", 35.899, 14.514, "Malta" },
        { "Monaco", 43.738, 7.424, "Monaco" },
        // Asia
        { "Mumbai", 18.940, 72.835, "India" }, { "Colombo", 6.927, 79.861, "Sri Lanka" },
        { "Vladivostok", 43.115, 131.885, "Russia" }, { "Busan", 35.100, 129.040, "South Korea" },
        { "Denpasar", -8.650, 115.217, "Indonesia" }, { "Manama", 26.228, 50.586, "Bahrain" },
        { "Male", 4.175, 73.509, "Maldives" },
        // Africa
        { "Cape Town", -33.925, 18.424, "South Africa" }, { "Dakar", 14.693, -17.447, "Senegal" },
        { "Mombasa", -4.043, 39.668, "Kenya" }, { "Alexandria", 31.200, 29.918, "Egypt" },
        { "Port Louis", -20.161, 57.499, "Mauritius" }, { "Lagos", 6.455, 3.394, "Nigeria" },
        // North America
        { "Halifax", 44.649, -63.575, "Canada" }, { "Havana", 23.136, -82.359, "Cuba" },
        { "Honolulu", 21.307, -157.858, "United States" }, { "Bridgetown", 13.098, -59.618, "Barbados" },
        { "Vancouver", 49.283, -123.121, "Canada" },
        // South America
        { "Valparaíso", -33.046, -71.620, "Chile" }, { "Mar del Plata", -38.005, -57.543, "Argentina" },
        { "Rio de Janeiro", -22.907, -43.173, "Brazil" }, { "Cartagena", 10.391, -75.479, "Colombia" },
        { "Montevideo", -34.906, -56.191, "Uruguay" },
        // Oceania
        { "Apia", -13.833, -171.767, "Samoa" }, { "Nuku'alofa", -21.139, -175.204, "Tonga" },
        { "Hobart", -42.882, 147.327, "Australia" }, { "Wellington", -41.287, 174.776, "New Zealand" },
        // Antarctica
        { "McMurdo Station", -77.846, 166.676, "Antarctica" },
    };

    /// <summary>
    /// The rows give latitude, longitude and the expected country name, which has to match the name
    /// in the data exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoastalCities))]
    public void Coastal_city_finds_its_own_country(string city, double lat, double lon, string country)
    {
        Assert.True(data.Globe.FindCountryNear(GeoMath.GetSpherePointFromLatLon2(lat, lon), CoastKm, out var c, out var r), city);
        Assert.Equal(country, data.Globe.countries[c].name);
        // A hit must also give a region index that is valid for the country found, from 0 to the
        // region count minus one.
        Assert.InRange(r, 0, data.Globe.countries[c].regions.Count - 1);
    }

    [Theory]
    [InlineData(-40, -120)]
    [InlineData(30, -40)]
    [InlineData(-30, 80)]
    [InlineData(45, -150)]
    [InlineData(10, -30)]
    [InlineData(-15, -100)]
    [InlineData(55, -20)]
    [InlineData(-50, 150)]
    public void Open_ocean_finds_nothing(double lat, double lon)
    {
        var p = GeoMath.GetSpherePointFromLatLon2(lat, lon);
        // Tests the row itself first: if a vertex lay within 100 km, a miss below would be wrong
        // and the row badly chosen.
        Assert.True(NearestVertexKm(p) > 100, "the point is not 100 km off every coast");
        foreach (var km in new[] { CoastKm, 100f })
        {
            Assert.False(data.Globe.FindCountryNear(p, km, out var c, out var r), $"{km} km");
            // A miss sets both indexes to -1, so callers cannot mistake a leftover 0 for the first
            // country.
            Assert.Equal((-1, -1), (c, r));
        }
    }

    /// <summary>
    /// Compares the tolerant search with two references over 3000 points. Where the exact search
    /// hits, both must agree; elsewhere the distance to the vertices bounds what may and may not be
    /// found.
    /// </summary>
    [Fact]
    public void Agrees_with_the_exact_search_inside_and_with_the_outline_vertices_outside()
    {
        const float km = 60f;
        foreach (var p in SpherePoints.Even(3000, 7))
        {
            var exact = data.Globe.GetCountryUnderMouse(p, out var ec, out var er);
            var near = data.Globe.FindCountryNear(p, km, out var c, out var r);
            if (exact)
            {
                // The reach must not override an outline that holds the point, even when a
                // neighbour's border is only metres away, so both country and region have to
                // match.
                Assert.Equal((ec, er), (c, r));
                continue;
            }
            // The nearest vertex is never closer than the nearest piece of outline, so this number
            // is an upper bound on the true distance. A value over 60 therefore proves nothing: an
            // edge between two distant vertices may still pass within reach, and a hit is allowed.
            var vertex = NearestVertexKm(p);
            // A vertex within reach means an outline within reach; a hit's own outline must be near.
            if (vertex <= km) Assert.True(near, $"vertex {vertex:F1} km away, nothing found");
            // Measured only on the region returned. The 30 km of slack covers hits on the middle
            // of an edge: an outline 55 km away whose nearest vertex is 80 km away passes, because
            // the limit is 90.
            if (near) Assert.True(NearestVertexKm(p, c, r) <= km + 30, "the region found is far off");
        }
    }

    [Fact]
    public void Zero_distance_is_the_exact_search()
    {
        // The latitude of Valparaíso, but 0.08° further west, which at 33° south is about 7.5 km
        // out to sea: off the outline, yet well within the 25 km used below.
        var coast = GeoMath.GetSpherePointFromLatLon2(-33.046, -71.70);
        // Without this the zero-distance miss would say nothing, since the point must first be
        // shown to lie outside each outline.
        Assert.False(data.Globe.GetCountryUnderMouse(coast, out _, out _));
        Assert.False(data.Globe.FindCountryNear(coast, 0f, out var c, out _));
        Assert.Equal(-1, c);
        Assert.True(data.Globe.FindCountryNear(coast, CoastKm, out c, out _));
        Assert.Equal("Chile", data.Globe.countries[c].name);
    }

    [Fact]
    public void The_forgiving_search_does_not_change_the_exact_search_with_a_highlight_size()
    {
        var p = GeoMath.GetSpherePointFromLatLon2(43.94, 12.45); // San Marino
        // Set on the shared fixture. The finally block puts 0 back even when an assertion fails;
        // otherwise later tests in this class would run their exact searches with a size of 5.
        data.Globe.countryHighlightMinSize = 5f;
        try
        {
            // With a highlight size above zero the exact search may answer from enlarged
            // rectangles. The tolerant search has to keep returning the small country that really
            // surrounds the point.
            Assert.True(data.Globe.FindCountryNear(p, CoastKm, out var c, out _));
            Assert.Equal("San Marino", data.Globe.countries[c].name);
        }
        finally
        {
            data.Globe.countryHighlightMinSize = 0f;
        }
    }

    /// <summary>
    /// A null country means that nothing may be found. The radius is an angle, and one degree of
    /// arc is about 111 km, so 0.2 reaches roughly 22 km and 0.1 roughly 11 km.
    /// </summary>
    [Theory]
    [InlineData(41.95, 12.50, 0.2f, "Vatican City")]   // Rome's north-east, 6 km off
    [InlineData(43.75, 7.50, 0.1f, "Monaco")]          // the sea east of Monaco
    [InlineData(47.20, 9.60, 0.2f, "Liechtenstein")]   // Austria's edge
    [InlineData(43.90, 12.60, 0.2f, "San Marino")]
    [InlineData(13.30, -59.40, 0.5f, "Barbados")]      // open sea east of the island
    [InlineData(48.85, 2.35, 0.5f, null)]              // Paris: no outline that close
    public void Smallest_region_near_the_aim(double lat, double lon, float radiusDegrees, string? country)
    {
        var found = data.Globe.FindSmallestCountryNear(GeoMath.GetSpherePointFromLatLon2(lat, lon), radiusDegrees, out var c, out _);
        // Turns the nullable name into the expected result: a name demands a hit, null demands a
        // miss.
        Assert.Equal(country != null, found);
        if (country != null) Assert.Equal(country, data.Globe.countries[c].name);
    }

    [Fact]
    public void Searches_allocate_nothing_after_the_first_call()
    {
        var points = SpherePoints.Even(500, 3);
        // Both searches build their indexes, and size their scratch space to the busiest point, on a
        // first pass; the same calls again must allocate nothing.
        foreach (var p in points)
        {
            data.Globe.FindCountryNear(p, CoastKm, out _, out _);
            data.Globe.FindSmallestCountryNear(p, 1f, out _, out _);
        }
        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var p in points)
        {
            data.Globe.FindCountryNear(p, CoastKm, out _, out _);
            data.Globe.FindSmallestCountryNear(p, 1f, out _, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The index belongs to the shared geography, not to one GlobeData. The first loop builds it
    /// through the fixture's globe, and a second globe bound to that geography must then search
    /// without building anything.
    /// </summary>
    [Fact]
    public void A_later_globe_of_the_same_geography_shares_the_index_and_its_first_search_allocates_nothing()
    {
        var points = SpherePoints.Even(500, 3);
        foreach (var p in points) data.Globe.FindCountryNear(p, CoastKm, out _, out _);
        // A later level's globe: fresh countries over the same model.
        var later = new GlobeData { countriesResource = data.Globe.countriesResource };
        // Binding comes before the counter is read, because making the later globe's own countries
        // allocates and is not what is measured.
        later.Use(data.Globe.geography!);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = later.FindCountryNear(GeoMath.GetSpherePointFromLatLon2(48.85, 2.35), CoastKm, out var c, out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(found);
        Assert.Equal("France", later.countries[c].name);
    }

    [Fact]
    public void A_point_of_zero_length_finds_nothing()
    {
        // The zero vector has no direction and so no latitude or longitude. The search must report
        // a plain miss rather than pick some country by chance.
        Assert.False(data.Globe.FindSmallestCountryNear(Vector3.Zero, 1f, out var c, out _));
        Assert.Equal(-1, c);
    }

    /// <summary>
    /// Walks each vertex and keeps the smallest great-circle distance. The default of -1 switches a
    /// filter off; a country and region together limit the walk to one outline. If the filters
    /// match nothing the result is double.MaxValue, which fails any "within reach" check instead of
    /// passing it.
    /// </summary>
    private double NearestVertexKm(Vector3 p, int country = -1, int region = -1)
    {
        // X is the latitude and Y the longitude, both in degrees, in this result as in the latlon
        // arrays below.
        var ll = GeoMath.GetLatLonFromSpherePoint(p);
        var best = double.MaxValue;
        for (var c = 0; c < data.Globe.countries.Length; c++)
        {
            if (country >= 0 && c != country) continue;
            foreach (var reg in data.Globe.countries[c].regions)
            {
                // Compares the region's own regionIndex, so the filter relies on that number
                // matching the index the search returns.
                if (region >= 0 && reg.regionIndex != region) continue;
                foreach (var v in reg.latlon) best = Math.Min(best, HaversineKm(ll.X, ll.Y, v.X, v.Y));
            }
        }
        return best;
    }

    /// <summary>
    /// Haversine distance between two points given in degrees. One degree of latitude gives a =
    /// sin²(0.5°), hence 2 × 6371.0088 × 0.0087266, about 111.2 km.
    /// </summary>
    private static double HaversineKm(double lat1, double lon1, double lat2, double lon2)
    {
        const double rad = Math.PI / 180;
        var dLat = (lat2 - lat1) * rad;
        var dLon = (lon2 - lon1) * rad;
        var a = Math.Sin(dLat / 2) * Math.Sin(dLat / 2)
                + Math.Cos(lat1 * rad) * Math.Cos(lat2 * rad) * Math.Sin(dLon / 2) * Math.Sin(dLon / 2);
        // For nearly opposite points rounding can lift the root just above 1, where Asin returns
        // NaN; the cap keeps the result at half the circumference.
        return 2 * 6371.0088 * Math.Asin(Math.Min(1, Math.Sqrt(a)));
    }
}
