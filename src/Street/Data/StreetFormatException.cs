namespace Street.Data;

/// <summary>A street file that cannot be used; the message names the file and the field.</summary>
public sealed class StreetFormatException : Exception
{
    /// <summary>A fault in a street file, at a field (empty for the whole file), with its cause if any.</summary>
    public StreetFormatException(string file, string field, string problem, Exception? inner = null)
        : base($"{file}: {(field.Length == 0 ? "" : $"field {field}: ")}{problem}", inner)
    {
        File = file;
        Field = field;
    }

    /// <summary>The file or resource name at fault.</summary>
    public string File { get; }

    /// <summary>The field at fault; empty for the whole file.</summary>
    public string Field { get; }
}
