namespace Template.Scripts.Savable;

/// <summary>Reads one value type from the save file's byte stream.</summary>
public interface IByteReader<out T>
{
    /// <summary>The next value, or the type's zero value without moving when too few bytes remain.</summary>
    T Read();

    /// <summary>True while a value can be read.</summary>
    bool IsAbleToRead();
}
