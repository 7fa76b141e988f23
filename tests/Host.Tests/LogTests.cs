/*
 * Covers what a log capture collects and how the engine survives exceptions from user code. A
 * capture takes the entries logged in its own flow while it is open, and a nested one takes them
 * in place of the outer one. The fault tests throw from a component hook or a scene build inside a
 * capture, step the host on, then check both the logged errors and that the frames and the other
 * component's calls went on.
 */
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Host.Tests.Support;

namespace Host.Tests;

public class LogTests
{
    [Fact]
    public void ACaptureSeesTheEntriesLoggedWhileItIsOpen()
    {
        Log.Info("before");
        LogCapture inner;
        using (var outer = Log.Capture())
        {
            Log.Info("one");
            // The inner capture takes "two" and "three" away from the outer one, which is left
            // with "one" and "four".
            using (inner = Log.Capture())
            {
                Log.Warning("two");
                Log.Error("three");
            }
            Log.Error("four");

            Assert.Equal([new LogEntry(LogLevel.Info, "one"), new LogEntry(LogLevel.Error, "four")], outer.Entries);
        }
        Log.Info("after");

        // The inner capture is read after it was disposed: closing it stops the collecting but
        // keeps the entries.
        Assert.Equal([new LogEntry(LogLevel.Warning, "two"), new LogEntry(LogLevel.Error, "three")], inner.Entries);
        Assert.Equal(["two"], inner.Warnings);
        Assert.Equal(["three"], inner.Errors);
    }

    [Fact]
    public async Task ACaptureSeesOnlyItsOwnFlow()
    {
        using var log = Log.Capture();
        Log.Info("mine");

        // Task.Run carries the caller's execution context along, so the second capture opens while
        // the first is still in force. Each must still end up with just its own text.
        await Task.Run(() =>
        {
            using var other = Log.Capture();
            Log.Info("theirs");
            Assert.Equal(["theirs"], other.Entries.Select(e => e.Text));
        });

        Assert.Equal(["mine"], log.Entries.Select(e => e.Text));
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("Awake")]
    [InlineData("OnDestroy")]
    public void AnExceptionEscapingAComponentIsLoggedAndTheLoopGoesOn(string hook)
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        var journal = new List<string>();
        void Throw(Probe p) => throw new InvalidOperationException($"{p.Name} broke in {hook}");
        using var log = Log.Capture();
        Probe? faulty = null;
        host.Load("Faults", _ =>
        {
            // Just the hook under test throws. Faulty is created before Later and has no journal,
            // so the counts below come from Later alone and show that a fault does not cut off the
            // other component.
            faulty = new SceneObject("Faulty").AddComponent(new Probe
            {
                OnAwake = hook == "Awake" ? Throw : null,
                OnStart = hook == "Start" ? Throw : null,
                OnFixedUpdate = hook == "FixedUpdate" ? Throw : null,
                OnUpdate = hook == "Update" ? Throw : null,
                OnLateUpdate = hook == "LateUpdate" ? Throw : null,
                OnDestroyed = hook == "OnDestroy" ? Throw : null,
            });
            new SceneObject("Later").AddComponent(new Probe { Journal = journal });
        });

        host.Step(3);
        // Destruction is deferred: a throwing Update is expected to fail four times, so the object
        // still runs in the fourth frame and is gone once that frame ends.
        SceneObject.Destroy(faulty!.SceneObject);
        host.Step();

        // Four frames; the first has no fixed step for a component that has not started yet.
        var expectedFailures = hook switch { "Awake" or "Start" or "OnDestroy" => 1, "FixedUpdate" => 3, _ => 4 };
        // Start is counted once, so a Start that threw is not tried again on the next frame.
        Assert.Equal(expectedFailures, log.Errors.Count(e => e.Contains($"Faulty broke in {hook}", StringComparison.Ordinal)));
        Assert.Equal(4, journal.Count(e => e == "Later:Update"));
        Assert.Equal(4, journal.Count(e => e == "Later:LateUpdate"));
        Assert.Equal(3, journal.Count(e => e == "Later:FixedUpdate"));
        Assert.False(faulty.IsAlive);
        Assert.Equal(4, host.Engine.Time.FrameCount);
    }

    [Fact]
    public void AFailingSceneBuildIsLoggedAndTheEngineKeepsRunning()
    {
        var scenes = new Host.Scenes.SceneList().Add("Broken", _ =>
        {
            // Leaves the scene half built when the exception comes.
            new SceneObject("Made before the fault");
            throw new InvalidOperationException("build broke");
        });
        using var host = new HeadlessHost(scenes);
        // Opened before Load, because the build error is logged while the scene loads.
        using var log = Log.Capture();

        host.Load(0);
        host.Step(2);

        Assert.Contains(log.Errors, e => e.Contains("build broke", StringComparison.Ordinal));
        // The half-built scene stays the current one; the failed build does not undo the switch to
        // it.
        Assert.Equal("Broken", host.Scene.Name);
        Assert.Equal(2, host.Engine.Time.FrameCount);
    }
}
