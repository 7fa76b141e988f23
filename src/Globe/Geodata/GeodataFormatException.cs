namespace Globe.Geodata;

/// <summary>A geography resource is missing or malformed; the message names the resource and the piece.</summary>
public sealed class GeodataFormatException : Exception
{
    public GeodataFormatException(string resource, string piece, string problem, Exception? inner = null)
        : base($"{resource}: {piece}: {problem}", inner)
    {
        Resource = resource;
        Piece = piece;
    }

    public string Resource { get; }
    public string Piece { get; }

    /// <summary>A piece of resource text, shortened for a message.</summary>
    internal static string Quote(string text) => text.Length <= 40 ? $"\"{text}\"" : $"\"{text[..40]}…\"";
}
