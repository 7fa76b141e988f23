/*
 * Builds a pack zip from a folder and proves it readable before it takes its final name. Export
 * uses the folder's manifest or one from Made, writes it with the listed levels and their streets
 * through Add, then puts the result through the PackReader and CheckLevels steps an import uses.
 * The manifest's level list decides what is packed, so an unlisted level file stays out.
 */
using System.IO.Compression;
using System.Text.Json;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Packs;

/// <summary>Writes a pack from a folder of levels (Levels/, Streets/ and an optional manifest.json).</summary>
public static class PackExporter
{
    /// <summary>
    /// Packs the folder's levels and the streets they name. Without a manifest one is made: the
    /// folder's name as id and name, the levels in file-name order. The file is read back through
    /// <see cref="PackReader"/> before it replaces <paramref name="packPath"/>.
    /// </summary>
    public static PackManifest Export(string folder, string packPath)
    {
        var manifestPath = Path.Combine(folder, PackManifest.FileName);
        var manifest = File.Exists(manifestPath)
            ? LevelJson.Parse<PackManifest>(File.ReadAllText(manifestPath), PackManifest.FileName)
            : Made(folder);
        // Sits beside the target, so an existing pack stays untouched until the new one has passed
        // and is moved over it.
        var temporary = packPath + ".partial";
        try
        {
            using (var zip = ZipFile.Open(temporary, ZipArchiveMode.Create))
            {
                Add(zip, PackManifest.FileName, JsonSerializer.SerializeToUtf8Bytes(manifest, LevelJson.Options));
                // Levels may share a street: the set writes it once, where a second entry of the
                // same path would make PackReader refuse the pack.
                var streets = new SortedSet<string>(StringComparer.Ordinal);
                foreach (var name in manifest.levels)
                {
                    var bytes = Host.IO.RegularFile.ReadAllBytes(Path.Combine(folder, PackEntryNames.LevelsFolder, name + ".json"), PackLimits.MaxEntryBytes);
                    Add(zip, $"{PackEntryNames.LevelsFolder}/{name}.json", bytes);
                    streets.Add(LevelJson.Parse<LevelFile>(PackReader.Text(bytes), name + ".json").Street);
                }
                foreach (var street in streets)
                    Add(zip, $"{PackEntryNames.StreetsFolder}/{street}.json", Host.IO.RegularFile.ReadAllBytes(Path.Combine(folder, PackEntryNames.StreetsFolder, street + ".json"), PackLimits.MaxEntryBytes));
            }
            // The archive must be disposed by now, since that writes the zip's directory, without
            // which the file cannot be opened.
            PackImporter.CheckLevels(PackReader.Read(temporary), Path.GetFileName(packPath));
            File.Move(temporary, packPath, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        return manifest;
    }

    private static PackManifest Made(string folder)
    {
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
        // "My Pack!" becomes "my-pack-" and then "my-pack". A name with no ASCII letter or digit
        // leaves an empty id, which the read-back refuses.
        var id = new string(name.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray()).Trim('-');
        var levels = Directory.GetFiles(Path.Combine(folder, PackEntryNames.LevelsFolder), "*.json")
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        return new PackManifest
        {
            formatVersion = PackManifest.CurrentFormatVersion, id = id.Length > PackLimits.MaxIdLength ? id[..PackLimits.MaxIdLength] : id, name = name,
            levels = levels!,
        };
    }

    private static void Add(ZipArchive zip, string path, byte[] bytes)
    {
        using var stream = zip.CreateEntry(path, CompressionLevel.Optimal).Open();
        stream.Write(bytes);
    }
}
