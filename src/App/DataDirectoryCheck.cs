using System.Text;

namespace App;

/// <summary>
/// Makes sure the data folder exists and takes files before the window opens, so a folder that
/// cannot be made ends the run with one line instead of a crash later.
/// </summary>
public static class DataDirectoryCheck
{
    /// <summary>Linux's limits: a path of 4096 bytes, a name of 255.</summary>
    private const int MaxPathBytes = 4095;
    private const int MaxNameBytes = 255;
    private const int ShownPathChars = 120;

    /// <summary>Null when the folder is ready; otherwise why it is not, as one line.</summary>
    /// <param name="path">The folder.</param>
    /// <param name="what">What the folder is for, as the line names it.</param>
    public static string? Problem(string path, string what = "data folder")
    {
        if (path.Length == 0) return $"there is no {what}: {NoFolderNamed()}; pass --data-dir DIR";
        var shown = path.Length > ShownPathChars ? path[..ShownPathChars] + "…" : path;
        if (Encoding.UTF8.GetByteCount(path) > MaxPathBytes
            || path.Split(Path.DirectorySeparatorChar).Any(name => Encoding.UTF8.GetByteCount(name) > MaxNameBytes))
            return $"the {what} {shown} has too long a path";
        if (File.Exists(path)) return $"the {what} {shown} is a file";
        try
        {
            Directory.CreateDirectory(path);
            // A folder that exists but takes no file fails here, not at the first save.
            using (new FileStream(Path.Combine(path, $".write-check-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var reason = ex switch
            {
                UnauthorizedAccessException => "cannot be written (no permission or a read-only file system)",
                PathTooLongException => "has too long a path",
                _ when Ancestors(path).FirstOrDefault(File.Exists) is { } file => $"cannot be made: {file} is a file",
                _ => $"cannot be made or written: {ex.Message.TrimEnd('.')}",
            };
            return $"the {what} {shown} {reason}";
        }
    }

    private static IEnumerable<string> Ancestors(string path)
    {
        for (var p = Path.GetDirectoryName(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p)) yield return p;
    }

    private static string NoFolderNamed() =>
        OperatingSystem.IsWindows() ? "APPDATA names no folder"
        : OperatingSystem.IsMacOS() ? "HOME names no folder"
        : "neither XDG_DATA_HOME nor HOME names a folder";
}
