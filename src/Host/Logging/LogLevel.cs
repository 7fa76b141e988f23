namespace Host.Logging;

/// <summary>How serious a logged line is.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,
    /// <summary>Something is off but the program goes on as meant.</summary>
    Warning,
    /// <summary>Something failed and was skipped.</summary>
    Error,
}
