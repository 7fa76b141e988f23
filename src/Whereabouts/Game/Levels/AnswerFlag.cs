using System.Numerics;
using Globe.Facts;
using Globe.Geodata;
using Host.Maths;
using Host.Resources;
using Host.SceneGraph;
using Host.UI;
using Street.Flags;
using Whereabouts.UI.Layout;

namespace Whereabouts.Game.Levels;

/// <summary>The real flag of a level's answer (a city's country for a city level), for the debrief and the reveal.</summary>
public static class AnswerFlag
{
    private const string CityCountriesKey = "answer-flag-city-countries";

    /// <summary>The alpha-3 code of the answer's country, or null when the facts do not know it.</summary>
    public static string? Code(LevelFile level, ResourceStore resources)
    {
        var country = level.isCity ? CityCountry(level.Country, resources) : level.Country;
        return country == null ? null : CountryFactsTable.Load(resources).ByName(country)?.Cca3;
    }

    /// <summary>
    /// An image of the code's flag under the parent, or null when there is no code or no sheet; a
    /// flag with a shape of its own (Nepal's) is drawn as it is, the rest fill the box.
    /// </summary>
    public static Image? Add(SceneObject parent, string name, string? code, ResourceStore resources, Vector2 anchor, Vector2 position, float height)
    {
        var sheet = code == null ? null : FlagSheet.Load(resources);
        if (sheet == null || !sheet.Has(code)) return null;
        var cell = sheet.Cell(code!);
        var image = UiElements.Image(name, parent, Color.White, ImageShape.Rectangle);
        image.Texture = sheet.Single(code!);
        image.RaycastTarget = false;
        image.RectTransform.Set(anchor, anchor, position, new Vector2(height * cell.Width / cell.Height, height));
        return image;
    }

    // The country of the largest city of that name, as the cities file orders them.
    private static string? CityCountry(string city, ResourceStore resources) =>
        resources.GetOrCreate(CityCountriesKey, () =>
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var record in GeodataResource.LoadText(resources, GeodataResource.Cities).Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                var f = record.Split('$', 3);
                if (f.Length >= 2) map.TryAdd(f[0], f[1]);
            }
            return map;
        }).GetValueOrDefault(city);
}
