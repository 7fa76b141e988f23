namespace Template.Scripts.Savable;

/// <summary>Whole-file access for the save store.</summary>
public interface IFileInterface
{
    /// <summary>Replaces the file with the bytes; throws when they could not be written.</summary>
    void WriteBytes(string filePath, byte[] bytes);

    /// <summary>The file's whole content, or no bytes when there is no file.</summary>
    byte[] ReadBytes(string filePath);

    /// <summary>Removes temporary files that a write cut off by a crash left beside the file.</summary>
    void RemoveStrayTemporaryFiles(string filePath)
    {
    }
}
