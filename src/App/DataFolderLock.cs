namespace App;

/// <summary>
/// One game per data folder: an exclusive lock on a file in it, held for the run. The system drops
/// the lock when the process ends, however it ends, so a killed game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "whereabouts.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, or null with why not as one line.</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            problem = null;
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            problem = $"another Whereabouts is already running on the data folder {folder}; close it first, or start this one with --data-dir DIR";
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            problem = $"the lock file {path} in the data folder cannot be opened (no permission)";
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
