/*
 * Measures how many bytes 100 host steps allocate with different parts of a level switched off,
 * next to a host with a nearly empty scene, and reports the counts through the message of
 * Assert.Fail.
 */
namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class ScratchProbe
{
    [Fact]
    public void Probe()
    {
        using var h = new LevelHarness();
        // Warm-up steps keep start-up allocations out of the counts.
        h.Host.Step(60);
        // The counter belongs to the current thread and collections do not lower it, so the
        // difference is what the steps allocated on this thread.
        long M() { var b = GC.GetAllocatedBytesForCurrentThread(); h.Host.Step(100); return GC.GetAllocatedBytesForCurrentThread() - b; }
        var all = M();
        h.Layout.Ui.SceneObject.SetActive(false);
        var noUi = M();
        h.Layout.Ui.SceneObject.SetActive(true);
        h.Layout.Cosmo.Enabled = false;
        var noCosmo = M();
        h.Layout.Cosmo.Enabled = true;
        h.Layout.Cosmo.Globe.Enabled = false;
        var noGlobe = M();
        using var empty = new Host.Headless.HeadlessHost();
        empty.Load("e", _ => new Host.SceneGraph.SceneObject("x"));
        empty.Step(60);
        var b0 = GC.GetAllocatedBytesForCurrentThread(); empty.Step(100); var emptyBytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        h.Layout.StateMachine.SceneObject.SetActive(false);
        var noFlow = M();
        h.Layout.StateMachine.SceneObject.SetActive(true);
        h.Layout.LightHandler.SceneObject.SetActive(false);
        var noLight = M();
        h.Layout.Cosmo.SceneObject.SetActive(false);
        var noCosmoObj = M();
        Assert.Fail($"empty {emptyBytes} noFlow {noFlow} noLight {noLight} noCosmoObj {noCosmoObj} " + $"all {all} noUi {noUi} noCosmoMgr {noCosmo} noGlobe {noGlobe}");
    }
}
