namespace Template.Scripts.Time;

/// <summary>The device's local date and time, the default clock of the detectors.</summary>
public static class LocalClock
{
    public static readonly Func<DateTime> Now = static () => DateTime.Now;
}
