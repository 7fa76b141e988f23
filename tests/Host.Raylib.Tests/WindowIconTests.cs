/*
 * Checks that a missing icon file makes WindowIcon.Apply return false and log a single warning
 * containing the path, rather than throw.
 */
using Host.Logging;
using Host.Raylib.Window;

namespace Host.Raylib.Tests;

[Collection("Engine")]
public sealed class WindowIconTests
{
    [Fact]
    public void An_icon_that_does_not_read_costs_one_warning_naming_it_and_the_window_goes_on()
    {
        // The fresh GUID keeps the name from matching a file already there.
        var missing = Path.Combine(Path.GetTempPath(), $"whereabouts-no-icon-{Guid.NewGuid():N}.png");
        using var log = Log.Capture();
        Assert.False(WindowIcon.Apply(missing));
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.Contains(missing, entry.Text);
    }
}
