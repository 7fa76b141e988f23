/*
 * Turns a zip into a PackContents held in memory, or throws the InvalidDataException that
 * PackRefusal builds; it writes nothing to disk. The path overload bounds the file's size and
 * hands its stream to the other overload, which checks each entry's name, kind and stated sizes
 * before ReadBounded unpacks it. The manifest is judged last, against the files collected. Level
 * and street contents are not parsed here: PackImporter.CheckLevels does that with the result.
 */
using System.IO.Compression;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Packs;

/// <summary>
/// The one place a pack is opened: every entry is bounded and checked, and the manifest read, before
/// any byte of it is kept. A pack that fails any check is refused whole.
/// </summary>
public static class PackReader
{
    // Unix mode bits in a zip entry's external attributes; links are refused.
    private const int UnixTypeMask = 0xF000;
    private const int UnixRegularFile = 0x8000;

    /// <summary>Reads and checks the pack file; the name in messages is the file's name.</summary>
    public static PackContents Read(string packPath)
    {
        var pack = Path.GetFileName(packPath);
        // A refusal thrown inside is an InvalidDataException, which is not an IOException, so it
        // passes the filter below with its own message.
        try
        {
            using var stream = new FileStream(packPath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > PackLimits.MaxTotalBytes) throw PackRefusal.Of(pack, null, $"is {stream.Length} bytes; a pack is at most {PackLimits.MaxTotalBytes} bytes.");
            return Read(stream, pack);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw PackRefusal.Of(pack, null, $"cannot be read ({ex.Message}).");
        }
    }

    /// <summary>Reads and checks a pack from a stream; <paramref name="pack"/> names it in messages.</summary>
    public static PackContents Read(Stream stream, string pack)
    {
        ZipArchive zip;
        // The stream stays the caller's to close, so disposing the archive leaves it open.
        try { zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true); }
        catch (InvalidDataException) { throw PackRefusal.Of(pack, null, "is not a zip file."); }
        using (zip)
        {
            if (zip.Entries.Count > PackLimits.MaxEntries)
                throw PackRefusal.Of(pack, null, $"has {zip.Entries.Count} entries; a pack holds at most {PackLimits.MaxEntries}.");
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                // Folder entries such as "Levels/" carry no bytes and are not stored. One that
                // claims a size falls through and is refused by its name.
                if (entry.FullName.EndsWith('/') && entry.Length == 0) continue;
                var problem = PackEntryNames.Problem(entry.FullName) ?? KindProblem(entry);
                if (problem != null) throw PackRefusal.Of(pack, entry.FullName, problem);
                if (entry.Length > PackLimits.MaxEntryBytes)
                    throw PackRefusal.Of(pack, entry.FullName, $"is {entry.Length} bytes; an entry is at most {PackLimits.MaxEntryBytes} bytes.");
                // Multiplying avoids dividing by a stated compressed size of zero, which is
                // refused here if the entry claims any content. An entry of 1,000,000 bytes passes
                // when packed into 10,000 and fails at 9,999.
                if (entry.Length > 0 && entry.Length > entry.CompressedLength * PackLimits.MaxCompressionRatio)
                    throw PackRefusal.Of(pack, entry.FullName, $"is compressed more than {PackLimits.MaxCompressionRatio} to 1.");
                // Adds stated sizes, which bound the real ones because ReadBounded refuses an
                // entry that yields more. Fifty entries of exactly 1 MiB fit; one more byte does
                // not.
                total += entry.Length;
                if (total > PackLimits.MaxTotalBytes)
                    throw PackRefusal.Of(pack, entry.FullName, $"takes the pack over {PackLimits.MaxTotalBytes} bytes unpacked.");
                // Names differing in case would land on one file on some systems.
                if (files.Keys.Any(k => string.Equals(k, entry.FullName, StringComparison.OrdinalIgnoreCase)))
                    throw PackRefusal.Of(pack, entry.FullName, "is in the pack twice.");
                files[entry.FullName] = ReadBounded(entry, pack);
            }
            // Has to follow the loop: the manifest may be anywhere in the zip, and its level list
            // is checked against the complete set of files.
            var manifest = ReadManifest(files, pack);
            return new PackContents(manifest, files);
        }
    }

    private static string? KindProblem(ZipArchiveEntry entry)
    {
        // The upper 16 bits hold the Unix mode, and the mask also drops the sign bits the shift
        // brings in. Mode 0x81A4 gives 0x8000, a regular file; a symbolic link's 0xA1FF gives
        // 0xA000 and is refused. Zero means no Unix type was recorded, and passes.
        var type = (entry.ExternalAttributes >> 16) & UnixTypeMask;
        return type == 0 || type == UnixRegularFile ? null : "is a link or a special file, not a regular file.";
    }

    // The sizes in the zip's directory are the packer's word: read no more than the limit allows.
    private static byte[] ReadBounded(ZipArchiveEntry entry, string pack)
    {
        using var input = entry.Open();
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            output.Write(buffer, 0, read);
            // Tested after each chunk, so an entry that understates its size is stopped at most
            // one buffer past the limit instead of being unpacked to its end.
            if (output.Length > entry.Length || output.Length > PackLimits.MaxEntryBytes)
                throw PackRefusal.Of(pack, entry.FullName, "holds more than its stated size.");
        }
        return output.ToArray();
    }

    private static PackManifest ReadManifest(Dictionary<string, byte[]> files, string pack)
    {
        if (!files.TryGetValue(PackManifest.FileName, out var bytes)) throw PackRefusal.Of(pack, null, $"has no {PackManifest.FileName}.");
        PackManifest manifest;
        // Parse's own message knows nothing of the pack, so it is wrapped again with the pack and
        // entry named.
        try { manifest = LevelJson.Parse<PackManifest>(Text(bytes), PackManifest.FileName); }
        catch (InvalidDataException ex) { throw PackRefusal.Of(pack, PackManifest.FileName, ex.Message); }
        var problem = ManifestProblem(manifest, files);
        if (problem != null) throw PackRefusal.Of(pack, PackManifest.FileName, problem);
        return manifest;
    }

    /// <summary>
    /// Returns the first problem found, or null. JsonRequired demands that a field be present, not
    /// that it be non-null, hence the null checks.
    /// </summary>
    private static string? ManifestProblem(PackManifest manifest, Dictionary<string, byte[]> files)
    {
        if (manifest.formatVersion != PackManifest.CurrentFormatVersion)
            return $"formatVersion is {manifest.formatVersion}; this game reads version {PackManifest.CurrentFormatVersion}.";
        // The id becomes a folder name under packs on import, so this pattern also keeps it to a
        // single path segment.
        if (manifest.id == null || !PackEntryNames.IsId(manifest.id))
            return $"id \"{manifest.id}\" must be 1 to {PackLimits.MaxIdLength} lower-case letters, digits or '-'.";
        if (string.IsNullOrWhiteSpace(manifest.name) || manifest.name.Length > LevelFileRules.MaxNameLength) return $"name must be 1 to {LevelFileRules.MaxNameLength} characters.";
        if ((manifest.author?.Length ?? 0) > LevelFileRules.MaxNameLength || (manifest.licence?.Length ?? 0) > LevelFileRules.MaxNameLength)
            return $"author and licence are at most {LevelFileRules.MaxNameLength} characters.";
        if (manifest.levels == null || manifest.levels.Count == 0) return "levels must list the pack's level files in play order.";
        // The keys have passed PackEntryNames.Problem, so a listed name that matches one is a
        // plain name without folders. Files that no level mentions are accepted and kept.
        foreach (var level in manifest.levels)
            if (level == null || !files.ContainsKey($"{PackEntryNames.LevelsFolder}/{level}.json"))
                return $"levels names \"{level}\", but the pack has no {PackEntryNames.LevelsFolder}/{level}.json.";
        return null;
    }

    /// <summary>An entry's bytes as text, as the level readers take it.</summary>
    public static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
