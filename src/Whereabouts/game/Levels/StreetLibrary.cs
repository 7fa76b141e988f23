using System.Collections.Concurrent;
using _Project.Scripts.Street.Data;
using Host.Resources;

namespace _Project.Scripts.Levels;

/// <summary>The street files under assets/Streets, read once each and shared by the levels that use them.</summary>
public static class StreetLibrary
{
    private static readonly ConcurrentDictionary<string, StreetDescription> Loaded = new(StringComparer.Ordinal);

    /// <summary>The street named by a level: a plain file name under assets/Streets, without ".json".</summary>
    public static StreetDescription Get(string name, string? assetsRoot = null)
    {
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name.Contains("..", StringComparison.Ordinal))
            throw new InvalidDataException($"Street \"{name}\" is not a plain street file name under assets/Streets.");
        var root = assetsRoot ?? AssetPaths.Assets;
        var path = Path.Combine(root, "Streets", name + ".json");
        return Loaded.GetOrAdd(path, p =>
        {
            if (!File.Exists(p)) throw new InvalidDataException($"Street \"{name}\" has no file {p}.");
            return StreetFile.Load(p);
        });
    }
}
