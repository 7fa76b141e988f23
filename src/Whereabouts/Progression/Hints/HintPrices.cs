using System.Text.Json.Serialization;
using Host.Resources;
using Whereabouts.Game.Levels;

namespace Whereabouts.Progression.Hints;

/// <summary>What each hint costs, in the order they are bought, and the circle's size; authored in Config/HintPrices.json.</summary>
[Serializable]
public sealed class HintPrices
{
    public const string Path = "Config/HintPrices.json";

    // Every member is required: a price left out would make its hint free.
    [JsonRequired] public int continent;
    [JsonRequired] public int circle;
    [JsonRequired] public int firstLetter;
    [JsonRequired] public float circleRadiusKm;

    /// <summary>The price of the hint of this kind.</summary>
    public int Of(HintKind kind) => kind switch
    {
        HintKind.Continent => continent,
        HintKind.Circle => circle,
        _ => firstLetter,
    };

    /// <summary>Reads the prices through the store, once; a missing or broken file names its problem.</summary>
    public static HintPrices Load(ResourceStore resources)
    {
        var prices = resources.LoadAsset(Path, LevelJson.Parse<HintPrices>)
            ?? throw new InvalidDataException($"HintPrices.json is missing: no {Path} under {resources.AssetsRoot}.");
        var problems = new List<string>();
        foreach (var (name, value) in new[] { ("continent", prices.continent), ("circle", prices.circle), ("firstLetter", prices.firstLetter) })
            if (value < 0) problems.Add($"{name} must be a price of 0 or more, not {value}.");
        if (!(prices.circleRadiusKm > 0f && prices.circleRadiusKm < 20000f)) problems.Add($"circleRadiusKm must lie between 0 and 20000, not {prices.circleRadiusKm}.");
        if (problems.Count > 0) throw new InvalidDataException("HintPrices.json: " + string.Join(" ", problems));
        return prices;
    }
}
