namespace Whereabouts.Tests.Persistence;

/// <summary>Waits for the writer's thread to reach a state; never a fixed sleep.</summary>
internal static class Waiting
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public static void Until(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, Timeout), $"Timed out waiting until {what}");
}
