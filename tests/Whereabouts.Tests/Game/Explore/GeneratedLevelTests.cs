/*
 * Generates streets from the country profiles and puts them through the checks that authored
 * levels get. GeneratedLevels.Make takes a profile, the facts, a seed and a check, and returns the
 * level with the problems left over; ForPlay takes the same inputs and a warning callback, and
 * turns to another seed when one will not pass. StreetGenerator.Generate is called directly where
 * only the street matters. The globe scene is built for each test and disposed after it.
 */
using System.Text.Json;
using Globe.Facts;
using Globe.Geodata;
using Host.Resources;
using Street.Generator;
using Street.Profiles;
using Whereabouts.Game.Explore;
using Whereabouts.Game.Levels;
using Whereabouts.Tests.Globe;

namespace Whereabouts.Tests.Game.Explore;

/// <summary>Generated streets pass the checks of authored ones, for every country on the globe, and are the same for a seed.</summary>
[Collection("Engine")]
public sealed class GeneratedLevelTests : IDisposable
{
    private static readonly ResourceStore Shipped = new(null);
    private static StreetProfiles Profiles => StreetProfiles.Load(Shipped);
    private static CountryFactsTable Facts => CountryFactsTable.Load(Shipped);

    private readonly GlobeComponentScene _globe = new(configure: g => g.data.countriesResource = GeodataResource.Countries50);

    /// <summary>
    /// Gathers the problems of three checkers in one list, where empty means the level passes. The
    /// street name with ".json" only labels the messages, as no such file is read here.
    /// </summary>
    private IReadOnlyList<string> FullCheck(GeneratedLevel level)
    {
        var problems = LevelValidator.Check(level.Level.Street + ".json", level.Level, level.Street, GameSession.Shipped.Value.LevelConfigs, _globe.Globe);
        problems.AddRange(GeneratedLevels.StreetChecks(level));
        problems.AddRange(ClueObjects.Check(level.Level.Street + ".json", level.Level, level.Street));
        return problems;
    }

    [Fact]
    public void Every_country_on_the_globe_makes_a_passing_level_for_seeds_one_to_five()
    {
        var names = _globe.Globe.countries.Select(c => c.name).ToHashSet(StringComparer.Ordinal);
        var failures = new List<string>();
        var played = 0;
        foreach (var profile in Profiles.All)
        {
            // Profiles without facts, or whose common name is not on the globe by exact match, are
            // left out.
            if (Facts.ByCode(profile.Cca3) is not { } facts || !names.Contains(facts.CommonName)) continue;
            played++;
            for (var seed = 1; seed <= 5; seed++)
            {
                // The level itself is dropped; only the problems that Make could not get rid of
                // matter here.
                var (_, problems) = GeneratedLevels.Make(profile, Profiles, facts, seed, FullCheck);
                failures.AddRange(problems.Select(p => $"{profile.Cca3} seed {seed}: {p}"));
            }
        }
        // Without this count the test would pass on nothing if the names stopped matching, since
        // skipped countries add no failure.
        Assert.True(played > 200, $"only {played} countries were made");
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("ETH", 1)]
    [InlineData("GEO", 7)]
    [InlineData("FJI", 123456)]
    public void A_country_and_seed_give_the_same_street_every_time_and_another_seed_another(string cca3, int seed)
    {
        var profile = Profiles.For(cca3)!;
        // Comparing the JSON compares the content of the whole result, not object identity.
        string Json(int s) => JsonSerializer.Serialize(StreetGenerator.Generate(profile, Profiles, s));
        Assert.Equal(Json(seed), Json(seed));
        Assert.NotEqual(Json(seed), Json(seed + 1));
    }

    [Fact]
    public void No_sign_names_the_answer_and_every_clue_piece_is_in_the_street()
    {
        var problems = new List<string>();
        foreach (var profile in Profiles.All)
        {
            if (Facts.ByCode(profile.Cca3) is not { } facts) continue;
            for (var seed = 1; seed <= 3; seed++)
            {
                // The check passed in finds nothing, so Make has no fault to react to, and the
                // signs and clues are examined below. The globe is not needed, so countries
                // missing from it are covered too.
                var (level, _) = GeneratedLevels.Make(profile, Profiles, facts, seed, _ => []);
                foreach (var sign in level.Street.Signs)
                    if (LevelValidator.GivesAway(sign.Text, facts.CommonName)) problems.Add($"{profile.Cca3} {seed}: \"{sign.Text}\"");
                problems.AddRange(ClueObjects.Check("g.json", level.Level, level.Street));
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void A_mended_attempt_keeps_the_words_and_brings_the_clue_pieces_nearer()
    {
        var profile = Profiles.For("LKA")!;
        var first = StreetGenerator.Generate(profile, Profiles, 3);
        // Same profile and seed, so whatever differs from the first street comes from the attempt
        // number.
        var mended = StreetGenerator.Generate(profile, Profiles, 3, attempt: 2);
        Assert.Equal(first.Street.Signs[0].Text, mended.Street.Signs[0].Text);
        // A smaller Z is nearer to the player.
        Assert.True(mended.Street.Signs[0].Z < first.Street.Signs[0].Z);
        Assert.True(mended.Street.Signs[0].BoardHeight > first.Street.Signs[0].BoardHeight);
        Assert.True(mended.Street.Road.Sidewalk.Width > first.Street.Road.Sidewalk.Width);
    }

    [Fact]
    public void In_play_a_seed_that_will_not_pass_falls_back_to_another_with_one_warning_naming_country_and_seed()
    {
        var facts = Facts.ByCode("MLI")!;
        // The fault is tied to the seed and not to the attempt, so mending seed 4 cannot help and
        // ForPlay has to leave it.
        var warnings = new List<string>();
        // A check that faults every street made from seed 4, whatever its attempt.
        var level = GeneratedLevels.ForPlay(Profiles.For("MLI")!, Profiles, facts, 4,
            l => l.Made.Seed == 4 ? ["generated-MLI-4: faulted"] : [], warnings.Add);
        Assert.NotEqual(4, level.Made.Seed);
        // There must be one warning for the whole fallback, not one for each failed attempt, and
        // it names the seed first asked for.
        var warning = Assert.Single(warnings);
        Assert.Contains("Mali (MLI) for seed 4", warning);
    }

    public void Dispose() => _globe.Dispose();
}
