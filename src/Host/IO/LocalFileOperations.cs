namespace Host.IO;

/// <summary>The platform's file system.</summary>
public sealed class LocalFileOperations : IFileOperations
{
    public static readonly LocalFileOperations Instance = new();

    private LocalFileOperations()
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void CreateAndFlush(string path, ReadOnlySpan<byte> data)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void SyncDirectory(string directory)
    {
        // .NET does not fsync the folder after a rename; on Linux the rename is not durable without it.
        if (OperatingSystem.IsLinux()) LibC.SyncDirectory(directory);
    }

    public void Delete(string path) => File.Delete(path);
}
