/*
 * Checks how packed country text becomes countries and regions, which values are derived on the
 * way, and how failures are reported. Bars separate countries, dollar signs the fields, asterisks
 * the regions and semicolons the points; P and Square build such text from degrees so the expected
 * values stay readable. The tests feed it to ReadCountriesPackedString and inspect the resulting
 * GlobeData, or expect a GeodataFormatException that names the resource and the piece at fault.
 * The last test covers what a cloned region shares with its source.
 */
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Tests.Globe;

public class PackedCountryReaderTests
{
    // Packed points: degrees × 5,000,000.
    private static string P(double lat, double lon) => $"{lat * 5_000_000:0},{lon * 5_000_000:0}";

    /// <summary>
    /// Lists four corners without repeating the first, so the outline is closed implicitly.
    /// Square(10, 10, 4) runs through (10,10), (14,10), (14,14) and (10,14).
    /// </summary>
    private static string Square(double lat, double lon, double size) =>
        $"{P(lat, lon)};{P(lat + size, lon)};{P(lat + size, lon + size)};{P(lat, lon + size)}";

    [Fact]
    public void Reads_countries_regions_and_sorts_by_main_region_area()
    {
        // Big has regions of about 1 and 16 square degrees, Small one of about 4. Only Big's
        // second region puts it after Small, so ranking by region 0 would show up as a wrong
        // order.
        var text = $"Big$Europe${Square(0, 0, 1)}*{Square(10, 10, 4)}|Small$Asia${Square(20, 20, 2)}|";
        var globe = new GlobeData();
        globe.ReadCountriesPackedString(text);

        Assert.Equal(["Big", "Small"], globe.countries.Select(c => c.name));
        Assert.Equal("Europe", globe.countries[0].continent);
        Assert.Equal(1, globe.countries[0].mainRegionIndex);
        // The country takes its centre from its main region, not from region 0 or an average of
        // the two.
        Assert.Equal(globe.countries[0].regions[1].center, globe.countries[0].center);
        // The countries array keeps the order of the text, while sortedCountries ascends by the
        // area of the main region.
        Assert.Equal(["Small", "Big"], globe.sortedCountries.Select(c => c.name));
        var region = globe.countries[0].regions[1];
        Assert.Same(globe.countries[0], region.entity);
        Assert.Equal(1, region.regionIndex);
        // X is the lowest and Y the highest latitude of the outline: 10 and 10 + 4.
        Assert.Equal(new System.Numerics.Vector3(10, 14, 0), region.minMaxLat);
        Assert.Equal(region.rect2D.Width * region.rect2D.Height, region.rect2DArea);
        Assert.Equal(1, globe.GetCountryIndex("Small"));
        Assert.Equal(1, globe.GetCountryIndex(globe.countries[1]));
        Assert.Equal(-1, globe.GetCountryIndex("Nowhere"));
    }

    [Fact]
    public void Consecutive_repeats_fold_but_distant_repeats_stay()
    {
        // Six points go in. The second (0,0) directly follows the first and is dropped; the one
        // after (1,1) stays, which leaves five, with that return to the origin at index 3.
        var text = $"A$B${P(0, 0)};{P(0, 0)};{P(1, 0)};{P(1, 1)};{P(0, 0)};{P(0, 1)}";
        var globe = new GlobeData();
        globe.ReadCountriesPackedString(text);

        var region = globe.countries[0].regions[0];
        Assert.Equal(5, region.points.Length);
        Assert.Equal(5, region.latlon.Length);
        Assert.Equal(new Vector2d(0, 0), region.latlon[3]);
    }

    [Fact]
    public void Equal_areas_keep_region_zero_as_main()
    {
        var globe = new GlobeData();
        // Both squares measure 1° by 1°, so a later region must be strictly larger to take over as
        // main.
        globe.ReadCountriesPackedString($"A$B${Square(0, 0, 1)}*{Square(5, 5, 1)}");
        Assert.Equal(0, globe.countries[0].mainRegionIndex);
    }

    [Fact]
    public void A_shared_name_maps_to_the_later_country()
    {
        var globe = new GlobeData();
        // Twin stands at index 0 and again at index 2. The later entry wins, and asking twice
        // checks that a repeated lookup agrees with the first.
        globe.ReadCountriesPackedString($"Twin$X${Square(0, 0, 1)}|Other$X${Square(5, 5, 1)}|Twin$Y${Square(9, 9, 1)}");
        Assert.Equal(2, globe.GetCountryIndex("Twin"));
        Assert.Equal(2, globe.GetCountryIndex("Twin"));
    }

    /// <summary>
    /// The expected text grows more exact the further reading gets: a numbered piece before the
    /// name is known, then country, region and point, all counted from zero. Text without any
    /// country blames the resource as a whole. The numeric rows cover values that do not parse,
    /// lack their second half or leave the range, such as -100000000000, which would be -20,000
    /// degrees.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "OnlyAName", "country piece 0" },
        { $"A$B${Square(0, 0, 1)}|Nameless", "country piece 1" },
        { $"A$B${P(0, 0)};{P(1, 0)};12x,5", "country 0 \"A\", region 0, point 2" },
        { $"A$B${Square(0, 0, 1)}*{P(0, 0)};300", "country 0 \"A\", region 1, point 1" },
        { "A$B$;;;", "country 0 \"A\", region 0" },
        { $"A$B${Square(0, 0, 1)}|Empty$Asia", "country 1 \"Empty\"" },
        { "", "resource" },
        { " \n", "resource" },
        { "|||", "resource" },
        { $"A$B${P(0, 0)};1e300,5;{P(1, 1)}", "country 0 \"A\", region 0, point 1" },
        { $"A$B${P(0, 0)};{P(1, 0)};5,1e300", "country 0 \"A\", region 0, point 2" },
        { $"A$B${P(0, 0)};-100000000000,0", "country 0 \"A\", region 0, point 1" },
        { $"{new string('N', 5_000_000)}$B${Square(0, 0, 1)}", "country piece 0" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_text_names_the_resource_and_the_piece(string text, string piece)
    {
        var globe = new GlobeData();
        var ex = Assert.Throws<GeodataFormatException>(() => globe.ReadCountriesPackedString(text, "Geodata/test"));
        Assert.Equal("Geodata/test", ex.Resource);
        Assert.StartsWith(piece, ex.Piece);
        Assert.Contains("Geodata/test", ex.Message);
        // A valid first country is dropped as well when a later one fails, so the globe never
        // holds half of a text.
        Assert.Empty(globe.countries);
        Assert.Empty(globe.sortedCountries);
    }

    [Theory]
    [InlineData("Geodata/nothing-here")]
    [InlineData("../secrets")]
    public void Missing_resource_names_it(string name)
    {
        var globe = new GlobeData();
        // The random folder name ensures that the directory does not exist, so both lookups fail
        // for want of a file.
        var resources = new ResourceStore(Path.Combine(Path.GetTempPath(), "no-such-resources-" + Guid.NewGuid()));
        var ex = Assert.Throws<GeodataFormatException>(() => GeodataResource.LoadText(resources, name));
        Assert.Equal(name, ex.Resource);
        Assert.Contains("missing", ex.Message);
        // The overload that takes a store picks the resource name itself, here the default one,
        // and must report that name.
        ex = Assert.Throws<GeodataFormatException>(() => globe.ReadCountriesPackedString(resources));
        Assert.Equal(GeodataResource.Countries, ex.Resource);
    }

    [Fact]
    public void Region_clone_owns_its_arrays_and_shares_its_entity()
    {
        var globe = new GlobeData();
        globe.ReadCountriesPackedString($"A$B${Square(0, 0, 1)}");
        var region = globe.countries[0].regions[0];
        var copy = region.Clone();
        // Writes to the copy's two arrays and its neighbour list; the assertions below then show
        // that the source region kept its own. The entity, by contrast, stays the same object in
        // both.
        copy.latlon[0] = new Vector2d(9, 9);
        copy.points[0] = System.Numerics.Vector3.One;
        copy.neighbours.Add(region);

        Assert.Equal(new Vector2d(0, 0), region.latlon[0]);
        Assert.NotEqual(System.Numerics.Vector3.One, region.points[0]);
        Assert.Empty(region.neighbours);
        Assert.Same(region.entity, copy.entity);
        Assert.Equal((region.rect2D, region.regionIndex), (copy.rect2D, copy.regionIndex));
    }
}
