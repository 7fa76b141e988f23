namespace Globe.Geodata;

/// <summary>A geography resource is missing or malformed; the message names the resource and the piece.</summary>
public sealed class GeodataFormatException : Exception
{
    /// <summary>A fault in one piece of a resource; the message reads "resource: piece: problem".</summary>
    public GeodataFormatException(string resource, string piece, string problem, Exception? inner = null)
        : base($"{resource}: {piece}: {problem}", inner)
    {
        Resource = resource;
        Piece = piece;
    }

    /// <summary>The resource's name, such as "Geodata/cities50".</summary>
    public string Resource { get; }
    /// <summary>Which piece of the resource is at fault (a country, city or point), as the message names it.</summary>
    public string Piece { get; }

    /// <summary>A piece of resource text, shortened for a message.</summary>
    internal static string Quote(string text) => text.Length <= 40 ? $"\"{text}\"" : $"\"{text[..40]}…\"";
}
