using Host.IO;

namespace Template.Scripts.Savable;

/// <summary>
/// The save file on the platform's file system. Writes replace the file atomically, so a write
/// cut off by a crash or a full disk leaves the previous file whole.
/// </summary>
public sealed class LocalFileInterface : IFileInterface
{
    private readonly IFileOperations _files;

    /// <summary>The save file through the given file operations, so tests can stand in for the disk.</summary>
    public LocalFileInterface()
        : this(LocalFileOperations.Instance)
    {
    }

    /// <summary>The save file through the given file operations, so tests can stand in for the disk.</summary>
    public LocalFileInterface(IFileOperations files) => _files = files;

    /// <inheritdoc/>
    public void WriteBytes(string filePath, byte[] bytes) => AtomicFile.WriteAllBytes(filePath, bytes, _files);

    /// <summary>Removes temporary files an earlier crash left beside the save file.</summary>
    public void RemoveStrayTemporaryFiles(string filePath) => AtomicFile.RemoveStrayTemporaryFiles(filePath, _files);

    /// <inheritdoc/>
    public byte[] ReadBytes(string filePath) => _files.Exists(filePath) ? _files.ReadAllBytes(filePath) : [];
}
