namespace TestSupport;

/// <summary>A clock the test sets by hand.</summary>
public sealed class ManualClock(DateTime start)
{
    public DateTime Now { get; set; } = start;

    public Func<DateTime> Read => () => Now;

    public void Advance(TimeSpan span) => Now += span;
}
