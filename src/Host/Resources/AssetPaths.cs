namespace Host.Resources;

/// <summary>Finds the shipped assets folder from wherever the program runs.</summary>
public static class AssetPaths
{
    private static string? _assets;

    /// <summary>The "assets" folder (one holding Resources or Fonts): beside the program, or the first found walking up.</summary>
    public static string Assets => _assets ??= Locate();

    /// <summary>A folder below assets, e.g. "Resources" or "Fonts".</summary>
    public static string Find(string sub) => Path.Combine(Assets, sub);

    private static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Resources")) || Directory.Exists(Path.Combine(candidate, "Fonts"))) return candidate;
        }
        throw new DirectoryNotFoundException($"No assets folder with Resources or Fonts was found above {AppContext.BaseDirectory}.");
    }
}
