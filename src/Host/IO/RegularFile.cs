using Microsoft.Win32.SafeHandles;

namespace Host.IO;

/// <summary>
/// Reads a file only when it is a regular file no larger than a cap, so a named pipe, a device or a
/// huge file cannot stall or exhaust the reader.
/// </summary>
public static class RegularFile
{
    /// <exception cref="IOException">The path is not a regular file, is too large or cannot be read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException($"'{path}' is a folder, not a file");
        using var stream = OpenForReading(path);
        // Pipes and terminals cannot seek; a regular file always can.
        if (!stream.CanSeek) throw new IOException($"'{path}' is not a regular file");
        if (stream.Length > maxBytes) throw new IOException($"'{path}' is {stream.Length} bytes, more than the {maxBytes} allowed");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        // A file that grew while being read is cut at the size seen, never read past the cap.
        return bytes;
    }

    private static FileStream OpenForReading(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int fd = LibC.OpenForReadingNonBlocking(path);
        if (fd < 0)
        {
            if (!File.Exists(path)) throw new FileNotFoundException($"'{path}' does not exist", path);
            throw new IOException($"'{path}' cannot be opened for reading");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }
}
