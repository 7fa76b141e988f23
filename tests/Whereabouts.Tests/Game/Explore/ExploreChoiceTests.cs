/*
 * Checks how the Explore choice is kept in the engine's stored preferences. Each test starts its
 * own HeadlessHost before touching the static GameSettings, which reads and writes through it. The
 * shared "Engine" collection keeps these tests from running at the same time as others that use
 * the engine.
 */
using Host.Headless;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.Explore;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Game.Explore;

/// <summary>The Explore choice kept in the settings: what it reads with nothing or nonsense stored, and that a choice comes back.</summary>
[Collection("Engine")]
public sealed class ExploreChoiceTests
{
    [Fact]
    public void Nothing_stored_reads_the_first_runs_choice_and_a_written_choice_reads_back()
    {
        using var host = new HeadlessHost();
        Assert.Equal(ExploreSettings.Default, GameSettings.Explore);

        var chosen = new ExploreSettings(ExploreMode.Streak, ExploreScope.Named("Melanesia")!, false, false, 0);
        GameSettings.Explore = chosen;

        // Reading from the host's preferences directly shows that the choice was stored and not
        // just remembered.
        Assert.Equal(chosen, GameSettings.ReadExplore(host.Engine.Prefs));
        // A scope is stored as its index, so reordering ExploreScope.All would change what stored
        // choices mean.
        Assert.Equal(ExploreScope.All.ToList().IndexOf(chosen.Scope), host.Engine.Prefs.GetInt(GameSettings.ExploreScopeKey, -1));
    }

    /// <summary>
    /// A null leaves the key unset. Numbers outside the choices fall back to the default: 999 and
    /// -1 both read "World", and mode 7 reads "Endless".
    /// </summary>
    [Theory]
    [InlineData("ExploreScope", null, "World")]
    [InlineData("ExploreScope", 4, "Europe")]
    [InlineData("ExploreScope", 999, "World")]
    [InlineData("ExploreScope", -1, "World")]
    [InlineData("ExploreSovereign", 0, "All territories")]
    [InlineData("ExploreSovereign", 3, "Sovereign states")]
    [InlineData("ExploreDifficulty", 0, "All alike")]
    [InlineData("ExploreMode", 1, "Streak: one miss ends it")]
    [InlineData("ExploreMode", 7, "Endless")]
    public void A_stored_number_reads_as_its_choice_and_one_off_the_choices_as_the_default(string name, int? stored, string shown)
    {
        using var host = new HeadlessHost();
        var row = GameSettings.ExploreRows.Single(r => r.Name == name);
        // Writing under the row's key goes round the setting itself, which lets a number outside
        // the choices in.
        if (stored is { } n) host.Engine.Prefs.SetInt(row.Key, n);
        Assert.Equal(shown, row.Shown());
    }

    [Fact]
    public void Stepping_the_scope_goes_through_every_scope_and_back_to_the_world()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        // World is at index 0, so the first step lands on index 1 and the last one wraps to World.
        for (var i = 0; i < ExploreScope.All.Count; i++)
        {
            GameSettings.ExploreScopeSetting.Step(1);
            seen.Add(GameSettings.ExploreScopeSetting.Value.Name);
        }
        Assert.Equal(ExploreScope.All.Skip(1).Select(s => s.Name).Append("World"), seen);
    }

    [Fact]
    public void No_explore_choice_shares_a_stored_key_with_another_setting()
    {
        // Both lists are joined because a shared key would let one setting overwrite the other.
        var keys = GameSettings.Rows.Concat(GameSettings.ExploreRows).Select(r => r.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }
}
