/*
 * Checks that the loaded countries and cities keep the properties the globe's code can lean on:
 * unique names, usable outlines, and cities tied to the expected country. The tests read one globe
 * from the class fixture, which xUnit builds once and shares between them, so none of them may
 * change it. A city points to its country by index into the countries array, with -1 for no
 * country.
 */
using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

public class GeodataResourceTests(RealGlobeData data) : IClassFixture<RealGlobeData>
{
    private static readonly string[] ShownCities =
    [
        "New York", "Boston", "Amsterdam", "Shanghai", "Moscow", "Toronto", "London", "Melbourne", "Madrid",
        "Berlin", "Seoul", "Brussels", "Sydney", "Washington", "Beijing", "Chicago", "Los Angeles",
        "Singapore", "Hong Kong", "Tokyo", "Paris", "Rome",
    ];

    [Fact]
    public void Countries_have_unique_names_a_continent_and_regions()
    {
        var countries = data.Globe.countries;
        Assert.True(countries.Length > 150);
        Assert.Equal(countries.Length, countries.Select(c => c.name).Distinct().Count());
        Assert.All(countries, c => Assert.False(string.IsNullOrWhiteSpace(c.continent), c.name));
        Assert.All(countries, c => Assert.NotEmpty(c.regions));
        Assert.Equal(countries.Length, data.Globe.sortedCountries.Length);
    }

    [Fact]
    public void Regions_are_outlines_of_the_plain_lat_lon_plane()
    {
        foreach (var country in data.Globe.countries)
            foreach (var region in country.regions)
            {
                var ll = region.latlon;
                // Repeated points are allowed in an outline, so only distinct ones count towards
                // the three needed to enclose an area.
                Assert.True(ll.Distinct().Count() >= 3, $"{country.name} region {region.regionIndex}");
                for (var i = 0; i < ll.Length; i++)
                {
                    // The remainder wraps the last point to the first, so the closing edge is
                    // checked too: with 4 points, i = 3 is paired with point 0.
                    var next = ll[(i + 1) % ll.Length];
                    // Y is the longitude. An edge stepping from 179 to -179 would differ by 358
                    // and fail, so no edge may jump across the 180 degree line.
                    Assert.True(Math.Abs(next.Y - ll[i].Y) <= 180, $"{country.name} region {region.regionIndex} point {i}");
                }
            }
    }

    [Theory]
    [InlineData("United States")]
    [InlineData("DR Congo")]
    [InlineData("Bosnia and Herzegovina")]
    [InlineData("Kosovo")]
    [InlineData("Northern Cyprus")]
    [InlineData("Somaliland")]
    public void Common_names_are_used(string name) => Assert.True(data.Globe.GetCountryIndex(name) >= 0, name);

    [Fact]
    public void Every_default_marker_city_occurs_once()
    {
        // Assert.Single fails on a missing name as well as on a repeated one.
        foreach (var name in ShownCities) Assert.Single(data.Globe.cities, c => c.name == name);
    }

    /// <summary>
    /// City names recur around the world, so the country shows that the right one was kept.
    /// </summary>
    [Theory]
    [InlineData("London", "United Kingdom")]
    [InlineData("Sydney", "Australia")]
    [InlineData("Melbourne", "Australia")]
    [InlineData("Los Angeles", "United States")]
    [InlineData("Washington", "United States")]
    [InlineData("Moscow", "Russia")]
    public void Default_marker_cities_are_the_ones_a_player_means(string city, string country) =>
        Assert.Equal(country, data.Globe.countries[data.Globe.cities.Single(c => c.name == city).countryIndex].name);

    [Theory]
    [InlineData("Hong Kong")]
    [InlineData("Singapore")]
    public void Cities_of_places_that_are_not_countries_here_have_no_country(string city) =>
        Assert.Equal(-1, data.Globe.cities.Single(c => c.name == city).countryIndex);

    [Fact]
    public void Cities_keep_the_population_rule() =>
        Assert.All(data.Globe.cities, c => Assert.True(c.population > 0, c.name));
}
