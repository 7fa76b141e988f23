/*
 * Checks the order and sharing rules of an update pass, first on a bare TimeService called by
 * hand, then through the scene component that forwards engine frames to it. RecordingUpdater
 * supplies the evidence by keeping each delta it receives.
 */
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Time;

namespace Whereabouts.Tests.Progression;

public class TimeServiceTests
{
    [Fact]
    public void UpdatersShareTheDeltaTimeOfThePass()
    {
        var service = new TimeService();
        // The delta is passed by reference, so the zero set by the first updater is what the
        // second one receives.
        var a = new RecordingUpdater { SetDeltaTo = 0f };
        var b = new RecordingUpdater();
        service.Register(a);
        service.Register(b);

        service.UpdateFromMono(0.25f);

        Assert.Equal(new[] { 0.25f }, a.Received);
        Assert.Equal(new[] { 0f }, b.Received);
    }

    [Fact]
    public void UpdaterRegisteredDuringAPassRunsInIt()
    {
        var service = new TimeService();
        var late = new RecordingUpdater();
        // Registers only on its first call; the list therefore grows while the pass is going
        // through it.
        var first = new RecordingUpdater(self => { if (self.Received.Count == 1) service.Register(late); });
        service.Register(first);

        service.UpdateFromMono(0.5f);

        Assert.Equal(new[] { 0.5f }, late.Received);
    }

    [Fact]
    public void DuplicatesRunTwiceAndUnRegisterRemovesOne()
    {
        var service = new TimeService();
        var a = new RecordingUpdater();
        service.Register(a);
        service.Register(a);
        service.UpdateFromMono(1f);
        service.UnRegister(a);
        // Removing an updater that was never registered must neither throw nor remove another.
        service.UnRegister(new RecordingUpdater());
        service.UpdateFromMono(2f);

        Assert.Equal(new[] { 1f, 1f, 2f }, a.Received);
    }
}

[Collection("Engine")]
public class TimeServiceMonoTests
{
    [Fact]
    public void EveryFrameForwardsTheFrameTimeStep()
    {
        using var host = new HeadlessHost(deltaTime: 0.125f);
        TimeServiceMono mono = null!;
        host.Load("time", scene => mono = new SceneObject("system", scene: scene).AddComponent<TimeServiceMono>());
        var updater = new RecordingUpdater();
        mono.Register(updater);

        host.Step(3);
        mono.UnRegister(updater);
        host.Step();

        // The fourth step comes after UnRegister and adds nothing.
        Assert.Equal(new[] { 0.125f, 0.125f, 0.125f }, updater.Received);
    }
}
