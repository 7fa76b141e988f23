using Host.Resources;
using Street.Data;
using Street.Flags;

namespace Whereabouts.Game.Levels;

/// <summary>The street files under assets/Streets, read as typed assets: once per store, shared by the levels that use them.</summary>
public static class StreetLibrary
{
    /// <summary>The street named by a level: a plain file name under assets/Streets, without ".json".</summary>
    public static StreetDescription Get(string name, ResourceStore resources)
    {
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name.Contains("..", StringComparison.Ordinal))
            throw new InvalidDataException($"Street \"{name}\" is not a plain street file name under assets/Streets.");
        var path = $"Streets/{name}.json";
        var street = resources.LoadAsset(path, StreetFile.Parse)
            ?? throw new InvalidDataException($"Street \"{name}\" has no file {Path.Combine(resources.AssetsRoot, "Streets", name + ".json")}.");
        // Coded flags are drawn from the real flags; without the sheet they are painted from their layouts.
        street.FlagSheet ??= FlagSheet.Load(resources);
        return street;
    }
}
