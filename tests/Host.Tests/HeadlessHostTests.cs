/*
 * Checks that the headless host can be trusted as a test clock and input source. The first half
 * covers time: stepping, running for a duration or until a condition, and refusing bad frame
 * lengths. The second half queues input on the host's script, steps frame by frame and compares
 * what the engine's snapshot shows on each. Disposal is covered as well, since a host makes its
 * engine the current one and owns a data folder that must not outlive it.
 */
using System.Numerics;
using Host.Headless;
using Host.Inputs;
using Host.Runtime;

namespace Host.Tests;

public class HeadlessHostTests
{
    [Fact]
    public void StepAdvancesTheClocksByExactlyOneFrameEach()
    {
        // A quarter of a second is exact in binary, as are its sums here, so the clocks can be
        // compared without a tolerance.
        using var host = new HeadlessHost(deltaTime: 0.25f);
        var time = host.Engine.Time;

        host.Step();
        Assert.Equal(1, time.FrameCount);
        Assert.Equal(0.25f, time.DeltaTime);
        Assert.Equal(0.25f, time.Time);

        host.Step(3);
        Assert.Equal(4, time.FrameCount);
        Assert.Equal(1f, time.Time);

        // The scale halves only the scaled clock: two frames add 2 * 0.125 to Time, giving 1.25,
        // and 2 * 0.25 to UnscaledTime, giving 1.5.
        time.TimeScale = 0.5f;
        host.Step(2);
        Assert.Equal(0.125f, time.DeltaTime);
        Assert.Equal(0.25f, time.UnscaledDeltaTime);
        Assert.Equal(1.25f, time.Time);
        Assert.Equal(1.5f, time.UnscaledTime);
    }

    /// <summary>
    /// A part frame is rounded up: 0.25 s at 0.1 s needs 2.5 frames, so 3 run. Rounding error must
    /// not add one, so 0.3 s at 0.02 s stays at 15. Zero or negative time runs none.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.02f, 0.3f, 15)]
    [InlineData(0.1f, 0f, 0)]
    [InlineData(0.1f, -1f, 0)]
    public void RunForStepsTheWholeFramesThatCoverTheTime(float delta, float seconds, int frames)
    {
        using var host = new HeadlessHost(deltaTime: delta);

        host.RunFor(seconds);

        Assert.Equal(frames, host.Engine.Time.FrameCount);
    }

    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHoldsOrGivesUp()
    {
        using var host = new HeadlessHost();
        var frames = host.Engine.Time;

        Assert.True(host.RunUntil(() => frames.FrameCount >= 7, maxFrames: 100));
        Assert.Equal(7, frames.FrameCount);

        // The condition is tested before stepping, so one that already holds costs no frame. One
        // that never holds uses up its limit, taking the count from 7 to 12.
        Assert.True(host.RunUntil(() => true, maxFrames: 100));
        Assert.Equal(7, frames.FrameCount);

        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        Assert.Equal(12, frames.FrameCount);
    }

    /// <summary>
    /// NaN needs its own row because each ordering comparison with it is false, so a plain test for
    /// zero or less would let it pass.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void TheFrameDeltaMustBePositive(float delta) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(deltaTime: delta));

    [Fact]
    public void DisposingRemovesTheHostsOwnDataFolderAndReleasesTheEngine()
    {
        // Declared outside the using block so that the path can still be checked after the host is
        // gone.
        string folder;
        using (var host = new HeadlessHost())
        {
            folder = host.Engine.Application.DataDirectory;
            Assert.True(Directory.Exists(folder));
            Assert.Same(host.Engine, Engine.Current);
        }

        Assert.False(Directory.Exists(folder));
        Assert.Null(Engine.CurrentOrNull);
    }

    /// <summary>
    /// What one frame shows of the pointer. As a record it compares by value, so a whole run can be
    /// checked against a list.
    /// </summary>
    private sealed record FrameInput(int TouchCount, TouchPhase? Phase, Vector2 Position, Vector2 Delta, bool Down, bool Held, bool Up);

    /// <summary>
    /// Reads the first touch only if there is one; otherwise the phase is null and the delta zero,
    /// while the mouse values are still read.
    /// </summary>
    private static FrameInput Read(InputSnapshot input)
    {
        var touch = input.TouchCount > 0 ? input.GetTouch(0) : default;
        return new FrameInput(input.TouchCount, input.TouchCount > 0 ? touch.Phase : null, input.MousePosition,
            input.TouchCount > 0 ? touch.DeltaPosition : Vector2.Zero,
            input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0));
    }

    [Fact]
    public void TheScriptGivesTouchPhasesOnTheRightFrames()
    {
        using var host = new HeadlessHost();
        // The script takes eight frames, as many as the loop runs: one for each call and three for
        // the drag. The drag covers (30, 30) from (110, 100), which is (10, 10) a frame.
        host.Input.Press(100f, 100f).MoveTo(110f, 100f).Wait().DragTo(new Vector2(140f, 130f), frames: 3).Release().Wait();
        var seen = new List<FrameInput>();

        for (var i = 0; i < 8; i++)
        {
            host.Step();
            seen.Add(Read(host.Engine.Input));
        }

        // Down is true only on the first frame and Up only on the release, where Held is already
        // false. The position stays where the pointer was let go, even with no touch left.
        Assert.Equal(
            [
                new FrameInput(1, TouchPhase.Began, new(100f, 100f), Vector2.Zero, true, true, false),
                new FrameInput(1, TouchPhase.Moved, new(110f, 100f), new(10f, 0f), false, true, false),
                new FrameInput(1, TouchPhase.Stationary, new(110f, 100f), Vector2.Zero, false, true, false),
                new FrameInput(1, TouchPhase.Moved, new(120f, 110f), new(10f, 10f), false, true, false),
                new FrameInput(1, TouchPhase.Moved, new(130f, 120f), new(10f, 10f), false, true, false),
                new FrameInput(1, TouchPhase.Moved, new(140f, 130f), new(10f, 10f), false, true, false),
                new FrameInput(1, TouchPhase.Ended, new(140f, 130f), Vector2.Zero, false, false, true),
                new FrameInput(0, null, new(140f, 130f), Vector2.Zero, false, false, false),
            ],
            seen);
        Assert.Equal(0, host.Input.Pending);
    }

    [Fact]
    public void AMoveWithoutAPressIsNoTouch()
    {
        using var host = new HeadlessHost();
        host.Input.MoveTo(50f, 60f);

        host.Step();

        Assert.Equal(0, host.Engine.Input.TouchCount);
        Assert.Equal(new Vector2(50f, 60f), host.Engine.Input.MousePosition);
        // The axes give a tenth of the distance in pixels, so 50 and 60 read as 5 and 6. The
        // pointer moves even though no touch exists.
        Assert.Equal(5f, host.Engine.Input.GetAxis("Mouse X"), 1e-5f);
        Assert.Equal(6f, host.Engine.Input.GetAxis("Mouse Y"), 1e-5f);
    }

    [Fact]
    public void KeysGoDownAreHeldAndComeUpOnTheRightFrames()
    {
        using var host = new HeadlessHost();
        // A key tap takes two frames, down then up. A then goes down on frame 3, is held through
        // the two waiting frames and comes up on frame 6.
        host.Input.Key(Key.Space).KeyDown(Key.A).Wait(2).KeyUp(Key.A);
        var seen = new List<string>();

        for (var i = 0; i < 6; i++)
        {
            host.Step();
            var input = host.Engine.Input;
            seen.Add($"{Flags(input, Key.Space)} {Flags(input, Key.A)}");
        }

        Assert.Equal(["DH- ---", "--U ---", "--- DH-", "--- -H-", "--- -H-", "--- --U"], seen);
    }

    /// <summary>
    /// Gives three marks for down, held and up, with a dash for each that is false. The frame a key
    /// goes down reads DH-, and the one it comes up reads --U, no longer held.
    /// </summary>
    private static string Flags(InputSnapshot input, Key key) =>
        $"{(input.GetKeyDown(key) ? 'D' : '-')}{(input.GetKey(key) ? 'H' : '-')}{(input.GetKeyUp(key) ? 'U' : '-')}";

    [Fact]
    public void TheScreenSizeReachesTheSnapshot()
    {
        using var host = new HeadlessHost();
        host.Input.ScreenWidth = 800;
        host.Input.ScreenHeight = 600;
        host.Input.TouchSupported = true;

        // The script's values are read from the engine's snapshot only after a step has been run.
        host.Step();

        Assert.Equal(800, host.Engine.Input.ScreenWidth);
        Assert.Equal(600, host.Engine.Input.ScreenHeight);
        Assert.True(host.Engine.Input.TouchSupported);
    }
}
