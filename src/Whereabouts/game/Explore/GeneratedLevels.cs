using _Project.Scripts.Levels;
using _Project.Scripts.Street.Data;
using _Project.Scripts.Street.Profiles;
using Globe.Facts;
using Street.Generator;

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
