/*
 * Checks the exact search GetCountryUnderMouse on real data and on small made-up outlines. Cities
 * and chosen points pin down known answers, open ocean the misses, and GetCountryUnderMouseByWalk
 * serves as the plain reference for the indexed search. Tests that need another
 * countryHighlightMinSize build their own GlobeData, so the shared fixture keeps its settings.
 * That size matters throughout: above zero, a region's rectangle can answer where its outline
 * would not.
 */
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Tests.Globe;

public class RegionSearchTests(RealGlobeData data) : IClassFixture<RealGlobeData>
{
    /// <summary>
    /// Each pair must match one city and one country in the data letter for letter, accents
    /// included, because the lookup throws on none or several.
    /// </summary>
    public static TheoryData<string, string> Cities => new()
    {
        // Europe
        { "Paris", "France" }, { "Berlin", "Germany" }, { "Madrid", "Spain" }, { "Rome", "Italy" },
        { "Warsaw", "Poland" }, { "Vienna", "Austria" }, { "Prague", "Czechia" }, { "Budapest", "Hungary" },
        { "Bucharest", "Romania" }, { "Moscow", "Russia" }, { "Minsk", "Belarus" }, { "Belgrade", "Serbia" },
        { "Sofia", "Bulgaria" }, { "Bern", "Switzerland" }, { "Brussels", "Belgium" }, { "Pristina", "Kosovo" },
        // Asia
        { "Beijing", "China" }, { "Seoul", "South Korea" }, { "Delhi", "India" }, { "Tehran", "Iran" },
        { "Baghdad", "Iraq" }, { "Riyadh", "Saudi Arabia" }, { "Kabul", "Afghanistan" }, { "Ulaanbaatar", "Mongolia" },
        { "Kathmandu", "Nepal" }, { "Vladivostok", "Russia" }, { "Tashkent", "Uzbekistan" }, { "Ankara", "Türkiye" },
        { "Novosibirsk", "Russia" }, { "Hanoi", "Vietnam" },
        // Africa
        { "Cairo", "Egypt" }, { "Nairobi", "Kenya" }, { "Kinshasa", "DR Congo" }, { "Addis Ababa", "Ethiopia" },
        { "Johannesburg", "South Africa" }, { "Maseru", "Lesotho" }, { "Khartoum", "Sudan" }, { "Kampala", "Uganda" },
        { "Lusaka", "Zambia" }, { "Bamako", "Mali" }, { "Niamey", "Niger" }, { "Mogadishu", "Somalia" },
        // North America
        { "Chicago", "United States" }, { "Denver", "United States" }, { "Mexico City", "Mexico" },
        { "Ottawa", "Canada" }, { "Winnipeg", "Canada" }, { "Guatemala", "Guatemala" }, { "Anchorage", "United States" },
        // South America
        { "Brasilia", "Brazil" }, { "La Paz", "Bolivia" }, { "Bogota", "Colombia" }, { "Asuncion", "Paraguay" },
        { "Santiago", "Chile" }, { "Quito", "Ecuador" }, { "Córdoba", "Argentina" },
        // Oceania
        { "Canberra", "Australia" }, { "Perth", "Australia" }, { "Suva", "Fiji" }, { "Hamilton", "New Zealand" },
    };

    [Theory]
    [MemberData(nameof(Cities))]
    public void City_lies_in_its_own_country(string city, string country)
    {
        var location = data.City(city, country).sphereLocation;
        Assert.True(data.Globe.GetCountryUnderMouse(location, out var c, out var r), city);
        Assert.Equal(country, data.Globe.countries[c].name);
        // Confirms the region index as well: the outline returned must itself contain the city,
        // not merely belong to the right country.
        Assert.True(GeoMath.ContainsPoint2D(data.Globe.countries[c].regions[r].latlon,
            GeoMath.GetLatLonFromSpherePoint(location).X, GeoMath.GetLatLonFromSpherePoint(location).Y));
    }

    /// <summary>
    /// The rows favour awkward places: near the south pole, on both sides of the 180° meridian,
    /// where Russia and Fiji continue, and land far from its country's main region, such as (4,
    /// -53), which counts as France.
    /// </summary>
    [Theory]
    [InlineData(-80, 0, "Antarctica")]
    [InlineData(-85, 179.9, "Antarctica")]
    [InlineData(-85, -179.9, "Antarctica")]
    [InlineData(-89.5, 60, "Antarctica")]
    [InlineData(65.5, 179.5, "Russia")]
    [InlineData(65.5, -175, "Russia")]
    [InlineData(-16.3, -179.95, "Fiji")]
    [InlineData(46.5, 2.5, "France")]
    [InlineData(4, -53, "France")]
    [InlineData(72, -40, "Greenland")]
    public void Point_lies_in_its_country(double lat, double lon, string country)
    {
        Assert.True(data.Globe.GetCountryUnderMouse(GeoMath.GetSpherePointFromLatLon2(lat, lon), out var c, out _));
        Assert.Equal(country, data.Globe.countries[c].name);
    }

    /// <summary>
    /// Includes a point exactly on the 180° meridian and one next to the north pole, where boxes in
    /// latitude and longitude are most easily wrong.
    /// </summary>
    [Theory]
    [InlineData(0, -140)]
    [InlineData(-30, -20)]
    [InlineData(-30, 80)]
    [InlineData(45, -40)]
    [InlineData(0, 180)]
    [InlineData(-60, 0)]
    [InlineData(30, -150)]
    [InlineData(89.9, 0)]
    public void Open_ocean_finds_nothing(double lat, double lon)
    {
        Assert.False(data.Globe.GetCountryUnderMouse(GeoMath.GetSpherePointFromLatLon2(lat, lon), out var c, out var r));
        Assert.Equal((-1, -1), (c, r));
    }

    [Fact]
    public void A_highlighted_region_that_holds_the_point_answers_first()
    {
        // Lesotho lies inside South Africa's outer ring; the smaller country normally wins.
        var maseru = data.City("Maseru", "Lesotho").sphereLocation;
        var southAfrica = data.Globe.GetCountryIndex("South Africa");
        // Settles the normal answer first. Only because Lesotho wins here does the second call
        // prove that the highlighted region changed the outcome.
        data.Globe.GetCountryUnderMouse(maseru, out var lesotho, out _);
        Assert.Equal("Lesotho", data.Globe.countries[lesotho].name);

        var main = data.Globe.countries[southAfrica].mainRegionIndex;
        // The two extra arguments name the highlighted country and region. As its outer ring holds
        // the point, it is answered before any smaller country is considered.
        Assert.True(data.Globe.GetCountryUnderMouse(maseru, southAfrica, main, out var c, out var r));
        Assert.Equal((southAfrica, main), (c, r));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(8f)]
    public void Indexed_search_answers_like_the_plain_walk(float minSize)
    {
        // A globe of its own for each size, read after the size is set, so the fixture stays
        // untouched.
        var globe = new GlobeData { countryHighlightMinSize = minSize };
        globe.ReadCountriesPackedString(new ResourceStore(null));
        foreach (var p in SpherePoints.Even(20_000, 7))
        {
            var indexed = globe.GetCountryUnderMouse(p, out var c1, out var r1);
            // The walk is the reference. Hit, country and region must all agree, so the index may
            // not even change which of two overlapping countries wins.
            var walked = globe.GetCountryUnderMouseByWalk(p, out var c2, out var r2);
            Assert.Equal((walked, c2, r2), (indexed, c1, r1));
        }
    }

    [Fact]
    public void Enlarged_rectangle_of_a_tiny_island_answers_without_the_outline()
    {
        // A 0.5° island; with a minimum size of 3 a point 1° away is still answered with it.
        var globe = new GlobeData { countryHighlightMinSize = 3f };
        globe.ReadCountriesPackedString("Isle$Sea$0,0;2500000,0;2500000,2500000;0,2500000");
        // The island ends at 0.5° north, so the point at 1.2° lies 0.7° beyond its edge and only
        // the enlarged rectangle can hold it.
        Assert.True(globe.GetCountryUnderMouse(GeoMath.GetSpherePointFromLatLon2(1.2, 0.2), out var c, out _));
        Assert.Equal(0, c);
        // The size is changed without reading the countries again, so the next search must respect
        // the new value rather than a rectangle enlarged earlier.
        globe.countryHighlightMinSize = 0f;
        Assert.False(globe.GetCountryUnderMouse(GeoMath.GetSpherePointFromLatLon2(1.2, 0.2), out _, out _));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Candidate_regions_grow_past_one_hundred(float minSize, bool found)
    {
        // 150 countries with the same triangle: the point at (8, 8) is inside every box but outside every outline.
        var triangle = "0,0;50000000,0;0,50000000";
        var text = string.Join("|", Enumerable.Range(0, 150).Select(i => $"T{i}$X${triangle}"));
        var globe = new GlobeData { countryHighlightMinSize = minSize };
        globe.ReadCountriesPackedString(text);

        Assert.Equal(found, globe.GetCountryUnderMouse(GeoMath.GetSpherePointFromLatLon2(8, 8), out _, out _));
        // All 150 regions pass the box test at this point, so the candidate array must have grown
        // to hold each of them.
        Assert.Equal(150, globe.candidateRegions.Length);
    }
}
