/*
 * Runs the asset checks in a fixed order (streets, shared configs, levels, country profiles) and
 * gathers their findings in one list, which is printed only after the last check. A file that
 * fails to parse or read becomes an entry in that list, so the files after it are still checked.
 * Level checks depend on the parsed configs and on a globe built in a headless host; the other
 * checks need neither.
 */
using _Project.Scripts.SObjects;
using Host.Headless;
using Host.Resources;
using Street.Data;
using Whereabouts.Game.Levels;

namespace App.Validate;

/// <summary>
/// The --validate run: every street file, every level file, the shared configs and the country profiles checked against
/// the real globe, one line per problem naming the file and the field. Exit code 0 when all pass.
/// </summary>
public static class ValidateRun
{
    public static int Run(TextWriter output, string? assetsRoot = null)
    {
        var root = assetsRoot ?? AssetPaths.Assets;
        var problems = new List<string>();

        var store = new ResourceStore(null, root);
        foreach (var name in store.ListAssets("Streets", ".json"))
        {
            var file = name + ".json";
            try
            {
                var street = store.LoadAsset("Streets/" + file, (text, f) => StreetFile.Parse(text, f));
                if (street == null) problems.Add($"{file}: cannot be read");
                else ClueSight.CheckSigns(street, (field, text) => problems.Add($"{file}: {field} {text}"));
            }
            catch (StreetFormatException ex) { problems.Add(ex.Message); }
            catch (IOException ex) { problems.Add($"{file}: cannot be read ({ex.Message})"); }
        }

        // Stays null when the file is missing or fails to load. Either case has already added a
        // problem, so skipping the level checks below cannot turn into a pass.
        LevelConfigs? configs = null;
        try
        {
            configs = store.LoadAsset("Config/" + LevelValidator.ConfigFile, (text, f) => LevelJson.Parse<LevelConfigs>(text, f));
            if (configs == null) problems.Add($"{LevelValidator.ConfigFile}: is missing");
            else problems.AddRange(LevelValidator.CheckConfigs(configs));
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException) { problems.Add($"{LevelValidator.ConfigFile}: {ex.Message}"); }

        var levels = store.ListAssets("Levels", ".json");
        // An empty folder counts as a problem, so a wrong assets root cannot report that all 0
        // levels pass.
        if (levels.Count == 0) problems.Add($"{Path.Combine(root, "Levels")}: holds no level files.");
        if (configs != null && levels.Count > 0)
        {
            // One host and globe serve all the levels; the globe belongs to the host's scene, so
            // use it only inside this block.
            using var host = new HeadlessHost(resources: store);
            // The same countries the level scenes' globe reads, so a small state is an answer here too.
            var globe = ValidationGlobe.Create(host, Globe.Geodata.GeodataResource.Countries50);
            foreach (var name in levels)
            {
                var file = name + ".json";
                try
                {
                    // A parse error may already begin with the file name; the catch below adds the
                    // name only when it doesn't.
                    var level = store.LoadAsset("Levels/" + file, (text, f) => LevelJson.Parse<LevelFile>(text, f));
                    if (level == null) problems.Add($"{file}: cannot be read");
                    else problems.AddRange(LevelValidator.Check(file, level, configs, globe));
                }
                catch (InvalidDataException ex) { problems.Add(ex.Message.StartsWith(file, StringComparison.Ordinal) ? ex.Message : $"{file}: {ex.Message}"); }
                catch (IOException ex) { problems.Add($"{file}: cannot be read ({ex.Message})"); }
            }
        }

        problems.AddRange(ProfileValidation.Check(store));

        foreach (var p in problems) output.WriteLine(p);
        // One entry prints "1 problem found.", three print "3 problems found."
        output.WriteLine(problems.Count == 0
            ? $"All {levels.Count} levels and their streets pass."
            : $"{problems.Count} problem{(problems.Count == 1 ? "" : "s")} found.");
        return problems.Count == 0 ? 0 : 1;
    }
}
