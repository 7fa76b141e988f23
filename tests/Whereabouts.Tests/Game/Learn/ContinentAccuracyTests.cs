/*
 * Records five plays in an in-memory save and checks the totals per continent that
 * ContinentAccuracy draws from them with the shipped facts table.
 */
using Globe.Facts;
using Host.Resources;
using Template.Scripts.Savable;
using Whereabouts.Game.Learn;
using Whereabouts.Progression.Record;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Game.Learn;

[Collection("Engine")]
public sealed class ContinentAccuracyTests
{
    [Fact]
    public void Plays_add_up_by_the_continent_of_their_country_and_unknown_names_are_left_out()
    {
        using var store = new SavableAPI(new SavableContext("/r.sav"), new MemoryFileInterface());
        var record = new PlayRecord(store);
        var day = new DateOnly(2026, 12, 23);
        record.Add(new LevelResult(1, "Peru", false, true, 0, 900, false), day);
        record.Add(new LevelResult(1, "Peru", true, false, 5000, null, false), day);
        record.Add(new LevelResult(2, "Chile", true, true, 5000, null, false), day);
        record.Add(new LevelResult(3, "France", false, true, 0, 300, false), day);
        record.Add(new LevelResult(4, "Atlantis", true, true, 5000, null, false), day);
        var rows = ContinentAccuracy.Of(record, CountryFactsTable.Load(new ResourceStore(null)));
        // Peru's miss and win and Chile's win make 3 plays and 2 wins for the Americas; France's
        // miss makes 1 and 0. Atlantis is not in the facts, so its win counts nowhere. The order
        // of the rows is checked too.
        Assert.Equal([new("Americas", 3, 2), new ContinentAccuracy("Europe", 1, 0)], rows);
        Assert.Equal(2 / 3.0, rows[0].Accuracy, 6);
    }
}
