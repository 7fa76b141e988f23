namespace _Project.Scripts.Street.Data;

/// <summary>A street file that cannot be used; the message names the file and the field.</summary>
public sealed class StreetFormatException : Exception
{
    public StreetFormatException(string file, string field, string problem, Exception? inner = null)
        : base($"{file}: {(field.Length == 0 ? "" : $"field {field}: ")}{problem}", inner)
    {
        File = file;
        Field = field;
    }

    public string File { get; }

    public string Field { get; }
}
