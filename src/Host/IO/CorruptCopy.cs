namespace Host.IO;

/// <summary>
/// Keeps a file that could not be used beside itself as NAME.corrupt-N, N the first number free,
/// so an earlier copy is never overwritten.
/// </summary>
public static class CorruptCopy
{
    private const int MaxNumber = 10_000;

    /// <summary>Renames the file (or folder) aside; the new path, or null when it could not be moved.</summary>
    public static string? MoveAside(string path) => Keep(path, target =>
    {
        if (Directory.Exists(path) && !File.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target, overwrite: false);
    });

    /// <summary>Copies the file aside and leaves it in place; the copy's path, or null when it could not be made (a full disk).</summary>
    public static string? CopyAside(string path) => Keep(path, target =>
    {
        try { File.Copy(path, target, overwrite: false); }
        catch (IOException) when (File.Exists(target))
        {
            // A copy cut short by a full disk is no copy; the next number stays free for a whole one.
            TryDelete(target);
            throw;
        }
    });

    private static string? Keep(string path, Action<string> keep)
    {
        for (var n = 1; n <= MaxNumber; n++)
        {
            var target = $"{path}.corrupt-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                keep(target);
                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                // Taken between the look and the move: try the next number.
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left behind; the caller reports the failed copy.
        }
    }
}
