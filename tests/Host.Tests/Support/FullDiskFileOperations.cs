/*
 * Passes file operations through to the local file system, but while Full is set it makes
 * CreateAndFlush throw, so a test can watch how its caller copes with a failed write.
 */
using Host.IO;

namespace Host.Tests.Support;

/// <summary>The real file system, except that new files cannot be written while the disk is full.</summary>
public sealed class FullDiskFileOperations : IFileOperations
{
    private readonly IFileOperations _files = LocalFileOperations.Instance;

    public bool Full { get; set; }

    public int FailedWrites { get; private set; }

    public bool Exists(string path) => _files.Exists(path);

    public byte[] ReadAllBytes(string path) => _files.ReadAllBytes(path);

    public void CreateAndFlush(string path, ReadOnlySpan<byte> data)
    {
        if (Full)
        {
            // Counted before the throw and before the real write, so a refused call leaves no file
            // behind.
            FailedWrites++;
            throw new IOException("No space left on device");
        }
        _files.CreateAndFlush(path, data);
    }

    public void Replace(string source, string destination) => _files.Replace(source, destination);

    public void SyncDirectory(string directory) => _files.SyncDirectory(directory);

    public void Delete(string path) => _files.Delete(path);
}
