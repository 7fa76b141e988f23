using System.Numerics;
using _Project.Scripts.Levels;
using _Project.Scripts.SObjects;
using _Project.Scripts.Street.Data;
using Globe;
using Host.Headless;
using Host.Rendering;
using Host.Resources;
using Host.SceneGraph;

namespace App.Validate;

/// <summary>
/// The --validate run: every street file, every level file and the shared configs checked against
/// the real globe, one line per problem naming the file and the field. Exit code 0 when all pass.
/// </summary>
public static class ValidateRun
{
    public static int Run(TextWriter output, string? assetsRoot = null)
    {
        var root = assetsRoot ?? AssetPaths.Assets;
        var problems = new List<string>();

        foreach (var path in Files(Path.Combine(root, "Streets")))
        {
            var name = Path.GetFileName(path);
            try { ClueSight.CheckSigns(StreetFile.Parse(File.ReadAllText(path), name), (field, text) => problems.Add($"{name}: {field} {text}")); }
            catch (StreetFormatException ex) { problems.Add(ex.Message); }
            catch (IOException ex) { problems.Add($"{name}: cannot be read ({ex.Message})"); }
        }

        LevelConfigs? configs = null;
        var configFile = Path.Combine(root, "Config", LevelValidator.ConfigFile);
        try
        {
            configs = LevelJson.Parse<LevelConfigs>(File.ReadAllText(configFile), LevelValidator.ConfigFile);
            problems.AddRange(LevelValidator.CheckConfigs(configs));
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException) { problems.Add($"{LevelValidator.ConfigFile}: {ex.Message}"); }

        var levels = Files(Path.Combine(root, "Levels"));
        if (levels.Length == 0) problems.Add($"{Path.Combine(root, "Levels")}: holds no level files.");
        if (configs != null && levels.Length > 0)
        {
            using var host = new HeadlessHost();
            var globe = Globe(host);
            foreach (var path in levels)
            {
                var file = Path.GetFileName(path);
                try { problems.AddRange(LevelValidator.Check(file, LevelJson.Parse<LevelFile>(File.ReadAllText(path), file), configs, globe)); }
                catch (InvalidDataException ex) { problems.Add(ex.Message.StartsWith(file, StringComparison.Ordinal) ? ex.Message : $"{file}: {ex.Message}"); }
            }
        }

        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine(problems.Count == 0
            ? $"All {levels.Length} levels and their streets pass."
            : $"{problems.Count} problem{(problems.Count == 1 ? "" : "s")} found.");
        return problems.Count == 0 ? 0 : 1;
    }

    private static string[] Files(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>The globe with its markers drawn, as a level shows it, before a camera on its rig.</summary>
    private static GlobeComponent Globe(HeadlessHost host)
    {
        GlobeComponent? globe = null;
        host.Load("validate", _ =>
        {
            var rig = new SceneObject("CameraRig");
            var camera = new SceneObject("Main Camera", rig.Transform);
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
            camera.AddComponent(new Camera { FieldOfView = 60f });
            globe = new SceneObject("Space").AddComponent(new GlobeComponent { autoRotationSpeed = 0f });
        });
        return globe!;
    }
}
