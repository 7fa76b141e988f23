using Globe.Geodata;
using Host.Maths;

namespace Globe.Earth;

/// <summary>
/// Muted land colours, chosen so that countries sharing a border differ: a greedy colouring
/// over the neighbour lists of the border building.
/// </summary>
public static class LandPalette
{
    /// <summary>The land colours neighbours choose among.</summary>
    public static readonly Color[] Colors =
    [
        new(0.56f, 0.63f, 0.45f), // sage
        new(0.71f, 0.65f, 0.47f), // khaki
        new(0.63f, 0.53f, 0.42f), // clay
        new(0.46f, 0.56f, 0.46f), // moss
        new(0.69f, 0.59f, 0.53f), // taupe
        new(0.60f, 0.62f, 0.49f), // olive grey
        new(0.76f, 0.69f, 0.55f), // sand
    ];

    /// <summary>The colour of Greenland and the Antarctic, whatever their neighbours.</summary>
    public static readonly Color Ice = new(0.90f, 0.92f, 0.94f);

    /// <summary>One colour per country index.</summary>
    public static Color[] Assign(Country[] countries)
    {
        var index = new Dictionary<IAdminEntity, int>(countries.Length);
        for (var i = 0; i < countries.Length; i++) index[countries[i]] = i;
        var chosen = new int[countries.Length];
        Array.Fill(chosen, -1);
        var taken = new bool[Colors.Length];
        var result = new Color[countries.Length];
        for (var c = 0; c < countries.Length; c++)
        {
            Array.Clear(taken);
            foreach (var region in countries[c].regions)
                foreach (var neighbour in region.neighbours)
                    if (index.TryGetValue(neighbour.entity, out var n) && n != c && chosen[n] >= 0) taken[chosen[n]] = true;
            // Start from a spread-out colour so the palette is used evenly, then take the first free one.
            var pick = c * 3 % Colors.Length;
            for (var k = 0; k < Colors.Length && taken[pick]; k++) pick = (pick + 1) % Colors.Length;
            chosen[c] = pick;
            result[c] = IsIce(countries[c]) ? Ice : Colors[pick];
        }
        return result;
    }

    private static bool IsIce(Country country) => country.name is "Antarctica" or "Greenland" || country.continent == "Antarctica";
}
