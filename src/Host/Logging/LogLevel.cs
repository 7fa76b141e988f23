namespace Host.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
