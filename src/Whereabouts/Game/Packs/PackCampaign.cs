
using Street.Data;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Packs;

/// <summary>An imported pack's levels in its manifest's order, each with its street, read again from its folder and checked as at import.</summary>
public static class PackCampaign
{
    /// <summary>Where an imported pack's own progress is kept, apart from the shipped campaign's.</summary>
    public const string ProgressFolder = "progress";

    public static string FolderOf(string dataDirectory, string id) => Path.Combine(dataDirectory, PackImporter.PacksFolder, id);

    /// <summary>The pack's levels; a pack not imported, or a file changed since into one that fails, names its problem.</summary>
    public static (PackManifest Manifest, List<(string Name, LevelFile Level, StreetDescription Street)> Levels) Read(string dataDirectory, string id)
    {
        if (!PackEntryNames.IsId(id)) throw PackRefusal.Of(id, null, "is not a pack id (lower-case letters, digits or '-').");
        var folder = FolderOf(dataDirectory, id);
        var manifestPath = Path.Combine(folder, PackManifest.FileName);
        if (!File.Exists(manifestPath)) throw PackRefusal.Of(id, null, $"is not imported: there is no {manifestPath}.");
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var sub in new[] { PackEntryNames.LevelsFolder, PackEntryNames.StreetsFolder })
        {
            var dir = Path.Combine(folder, sub);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir, "*.json"))
                files[$"{sub}/{Path.GetFileName(file)}"] = Host.IO.RegularFile.ReadAllBytes(file, PackLimits.MaxEntryBytes);
        }
        var manifest = LevelJson.Parse<PackManifest>(PackReader.Text(Host.IO.RegularFile.ReadAllBytes(manifestPath, PackLimits.MaxEntryBytes)), PackManifest.FileName);
        if (manifest.id != id) throw PackRefusal.Of(id, PackManifest.FileName, $"says id \"{manifest.id}\", not \"{id}\".");
        return (manifest, PackImporter.CheckLevels(new PackContents(manifest, files), id));
    }
}
