using Host.Resources;

namespace Globe.Geodata;

/// <summary>The two geography resources and their loading from the host's resource store.</summary>
public static class GeodataResource
{
    public const string Countries = "Geodata/countries110";
    public const string Cities = "Geodata/cities50";

    /// <summary>The text of a resource; a missing one is an error that names it.</summary>
    public static string LoadText(ResourceStore resources, string resource)
    {
        try
        {
            return resources.LoadText(resource)
                ?? throw new GeodataFormatException(resource, "resource", $"missing: no {resource}.txt under {resources.Root}");
        }
        catch (IOException ex)
        {
            throw new GeodataFormatException(resource, "resource", $"unreadable: {ex.Message}", ex);
        }
    }
}
