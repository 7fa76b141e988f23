using Host.Resources;

namespace Globe.Geodata;

/// <summary>The geography resources and their loading from the host's resource store.</summary>
public static class GeodataResource
{
    /// <summary>Natural Earth 1:110m countries: the reader's default.</summary>
    public const string Countries = "Geodata/countries110";
    /// <summary>Natural Earth 1:50m countries, with microstates and small islands: the game's globes read these.</summary>
    public const string Countries50 = "Geodata/countries50";
    /// <summary>The cities, with the names of their countries; read after the countries.</summary>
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
