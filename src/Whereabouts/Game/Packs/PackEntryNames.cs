using System.Text.RegularExpressions;

namespace Whereabouts.Game.Packs;

/// <summary>The kinds of file a pack may hold, by path: its manifest, level files and street files, nothing else.</summary>
public static partial class PackEntryNames
{
    public const string LevelsFolder = "Levels";

    public const string StreetsFolder = "Streets";

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9._-]{0,79}$")]
    private static partial Regex PlainName();

    [GeneratedRegex(@"^[a-z0-9][a-z0-9-]{0,39}$")]
    private static partial Regex Id();

    /// <summary>A name a level or street may have: no folder, no leading dot.</summary>
    public static bool IsPlainName(string name) => PlainName().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal);

    public static bool IsId(string id) => Id().IsMatch(id);

    /// <summary>Why the path cannot be unpacked, or null when it is a known kind of file inside the pack.</summary>
    public static string? Problem(string path)
    {
        if (path.Length == 0) return "has no name.";
        if (path.StartsWith('/') || path.StartsWith('\\') || (path.Length > 1 && path[1] == ':'))
            return "is an absolute path; a pack's paths start inside the pack.";
        if (path.Contains('\\')) return "uses '\\'; a pack's paths use '/'.";
        var parts = path.Split('/');
        if (parts.Any(p => p is ".." or ".")) return "leaves the pack's folder ('..' or '.').";
        if (path == PackManifest.FileName) return null;
        if (parts.Length == 2 && parts[0] is LevelsFolder or StreetsFolder && parts[1].EndsWith(".json", StringComparison.Ordinal)
            && IsPlainName(parts[1][..^5]))
            return null;
        return $"is not a kind of file a pack holds (only {PackManifest.FileName}, {LevelsFolder}/NAME.json and {StreetsFolder}/NAME.json).";
    }
}
