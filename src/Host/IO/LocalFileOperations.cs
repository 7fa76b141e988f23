namespace Host.IO;

/// <summary>The platform's file system.</summary>
public sealed class LocalFileOperations : IFileOperations
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly LocalFileOperations Instance = new();

    private LocalFileOperations()
    {
    }

    /// <inheritdoc/>
    public bool Exists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <inheritdoc/>
    public void CreateAndFlush(string path, ReadOnlySpan<byte> data)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    /// <inheritdoc/>
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <inheritdoc/>
    public void SyncDirectory(string directory)
    {
        // .NET does not fsync the folder after a rename; on Linux the rename is not durable without it.
        if (OperatingSystem.IsLinux()) LibC.SyncDirectory(directory);
    }

    /// <inheritdoc/>
    public void Delete(string path) => File.Delete(path);
}
