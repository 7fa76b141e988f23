namespace Template.Scripts.Time;

/// <summary>Differences of stored time stamps, which come from a file and may be far apart.</summary>
internal static class TickSpan
{
    /// <summary>now − last exactly, widened so that distant stamps cannot wrap round to the other sign.</summary>
    public static double Between(long last, long now) => (double)((Int128)now - last);
}
