/*
 * Holds the shipped country facts to three promises: they join to the globe's entities, their
 * sample rows carry the right values, and broken text is refused with a precise error. The join
 * and value tests read through the one store in Shipped. The error tests take only the header line
 * from that store and put made-up rows beneath it, so parsing gets past the header and fails in
 * the row under test.
 */
using Globe.Facts;
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Tests.Globe;

/// <summary>The shipped country facts, their reading and their join to the 1:50m globe.</summary>
public class CountryFactsTests
{
    private static readonly ResourceStore Shipped = new(null);

    // Places the 1:50m globe does not draw apart; SOURCES.md gives the policy for each.
    private static readonly string[] RowsWithoutEntity =
    [
        "BES", "BVT", "GIB", "GLP", "GUF", "MTQ", "MYT", "REU", "SJM", "TKL", "TUV", "UMI",
    ];

    [Fact]
    public void Every_entity_of_the_globe_has_a_row_and_the_rest_are_the_listed_ones()
    {
        var join = CountryFactsJoin.Load(Shipped);
        Assert.Empty(join.EntitiesWithoutRow);
        // The comparison is by sequence, so a code added to RowsWithoutEntity must go in its
        // ordinal place as well as be present.
        Assert.Equal(RowsWithoutEntity, join.RowsWithoutEntity.Select(r => r.Cca3).Order(StringComparer.Ordinal));
        // Assert.Same compares references: a second load from the same store must hand back the
        // very same object, not an equal one.
        Assert.Same(join, CountryFactsJoin.Load(Shipped));
        Assert.Same(CountryFactsTable.Load(Shipped), CountryFactsTable.Load(Shipped));
    }

    /// <summary>
    /// Two-letter and three-letter codes are mixed so that ByCode is tried with both kinds. An
    /// empty neighbour means the row must have no land borders.
    /// </summary>
    public static TheoryData<string, string, string, bool, string> KnownRows => new()
    {
        // code, common name, first capital, UN member, a land neighbour
        { "FRA", "France", "Paris", true, "ESP" },
        { "JP", "Japan", "Tokyo", true, "" },
        { "BOL", "Bolivia", "Sucre", true, "BRA" },
        { "UNK", "Kosovo", "Pristina", false, "SRB" },
        { "PS", "Palestine", "Ramallah", false, "ISR" },
        { "GRL", "Greenland", "Nuuk", false, "" },
    };

    [Theory]
    [MemberData(nameof(KnownRows))]
    public void Rows_hold_the_public_facts(string code, string name, string capital, bool un, string neighbour)
    {
        var row = CountryFactsTable.Load(Shipped).ByCode(code);
        Assert.NotNull(row);
        Assert.Equal(name, row.CommonName);
        Assert.Equal(capital, row.Capitals[0]);
        Assert.Equal(un, row.UnMember);
        // An empty neighbour, as for JP, demands an empty list; otherwise one known neighbour is
        // enough and the others go unchecked.
        if (neighbour.Length > 0) Assert.Contains(neighbour, row.Borders);
        else Assert.Empty(row.Borders);
        Assert.True(row.HasCapitalPosition, $"{name}: no capital position");
        Assert.NotEmpty(row.Languages);
    }

    [Fact]
    public void Capitals_lie_where_the_atlas_puts_them()
    {
        var facts = CountryFactsTable.Load(Shipped);
        var paris = facts.ByCode("FR")!;
        // The narrow ranges also catch swapped columns: Paris at about 48.9, 2.3 would fail both
        // checks if latitude and longitude changed places. Wellington adds a negative, southern
        // latitude.
        Assert.InRange(paris.CapitalLatitude, 48.7, 49.0);
        Assert.InRange(paris.CapitalLongitude, 2.2, 2.5);
        var wellington = facts.ByName("New Zealand")!;
        Assert.InRange(wellington.CapitalLatitude, -41.4, -41.2);
        Assert.Equal(193, facts.Rows.Count(r => r.UnMember));
    }

    [Theory]
    [InlineData("", "line 1")]
    [InlineData("HEADER\nFRA\tFR", "line 2 row")]
    [InlineData("HEADER\nfra\tFR\t250\tFrance\tFrench Republic\t\tParis\t48.9\t2.3\tEurope\t\tfra:French\t\t551695\t1\t1", "line 2 cca3/cca2")]
    [InlineData("HEADER\nFRA\tFR\t250\tFrance\tFrench Republic\t\tParis\tx\t2.3\tEurope\t\tfra:French\t\t551695\t1\t1", "line 2 capitalLat")]
    [InlineData("HEADER\nFRA\tFR\t250\tFrance\tFrench Republic\t\tParis\t48.9\t2.3\tEurope\t\tfra\t\t551695\t1\t1", "line 2 languages")]
    [InlineData("HEADER\nFRA\tFR\t250\tFrance\tFrench Republic\t\tParis\t48.9\t2.3\tEurope\t\tfra:French\t\t551695\tyes\t1", "line 2 unMember")]
    public void A_broken_table_names_the_line_and_field(string text, string piece)
    {
        var header = Shipped.LoadText(CountryFactsTable.Resource)!.Split('\n')[0];
        var ex = Assert.Throws<GeodataFormatException>(() => CountryFactsTable.Parse(text.Replace("HEADER", header, StringComparison.Ordinal)));
        Assert.Equal(piece, ex.Piece);
    }

    [Fact]
    public void Every_bad_row_of_the_table_gets_its_own_line_in_the_message()
    {
        var header = Shipped.LoadText(CountryFactsTable.Resource)!.Split('\n')[0];
        const string good = "FRA\tFR\t250\tFrance\tFrench Republic\t\tParis\t48.9\t2.3\tEurope\t\tfra:French\t\t551695\t1\t1";
        var text = string.Join('\n', header, good.Replace("48.9", "north", StringComparison.Ordinal), good.Replace("FRA\tFR", "DEU\tDE", StringComparison.Ordinal),
            "ITA\tIT", good.Replace("France\tFrench", "\tFrench", StringComparison.Ordinal).Replace("FRA\tFR", "ESP\tES", StringComparison.Ordinal));
        var ex = Assert.Throws<GeodataFormatException>(() => CountryFactsTable.Parse(text));
        // Piece names only the first bad row, while the message has one line for each.
        Assert.Equal("line 2 capitalLat", ex.Piece);
        Assert.Equal(
        [
            "Geodata/countryfacts: line 2 capitalLat: \"north\" is not a number",
            "Geodata/countryfacts: line 4 row: has 2 fields, not 16",
            "Geodata/countryfacts: line 5 common: is empty",
        ], ex.Message.Split('\n'));
    }
}
