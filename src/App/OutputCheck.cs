namespace App;

/// <summary>
/// Tries the files and folders the command line asks the run to write (captures, the tour's
/// pictures, the frame log) before the window opens, so one that cannot be written is one line.
/// </summary>
public static class OutputCheck
{
    /// <summary>Null when every asked-for output can be written; otherwise why not, as one line.</summary>
    public static string? Problem(AppOptions options)
    {
        if (options.CaptureDirectory != null && DataDirectoryCheck.Problem(options.CaptureDirectory, "capture folder") is { } capture)
            return capture;
        if (options.TourDirectory != null && DataDirectoryCheck.Problem(options.TourDirectory, "tour folder") is { } tour)
            return tour;
        return options.FrameLogFile != null ? FileProblem(options.FrameLogFile, "frame log") : null;
    }

    private static string? FileProblem(string path, string what)
    {
        if (Directory.Exists(path)) return $"the {what} {path} is a folder";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return $"the {what} {path} cannot be made: its folder {folder} does not exist";
        try
        {
            // Opened as the writer will open it, so the answer is the writer's.
            using (new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = ex is UnauthorizedAccessException ? "no permission or a read-only file system" : ex.Message.TrimEnd('.');
            return $"the {what} {path} cannot be written: {reason}";
        }
    }
}
