
using Street.Data;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Packs;

/// <summary>Adds a checked pack to the data folder, under packs/ID, whole or not at all.</summary>
public static class PackImporter
{
    public const string PacksFolder = "packs";

    /// <summary>Reads, checks and unpacks the pack; returns its folder. Every level and its street must read before a file is written.</summary>
    public static string Import(string packPath, string dataDirectory)
    {
        var contents = PackReader.Read(packPath);
        var pack = Path.GetFileName(packPath);
        CheckLevels(contents, pack);
        var packs = Path.Combine(dataDirectory, PacksFolder);
        var target = Path.Combine(packs, contents.Manifest.id);
        if (Directory.Exists(target)) throw PackRefusal.Of(pack, null, $"a pack with id \"{contents.Manifest.id}\" is already imported; a pack never replaces another's files.");
        var partial = Path.Combine(packs, $".{contents.Manifest.id}.partial-{Guid.NewGuid():N}");
        try
        {
            foreach (var (path, bytes) in contents.Files)
            {
                var file = Path.Combine(partial, path);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, bytes);
            }
            Directory.Move(partial, target);
        }
        finally
        {
            if (Directory.Exists(partial)) Directory.Delete(partial, recursive: true);
        }
        return target;
    }

    /// <summary>Each level of the pack parsed, with its street from the pack, in play order.</summary>
    public static List<(string Name, LevelFile Level, StreetDescription Street)> CheckLevels(PackContents contents, string pack)
    {
        var levels = new List<(string, LevelFile, StreetDescription)>();
        foreach (var name in contents.Manifest.levels)
        {
            var entry = $"{PackEntryNames.LevelsFolder}/{name}.json";
            LevelFile level;
            try { level = LevelJson.Parse<LevelFile>(PackReader.Text(contents.Files[entry]), name + ".json"); }
            catch (InvalidDataException ex) { throw PackRefusal.Of(pack, entry, ex.Message); }
            var streetEntry = $"{PackEntryNames.StreetsFolder}/{level.Street}.json";
            if (!PackEntryNames.IsPlainName(level.Street) || !contents.Files.TryGetValue(streetEntry, out var street))
                throw PackRefusal.Of(pack, entry, $"field Street names \"{level.Street}\", but the pack has no {streetEntry}.");
            try { levels.Add((name, level, StreetFile.Parse(PackReader.Text(street), level.Street + ".json"))); }
            catch (StreetFormatException ex) { throw PackRefusal.Of(pack, streetEntry, ex.Message); }
        }
        return levels;
    }
}
