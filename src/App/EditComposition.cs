/*
 * Prepares the scene list for two kinds of run: one level file under edit, or the levels of an
 * imported pack. Both paths read their levels first, then load the level and light configs through
 * a new resource store, and hand GameSceneList.Build closures that build a level only when its
 * scene is built. An IO, invalid-data or access error on the way comes back as false with its
 * message, and scenes is then null, so callers must test the result before using it.
 */
using _Project.Scripts.SObjects;
using Host.Resources;
using Host.Runtime;
using Host.Scenes;
using Template.Scripts.Levels;
using Whereabouts.Game.Editing;
using Whereabouts.Game.Levels;
using Whereabouts.Progression.Levels;

namespace App;

/// <summary>--edit FILE: the one level of a level file (or of the level naming a street file), its street swapped live on each save.</summary>
public static class EditComposition
{
    /// <summary>The level file to edit: FILE itself, or for a street file the first level file beside it naming that street.</summary>
    public static string LevelPathOf(string file)
    {
        var folder = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file)));
        // Only the direct parent folder's name decides, in exact letter case. For
        // game/Streets/oak.json the street is "oak" and the levels are sought in game/Levels; a
        // path under another folder comes back unchanged.
        if (folder != "Streets") return file;
        var street = Path.GetFileNameWithoutExtension(file);
        var levels = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(file)))!, "Levels");
        // Directory listings have no promised order, so the ordinal sort keeps the first match the
        // same on each run. A missing Levels folder gives an empty list, which ends in the message
        // below.
        var read = LevelSetReader.Read(Directory.Exists(levels) ? Directory.GetFiles(levels, "*.json").Order(StringComparer.Ordinal) : []);
        var match = read.Levels.FirstOrDefault(l => l.Level.Street == street);
        // With no match the default value has a null Name, hence this test. TryFor catches the
        // exception and returns its message as the problem.
        return match.Name != null ? Path.Combine(levels, match.Name + ".json")
            : throw new InvalidDataException($"{Path.GetFileName(file)}: no level file in {levels} names street \"{street}\"; edit a level file instead.");
    }

    /// <summary>The scene list of the edited level (index 1), or the problem of its first read.</summary>
    public static bool TryFor(string file, out SceneList scenes, out string problem)
    {
        scenes = null!;
        problem = "";
        try
        {
            var levelPath = LevelPathOf(file);
            var first = EditedLevel.Read(levelPath);
            if (!first.IsGood)
            {
                problem = string.Join(" ", first.Problems);
                return false;
            }
            var resources = new ResourceStore(null);
            var configs = resources.LoadAsset("Config/LevelConfigs.json", LevelJson.Parse<LevelConfigs>) ?? throw new InvalidDataException("LevelConfigs.json is missing.");
            var lights = resources.LoadAsset("Config/LightConfigs.json", LevelJson.Parse<LightConfigs>) ?? throw new InvalidDataException("LightConfigs.json is missing.");
            // Engine.Current is read inside the builder, when the scene is built, not while this
            // list is put together. A rebuilt scene starts again from the level and street held in
            // first.
            scenes = GameSceneList.Build([_ =>
            {
                var layout = LevelBuilder.Build(first.Level!, configs, lights, first.Street!);
                LiveStreet.AddTo(layout, first.Street!).Watch(levelPath, Engine.Current.Scheduler);
            }]);
            return true;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>--pack ID: the scene list of an imported pack's levels in its order, or the problem.</summary>
    public static bool TryForPack(string dataDirectory, string id, out SceneList scenes, out string problem)
    {
        scenes = null!;
        problem = "";
        try
        {
            var (_, levels) = Whereabouts.Game.Packs.PackCampaign.Read(dataDirectory, id);
            var resources = new ResourceStore(null);
            var configs = resources.LoadAsset("Config/LevelConfigs.json", LevelJson.Parse<LevelConfigs>) ?? throw new InvalidDataException("LevelConfigs.json is missing.");
            var lights = resources.LoadAsset("Config/LightConfigs.json", LevelJson.Parse<LightConfigs>) ?? throw new InvalidDataException("LightConfigs.json is missing.");
            var builders = new List<Action<Host.SceneGraph.Scene>>();
            for (var i = 0; i < levels.Count; i++)
            {
                // These locals are new on each pass. A closure over i itself would share one
                // variable, which equals levels.Count once the loop ends, and would index past the
                // list.
                var (level, street) = (levels[i].Level, levels[i].Street);
                // The following level's street, or null for the last: with three levels, i = 2
                // gives null.
                var next = i + 1 < levels.Count ? levels[i + 1].Street : null;
                builders.Add(_ => LevelBuilder.Build(level, configs, lights, street, next));
            }
            scenes = GameSceneList.Build(builders);
            return true;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return false;
        }
    }
}
