/*
 * Turns each country entry into one row through FactsWriter, beneath a header row. The cities file
 * must already be in the output folder, since CapitalFinder is built from it before the loop. Rows
 * are gathered in memory, so an exception in the loop leaves an earlier countryfacts.txt as it
 * was.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CountryFacts;

// Writes assets/Resources/Geodata/countryfacts.txt from world-countries' countries.json, with the
// capitals' positions from the committed cities file; see the README.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: CountryFacts <world-countries package folder> <assets/Resources/Geodata>");
    return 2;
}
var package = args[0];
var geodata = args[1];
using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(package, "countries.json")));
var capitals = new CapitalFinder(File.ReadAllText(Path.Combine(geodata, "cities50.txt")));
var rows = new List<string> { FactsWriter.Header };
var missing = new List<string>();
// Ordinal order does not depend on the machine's culture; the flag tool numbers its cells in this
// file's row order.
foreach (var c in doc.RootElement.EnumerateArray().OrderBy(c => c.GetProperty("cca3").GetString(), StringComparer.Ordinal))
{
    var row = FactsWriter.Row(c, capitals, out var noCapital);
    if (noCapital != null) missing.Add(noCapital);
    rows.Add(row);
}
var text = string.Join("\n", rows) + "\n";
File.WriteAllText(Path.Combine(geodata, "countryfacts.txt"), text, new UTF8Encoding(false));
File.Copy(Path.Combine(package, "LICENSE"), Path.Combine(geodata, "LICENSE-world-countries.txt"), true);
foreach (var m in missing) Console.WriteLine($"no position for the capital of {m}");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rows.Count - 1} rows written"));
return 0;
