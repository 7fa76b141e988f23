using System.Text.Json.Serialization;
using Host.Resources;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Content;

/// <summary>The cities that get a marker on the globe, and so may answer a city level; authored in Config/CityMarkers.json.</summary>
public sealed class CityMarkers
{
    public const string Path = "Config/CityMarkers.json";

    /// <summary>A marker list is a few dozen names; this bounds what a file can make the globe search.</summary>
    public const int MaxCities = 500;

    [JsonRequired] public List<string> cities = new();

    /// <summary>The markers an assets folder without the file gets: the globe's own list.</summary>
    public static CityMarkers Defaults() => new() { cities = new(Globe.GlobeComponent.DefaultCitiesList) };

    /// <summary>Reads the list through the store, once; without the file the defaults hold, a broken file names its problem.</summary>
    public static CityMarkers Load(ResourceStore resources)
    {
        var markers = resources.LoadAsset(Path, LevelJson.Parse<CityMarkers>);
        if (markers == null) return Defaults();
        var problems = new List<string>();
        if (markers.cities == null) problems.Add("cities is null: give a list of city names.");
        else
        {
            if (markers.cities.Count > MaxCities) problems.Add($"cities has {markers.cities.Count} names; at most {MaxCities} are allowed.");
            for (var i = 0; i < markers.cities.Count; i++)
                if (string.IsNullOrWhiteSpace(markers.cities[i]) || markers.cities[i].Length > LevelFileRules.MaxNameLength)
                    problems.Add($"cities[{i}] must be a city name of 1 to {LevelFileRules.MaxNameLength} characters.");
        }
        if (problems.Count > 0) throw new InvalidDataException("CityMarkers.json: " + string.Join(" ", problems));
        return markers;
    }
}
