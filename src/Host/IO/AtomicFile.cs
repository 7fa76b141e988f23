namespace Host.IO;

/// <summary>
/// Crash-safe whole-file replace: the data goes to a temporary file in the same folder, is flushed
/// to the disk and then renamed over the target, so a reader sees the old file or the new one,
/// never a part of either.
/// </summary>
public static class AtomicFile
{
    private const int ReplaceAttempts = 5;

    /// <exception cref="IOException">The file could not be written; the previous file is unchanged.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data) =>
        WriteAllBytes(path, data, LocalFileOperations.Instance);

    /// <inheritdoc cref="WriteAllBytes(string, ReadOnlySpan{byte})"/>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data, IFileOperations files)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(files);
        string fullPath = Path.GetFullPath(path);
        string directory = Path.GetDirectoryName(fullPath) ?? throw new IOException($"'{path}' names no file");
        string temp = Path.Combine(directory, $"{TempPrefix(fullPath)}{Path.GetRandomFileName()}.tmp");
        try
        {
            files.CreateAndFlush(temp, data);
            ReplaceWithRetries(files, temp, fullPath);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            TryDelete(files, temp);
            throw new IOException($"Could not write '{path}': {ex.Message}", ex);
        }
        try
        {
            files.SyncDirectory(directory);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new IOException($"Wrote '{path}' but could not make it durable: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Deletes the temporary files a write of this path left when the process died between
    /// creating and renaming them. Call it before the first write, while no write of the path runs.
    /// </summary>
    public static void RemoveStrayTemporaryFiles(string path, IFileOperations files)
    {
        string fullPath = Path.GetFullPath(path);
        string? directory = Path.GetDirectoryName(fullPath);
        if (directory == null) return;
        try
        {
            foreach (var stray in files.EnumerateFiles(directory, $"{TempPrefix(fullPath)}*.tmp").ToList()) TryDelete(files, stray);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed holds no stray file this run can remove.
        }
    }

    private static string TempPrefix(string fullPath) => $".{Path.GetFileName(fullPath)}.";

    private static void ReplaceWithRetries(IFileOperations files, string temp, string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                files.Replace(temp, path);
                return;
            }
            // On Windows a virus scanner or indexer briefly holds the target open; that passes.
            catch (Exception ex) when (OperatingSystem.IsWindows() && attempt < ReplaceAttempts
                                       && ex is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(10 * attempt);
            }
        }
    }

    private static void TryDelete(IFileOperations files, string temp)
    {
        try
        {
            if (files.Exists(temp)) files.Delete(temp);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The stray temporary file is harmless; the error that matters is the caller's.
        }
    }
}
