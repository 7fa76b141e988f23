/*
 * Checks how CityMarkers and Rewards load through a ResourceStore from the shipped files, from a
 * folder without them, and from files with good or broken content. xUnit makes a new instance for
 * each test case, so the constructor and Dispose give every case a fresh folder and remove it
 * afterwards.
 */
using _Project.Scripts.General;
using Globe;
using Host.Resources;
using Whereabouts.Game.Content;

namespace Whereabouts.Tests.Game.Content;

/// <summary>City markers and the win's money come from config; without the files the old values hold.</summary>
public sealed class ContentConfigTests : IDisposable
{
    /// <summary>
    /// The Guid keeps cases and runs apart, so no leftover file can turn up where a test needs it
    /// missing.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "whereabouts-content-" + Guid.NewGuid().ToString("N"));

    public ContentConfigTests() => Directory.CreateDirectory(Path.Combine(_root, "Config"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_shipped_files_hold_the_old_values_and_a_folder_without_them_gets_the_same()
    {
        var shipped = new ResourceStore(null);
        Assert.Equal(GlobeComponent.DefaultCitiesList, CityMarkers.Load(shipped).cities);
        Assert.Equal(DiAdapter.FinishAmount, Rewards.Load(shipped).finishAmount);
        var empty = new ResourceStore(null, _root);
        Assert.Equal(GlobeComponent.DefaultCitiesList, CityMarkers.Load(empty).cities);
        Assert.Equal(DiAdapter.FinishAmount, Rewards.Load(empty).finishAmount);
    }

    [Fact]
    public void A_new_city_needs_only_its_name_in_the_file()
    {
        // Path already contains the Config folder, so it is joined straight to the root.
        File.WriteAllText(Path.Combine(_root, CityMarkers.Path), "{ \"cities\": [\"Paris\", \"Cairo\"] }");
        File.WriteAllText(Path.Combine(_root, Rewards.Path), "{ \"finishAmount\": 35 }");
        var store = new ResourceStore(null, _root);
        Assert.Equal(["Paris", "Cairo"], CityMarkers.Load(store).cities);
        Assert.Equal(35, Rewards.Load(store).finishAmount);
    }

    /// <summary>
    /// A missing list and an unknown field both make the file unreadable, so a misspelt field name
    /// is reported and not ignored.
    /// </summary>
    [Theory]
    [InlineData("CityMarkers.json", "{ \"cities\": [\"\"] }", "CityMarkers.json: cities[0] must be a city name")]
    [InlineData("CityMarkers.json", "{ }", "CityMarkers.json cannot be read")]
    [InlineData("CityMarkers.json", "{ \"cities\": [\"Paris\"], \"extra\": 1 }", "CityMarkers.json cannot be read")]
    [InlineData("Rewards.json", "{ \"finishAmount\": -5 }", "Rewards.json: finishAmount must lie between 0 and 100000, not -5.")]
    [InlineData("Rewards.json", "{ \"finishAmount\": \"lots\" }", "Rewards.json cannot be read")]
    public void A_broken_file_names_itself_and_the_field(string file, string content, string message)
    {
        File.WriteAllText(Path.Combine(_root, "Config", file), content);
        var store = new ResourceStore(null, _root);
        // One file is broken in each case and the other is absent, which loads as defaults.
        // CityMarkers.Load therefore passes in the Rewards cases, and the exception comes from the
        // broken file.
        var ex = Assert.Throws<InvalidDataException>(() => { CityMarkers.Load(store); Rewards.Load(store); });
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }
}
