using Host.IO;

namespace Template.Scripts.Savable;

/// <summary>
/// The save file on the platform's file system. Writes replace the file atomically, so a write
/// cut off by a crash or a full disk leaves the previous file whole.
/// </summary>
public sealed class LocalFileInterface : IFileInterface
{
    private readonly IFileOperations _files;

    public LocalFileInterface()
        : this(LocalFileOperations.Instance)
    {
    }

    public LocalFileInterface(IFileOperations files) => _files = files;

    public void WriteBytes(string filePath, byte[] bytes) => AtomicFile.WriteAllBytes(filePath, bytes, _files);

    public void RemoveStrayTemporaryFiles(string filePath) => AtomicFile.RemoveStrayTemporaryFiles(filePath, _files);

    public byte[] ReadBytes(string filePath) => _files.Exists(filePath) ? _files.ReadAllBytes(filePath) : [];
}
