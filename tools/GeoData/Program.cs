/*
 * Runs in one of two modes chosen by the arguments: a full build, or triangulations alone with
 * --triangles. The full build matches map shapes to country entries, turns them into regions,
 * picks cities and packs both into strings. Those strings are verified in memory before the output
 * folder is touched, so a fault leaves the earlier resources in place. Triangles come last because
 * they are made from the countries resource just written.
 */
using System.Text;
using GeoData;
using Globe.Geodata;

// Builds the globe's packed resources from the npm data packages (see README.md).
if (args.Length is 1 or 2 && args[0] == "--triangles")
{
    // Only the triangulations, from the committed countries resources.
    var folder = args.Length > 1 ? args[1] : Path.Combine("assets", "Resources", "Geodata");
    foreach (var name in new[] { "countries50", "countries110" })
        Console.WriteLine($"{name}{PrecomputedTriangles.Suffix}: {TriangleWriter.Write(folder, name)} triangles");
    return 0;
}
// The --triangles form has to be tested before this check, since its one or two arguments would
// otherwise pass as folders.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: GeoData <node_modules folder> [output folder]  |  GeoData --triangles [resource folder]");
    return 2;
}
var modules = args[0];
var output = args.Length > 1 ? args[1] : Path.Combine("assets", "Resources", "Geodata");

var world = new WorldCountries(Path.Combine(modules, "world-countries", "countries.json"));
var topo = TopoJsonReader.ReadCountries(Path.Combine(modules, "world-atlas", "countries-50m.json"));

var entities = BorderPolicy.Apply(topo, world);
var countries = new List<OutputCountry>();
foreach (var (entry, rings) in entities)
{
    var regions = RegionBuilder.Build(entry.CommonName, rings);
    if (regions.Count == 0) throw new InvalidDataException($"{entry.CommonName}: no region left after cleaning");
    countries.Add(new OutputCountry(entry.CommonName, entry.Continent, regions));
}

// Capitals are looked up for the entities that are drawn, and the pairs returned carry the same
// common names as the country records, which the verifier matches on.
var (cities, capitals) = CityBuilder.Build(Path.Combine(modules, "city-timezones", "data", "cityMap.json"), world,
    entities.Select(e => e.Entry));
var countriesText = PackedWriter.Countries(countries);
var citiesText = PackedWriter.Cities(cities);
var globe = ResourceVerifier.Verify(countriesText, citiesText, CityBuilder.Shown.Select(s => s.Name).ToList(), capitals);

Directory.CreateDirectory(output);
// Without this setting a byte order mark would stand in front of the first country's name.
var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
File.WriteAllText(Path.Combine(output, "countries50.txt"), countriesText, utf8);
File.WriteAllText(Path.Combine(output, "cities50.txt"), citiesText, utf8);
var triangleCount = TriangleWriter.Write(output, "countries50");

var regionCount = globe.countries.Sum(c => c.regions.Count);
// A negative index marks a city whose country is not among those drawn; such cities stay in the
// resource and are only reported.
var unmatched = globe.cities.Where(c => c.countryIndex < 0).Select(c => c.name).ToList();
Console.WriteLine($"{globe.countries.Length} countries, {regionCount} regions, {triangleCount} land triangles, {globe.cities.Count} cities");
Console.WriteLine($"{unmatched.Count} cities in places that are not countries here, e.g. {string.Join(", ", unmatched.Take(8))}");
return 0;
