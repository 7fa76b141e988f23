/*
 * Checks the finer country set by asking which country lies at known places. The fixture loads the
 * globe once and the tests only read it, so they can run in any order. Small states are looked up
 * at their capitals by the small-region, exact and nearest searches, while disputed areas are
 * looked up at fixed coordinates by the exact search alone. The remaining tests tie cities to
 * countries through countryIndex.
 */
using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

/// <summary>The 1:50m countries the game's globes read, and the border rules applied to them.</summary>
public class FinerGeographyTests(FinerGlobeData data) : IClassFixture<FinerGlobeData>
{
    [Fact]
    public void Holds_at_least_235_entities_with_unique_names()
    {
        var countries = data.Globe.countries;
        Assert.True(countries.Length >= 235, $"{countries.Length} entities");
        // GetCountryIndex gives one index for a name, so a duplicate would leave an entity that
        // cannot be reached by its name.
        Assert.Equal(countries.Length, countries.Select(c => c.name).Distinct().Count());
    }

    /// <summary>
    /// Pairs of country and capital, used both as theory rows and as a plain list in the last test.
    /// Both names must match the data's own spelling, such as "Nukualofa".
    /// </summary>
    public static TheoryData<string, string> SmallStates => new()
    {
        { "Singapore", "Singapore" }, { "Malta", "Valletta" }, { "Bahrain", "Manama" }, { "Maldives", "Male" },
        { "Mauritius", "Port Louis" }, { "Andorra", "Andorra" }, { "Monaco", "Monaco" }, { "Liechtenstein", "Vaduz" },
        { "San Marino", "San Marino" }, { "Vatican City", "Vatican City" }, { "Barbados", "Bridgetown" },
        { "Samoa", "Apia" }, { "Tonga", "Nukualofa" },
    };

    // At this scale a harbour capital may lie just off its outline, and the Vatican's outline is a
    // few hundred metres west of it; the tiny-country search, a couple of km wide, finds them.
    private const float AimRadiusDegrees = 0.02f;

    [Theory]
    [MemberData(nameof(SmallStates))]
    public void Small_state_is_found_at_its_capital(string country, string capital)
    {
        // The radius of 0.02 degrees is about 2.2 km on the ground. The small-region search must
        // come first: when it succeeds, the exact search is skipped and cannot replace a tiny
        // state with the larger country around it.
        var city = data.City(capital, country);
        // As the aim picks: the smallest region near it, or else the region under it.
        Assert.True(data.Globe.FindSmallestCountryNear(city.sphereLocation, AimRadiusDegrees, out var c, out _)
            || data.Globe.GetCountryUnderMouse(city.sphereLocation, out c, out _), $"{capital}: no country");
        Assert.Equal(country, data.Globe.countries[c].name);
        Assert.True(data.Globe.FindCountryNear(city.sphereLocation, 10f, out c, out _), $"{capital}: nothing within 10 km");
        // The nearest-country search does not prefer small regions, so Italy is accepted too; it
        // surrounds San Marino and Vatican City.
        Assert.Contains(data.Globe.countries[c].name, new[] { country, "Italy" });
    }

    [Theory]
    [InlineData("Simferopol", 44.952, 34.102, "Ukraine")]
    [InlineData("Sevastopol", 44.600, 33.530, "Ukraine")]
    [InlineData("Kerch", 45.357, 36.468, "Ukraine")]
    [InlineData("Novorossiysk", 44.720, 37.770, "Russia")]
    [InlineData("Nicosia, north of the line", 35.200, 33.360, "Cyprus")]
    [InlineData("Kyrenia", 35.330, 33.320, "Cyprus")]
    [InlineData("Famagusta", 35.125, 33.940, "Cyprus")]
    [InlineData("Hargeisa", 9.560, 44.065, "Somalia")]
    [InlineData("Berbera", 10.435, 45.016, "Somalia")]
    [InlineData("Pristina", 42.663, 21.165, "Kosovo")]
    [InlineData("Taipei", 25.033, 121.565, "Taiwan")]
    [InlineData("Ramallah", 31.900, 35.200, "Palestine")]
    [InlineData("Laayoune", 27.150, -13.200, "Western Sahara")]
    public void Border_rules_place_the_point(string place, double lat, double lon, string country)
    {
        // The exact search has no tolerance, so each row's point must lie inside the outline.
        // Coordinates are used rather than city names, which keeps these rows independent of the
        // city list.
        Assert.True(data.Globe.GetCountryUnderMouse(GeoMath.GetSpherePointFromLatLon2(lat, lon), out var c, out _), place);
        Assert.Equal(country, data.Globe.countries[c].name);
    }

    /// <summary>
    /// The name must be gone while the land stays: Kyrenia and Hargeisa above still answer Cyprus
    /// and Somalia.
    /// </summary>
    [Theory]
    [InlineData("Northern Cyprus")]
    [InlineData("Somaliland")]
    public void Merged_entities_are_not_countries_of_their_own(string name) =>
        Assert.Equal(-1, data.Globe.GetCountryIndex(name));

    [Fact]
    public void Every_entity_with_a_capital_has_a_city()
    {
        // The two without any capital: no one lives there for good.
        var withoutCity = data.Globe.countries.Select((c, i) => (c.name, i))
            .Where(c => !data.Globe.cities.Any(city => city.countryIndex == c.i)).Select(c => c.name);
        // The comparison is ordered, so the two names stand in the order of the countries array.
        Assert.Equal(["Heard Island and McDonald Islands", "Antarctica"], withoutCity);
    }

    [Fact]
    public void Every_city_of_a_country_here_resolves_and_the_capitals_of_the_small_states_are_theirs()
    {
        // A capital with no country has index -1, and the array access then throws instead of
        // failing the comparison.
        foreach (var (country, capital) in SmallStates.Select(row => ((string)row[0], (string)row[1])))
            Assert.Equal(country, data.Globe.countries[data.City(capital, country).countryIndex].name);
        // Both cities have a country in this set, whereas the coarser set gives them -1.
        Assert.All(new[] { "Singapore", "Hong Kong" }, name =>
            Assert.True(data.Globe.cities.Single(c => c.name == name).countryIndex >= 0, name));
    }
}
