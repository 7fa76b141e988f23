using Globe.Facts;
using Street.Generator;
using Street.Profiles;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Explore;

/// <summary>
/// Makes a country's generated level for a seed and mends it until the level checks pass: each
/// failed check asks the generator for its next, mended layout.
/// </summary>
public static class GeneratedLevels
{
    /// <summary>The level and what the checks still found in its last attempt (empty when it passed).</summary>
    public static (GeneratedLevel Level, IReadOnlyList<string> Problems) Make(StreetProfile profile, StreetProfiles tables, CountryFacts facts, int seed,
        Func<GeneratedLevel, IReadOnlyList<string>> check)
    {
        var name = facts.CommonName;
        bool Refuse(string text) => LevelValidator.GivesAway(text, name) || StreetNameGiveaways.Find(text) != null;
        string? Language(string code) => facts.Languages.FirstOrDefault(l => l.Code == code).Name;
        GeneratedLevel level = null!;
        IReadOnlyList<string> problems = [];
        for (var attempt = 0; attempt < StreetGenerator.MaxAttempts; attempt++)
        {
            var made = StreetGenerator.Generate(profile, tables, seed, attempt, facts.CapitalLatitude, Refuse, Language);
            level = GeneratedLevel.Of(made, name);
            problems = check(level);
            if (problems.Count == 0) break;
        }
        return (level, problems);
    }

    /// <summary>The seeds tried after one whose street will not pass, before play gives up on the country.</summary>
    public const int FallbackSeeds = 8;

    /// <summary>
    /// The level to play: a seed whose street the checks still fault falls back to the next seeds,
    /// with one warning naming the country and the seed (a generator fault the tests should have caught).
    /// </summary>
    public static GeneratedLevel ForPlay(StreetProfile profile, StreetProfiles tables, CountryFacts facts, int seed,
        Func<GeneratedLevel, IReadOnlyList<string>> check, Action<string> warn)
    {
        var (level, problems) = Make(profile, tables, facts, seed, check);
        if (problems.Count == 0) return level;
        warn($"The generated street of {facts.CommonName} ({facts.Cca3}) for seed {seed} does not pass its checks ({problems[0]}); another seed is played.");
        for (var k = 1; k <= FallbackSeeds; k++)
        {
            var (other, left) = Make(profile, tables, facts, unchecked(seed + k * 7919), check);
            if (left.Count == 0) return other;
        }
        return level;
    }

    /// <summary>The checks a level must pass that need no globe: where the camera stands, the clues in sight, the signs readable.</summary>
    public static IReadOnlyList<string> StreetChecks(GeneratedLevel level)
    {
        var problems = new List<string>();
        void Problem(string field, string text) => problems.Add($"{level.Level.Street}: {field} {text}");
        ClueSight.Check(level.Level, level.Street, Problem);
        ClueSight.CheckSigns(level.Street, Problem);
        return problems;
    }
}
