/*
 * Calls each driver in a fixed order around a headless engine step: BeforeFrame, the step,
 * CapturePath, then AfterFrame. The run ends on the first frame for which AfterFrame returns
 * false, and the test checks that frame, the driver's fixed delta setting and the captures it
 * asked for.
 */
using Host.Headless;
using Host.Raylib.Window;

namespace Host.Raylib.Tests;

/// <summary>The drivers' frame logic, stepped headless as the window loop calls them.</summary>
[Collection("Engine")]
public sealed class WindowDriverTests
{
    public static TheoryData<IWindowDriver, int, int, bool> Runs => new()
    {
        // Driver, frames the loop would run, frame the run should end on, fixed delta.
        { new CaptureDriver("shots", 3), 10, 3, true },
        { new CaptureDriver("shots", 1), 10, 1, true },
        { new ExitAfterFramesDriver(4), 10, 4, false },
        { new ExitAfterFramesDriver(1), 10, 1, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Drivers_end_the_run_on_their_frame(IWindowDriver driver, int frames, int endsOn, bool fixedDelta)
    {
        using var host = new HeadlessHost();
        host.Load("empty", _ => { });
        var captures = new List<(int Frame, string Path)>();
        var endedOn = 0;
        // Frames count from 1, so endedOn at 0 means still running; a driver that never stops
        // leaves it at 0 and fails the first assertion.
        for (var frame = 1; frame <= frames && endedOn == 0; frame++)
        {
            driver.BeforeFrame(host.Engine);
            host.Step();
            // The path is asked for after the step, so FrameCount is the frame just run. A capture
            // driver set to 3 must give a path on frame 3 alone.
            if (driver.CapturePath(host.Engine) is { } path) captures.Add((host.Engine.Time.FrameCount, path));
            if (!driver.AfterFrame(host.Engine, host.DeltaTime)) endedOn = frame;
        }
        Assert.Equal(endsOn, endedOn);
        Assert.Equal(fixedDelta, driver.FixedDelta);
        if (driver is CaptureDriver)
            Assert.Equal((endsOn, Path.Combine("shots", $"frame-{endsOn}.png")), Assert.Single(captures));
        else
            Assert.Empty(captures);
    }
}
