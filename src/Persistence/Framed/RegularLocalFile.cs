using Host.IO;
using Template.Scripts.Savable;

namespace Persistence.Framed;

/// <summary>
/// A store's file on the local disk, read only when it is a regular file under a size cap (a named
/// pipe or a link to a device never stalls or floods the load) and replaced atomically.
/// </summary>
public sealed class RegularLocalFile(long maxBytes, IFileOperations files) : IFileInterface
{
    /// <summary>The local disk, files up to maxBytes.</summary>
    public RegularLocalFile(long maxBytes)
        : this(maxBytes, LocalFileOperations.Instance)
    {
    }

    /// <summary>The whole file, or no bytes when there is none.</summary>
    /// <exception cref="IOException">The path is empty, no regular file, too large or cannot be read.</exception>
    public byte[] ReadBytes(string filePath)
    {
        if (files is not LocalFileOperations) return files.Exists(filePath) ? Capped(files.ReadAllBytes(filePath), filePath) : [];
        byte[] bytes;
        try { bytes = RegularFile.ReadAllBytes(filePath, maxBytes); }
        catch (FileNotFoundException) { return []; }
        // Nothing this store writes is empty; a device such as /dev/zero also reads as no bytes.
        return bytes.Length == 0 ? throw new IOException($"'{filePath}' is empty or no regular file") : bytes;
    }

    /// <inheritdoc/>
    public void WriteBytes(string filePath, byte[] bytes) => AtomicFile.WriteAllBytes(filePath, bytes, files);

    /// <inheritdoc/>
    public void RemoveStrayTemporaryFiles(string filePath) => AtomicFile.RemoveStrayTemporaryFiles(filePath, files);

    private byte[] Capped(byte[] bytes, string filePath) =>
        bytes.Length > maxBytes ? throw new IOException($"'{filePath}' is {bytes.Length} bytes, more than the {maxBytes} allowed") : bytes;
}
