/*
 * Checks how GlobeData turns packed city text into City objects and how it rejects malformed text.
 * Countries have to be read first, because each city names its country and the reader resolves
 * that name to an index.
 */
using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

public class PackedCityReaderTests
{
    /// <summary>
    /// One country with a single triangle; divided by 5,000,000 the corners are (0,0), (1,0) and
    /// (1,1) degrees.
    /// </summary>
    private const string Countries = "Land$Europe$0,0;5000000,0;5000000,5000000";

    [Fact]
    public void Reads_cities_and_resolves_their_countries()
    {
        var globe = new GlobeData();
        globe.ReadCountriesPackedString(Countries);
        // Coordinates share the scale of 5,000,000, so 1000000, -500000 and 2500000 become 0.2,
        // -0.1 and 0.5. No country is called Sea, so Port keeps index -1, and the closing bar adds
        // no third city.
        globe.ReadCitiesPackedString("Capital$Land$120000$1000000$-500000$2500000|Port$Sea$900$0$0$-2500000|");

        Assert.Equal(2, globe.cities.Count);
        var capital = globe.cities[0];
        Assert.Equal(("Capital", 0, 120000), (capital.name, capital.countryIndex, capital.population));
        Assert.Equal(new System.Numerics.Vector3(0.2f, -0.1f, 0.5f), capital.sphereLocation);
        Assert.Equal(-1, globe.cities[1].countryIndex);
        var copy = capital.Clone();
        Assert.Equal((capital.name, capital.countryIndex, capital.sphereLocation, capital.population),
            (copy.name, copy.countryIndex, copy.sphereLocation, copy.population));
    }

    [Theory]
    [InlineData("Capital$Land$120000$1$2", "city piece 0")]
    [InlineData("A$Land$1$0$0$0|B$Land$many$0$0$0", "city piece 1")]
    [InlineData("A$Land$1$0$0$0|B$Land$5$0$zero$0", "city piece 1")]
    [InlineData("A$Land$-5$0$0$0", "city piece 0")]
    [InlineData("A$Land$5$1e300$0$0", "city piece 0")]
    [InlineData("A$Land$5$0$0$0|B$Land$5$0$90000000$0", "city piece 1")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA$Land$5$0$0$0", "city piece 0")]
    public void Malformed_text_names_the_resource_and_the_piece(string text, string piece)
    {
        var globe = new GlobeData();
        globe.ReadCountriesPackedString(Countries);
        var ex = Assert.Throws<GeodataFormatException>(() => globe.ReadCitiesPackedString(text, "Geodata/test"));
        Assert.Equal("Geodata/test", ex.Resource);
        Assert.StartsWith(piece, ex.Piece);
        // Reading is all or nothing: even where piece 0 is sound and piece 1 fails, no city is
        // kept.
        Assert.Empty(globe.cities);
    }
}
