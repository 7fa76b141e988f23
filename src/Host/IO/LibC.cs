using System.Runtime.InteropServices;

namespace Host.IO;

/// <summary>The few libc calls that .NET does not offer: fsync of a folder, a non-blocking open.</summary>
internal static partial class LibC
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int NonBlocking = 0x800;

    /// <summary>Opens for reading without waiting for a writer (a named pipe); -1 on failure.</summary>
    public static int OpenForReadingNonBlocking(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec);

    /// <summary>Best effort: a file system that cannot sync folders still holds the whole file.</summary>
    public static void SyncDirectory(string directory)
    {
        int fd = Open(directory, ReadOnly | CloseOnExec);
        if (fd < 0) return;
        try
        {
            if (FSync(fd) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                // EINVAL and EROFS: the file system has nothing to sync; anything else lost data.
                if (errno != 22 && errno != 30)
                    throw new IOException($"Could not sync folder '{directory}' (errno {errno})");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
