namespace Host.Logging;

/// <summary>
/// The error, warning and info log. Entries go to the console and to the capture that is open
/// on the current async flow, so parallel tests each see only their own entries.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<LogCapture?> Current = new();

    /// <summary>Receives every entry; the console by default. Set to null to stay silent.</summary>
    public static Action<LogEntry>? Sink { get; set; } = WriteToConsole;

    /// <summary>Logs a line of information.</summary>
    public static void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Logs a warning: something is off but the program goes on as meant.</summary>
    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Logs an error: something failed and was skipped.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception the way a failing callback or component step is reported.</summary>
    public static void Exception(Exception ex) => Write(LogLevel.Error, ex.ToString());

    /// <summary>Logs at the level: to the open capture of this async flow, or else to the sink.</summary>
    public static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        var capture = Current.Value;
        if (capture != null)
        {
            capture.Add(entry);
            if (!capture.EchoToConsole) return;
        }
        Sink?.Invoke(entry);
    }

    /// <summary>Starts capturing entries on this async flow until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(Current.Value);
        Current.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (Current.Value == capture) Current.Value = outer;
    }

    private static void WriteToConsole(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{entry.Level}] {entry.Text}");
    }
}
