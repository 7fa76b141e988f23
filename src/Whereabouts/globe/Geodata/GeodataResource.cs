/*
 * Turns a resource name into the text of a file under the nearest assets/Resources folder.
 * LoadText checks the name, gets the folder from FindResourcesFolder and reads the file; a refused
 * name, no folder or no file throws GeodataFormatException. Nothing is cached, so each call
 * searches and reads again.
 */
namespace Globe.Geodata;

/// <summary>Finds and reads text resources under assets/Resources.</summary>
public static class GeodataResource
{
    public const string Countries = "Geodata/countries110";
    public const string Cities = "Geodata/cities50";

    /// <summary>The text of a resource ("Geodata/countries110" reads assets/Resources/Geodata/countries110.txt).</summary>
    public static string LoadText(string resource)
    {
        // Path.Combine would drop the root for a rooted name. Only a whole ".." segment is
        // refused, so "a..b" passes.
        if (Path.IsPathRooted(resource) || resource.Split('/', '\\').Contains(".."))
            throw new GeodataFormatException(resource, "resource name", "must be a relative path inside the resources");
        var root = FindResourcesFolder()
            ?? throw new GeodataFormatException(resource, "resource", $"no assets/Resources folder above {AppContext.BaseDirectory}");
        var file = Path.Combine(root, resource + ".txt");
        if (!File.Exists(file)) throw new GeodataFormatException(resource, "resource", $"missing: {file} does not exist");
        return File.ReadAllText(file);
    }

    /// <summary>The first assets/Resources folder found walking up from the application's folder.</summary>
    public static string? FindResourcesFolder()
    {
        // Parent is null at the top of the drive, which ends the walk.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
