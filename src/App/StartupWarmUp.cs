using Globe.Geodata;
using Globe.Surfaces;
using Host.Logging;
using Host.Resources;

namespace App;

/// <summary>
/// Runs the globe's heaviest first-time code (reading the geography, triangulating the land) once
/// on a worker while the window opens, so the first level finds it compiled. It touches nothing
/// shared: its own resource store and data, thrown away; what it logs is dropped.
/// </summary>
public static class StartupWarmUp
{
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        using var quiet = Log.Capture();
        try
        {
            var data = new GlobeData { countriesResource = GeodataResource.Countries50 };
            var resources = new ResourceStore(null);
            data.ReadCountriesPackedString(resources);
            data.ReadCitiesPackedString(resources);
            var triangulator = new RegionTriangulator();
            for (var c = 0; c < data.countries.Length; c++)
                for (var r = 0; r < data.countries[c].regions.Count; r++)
                    triangulator.Triangulate(data.countries[c], c, r);
        }
        catch (Exception)
        {
            // Only a head start: the level's own globe meets the same problem and reports it.
        }
    }
}
