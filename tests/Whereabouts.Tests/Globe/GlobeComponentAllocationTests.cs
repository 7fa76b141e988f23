/*
 * Expects no managed allocation on this thread over 100 frames of a steady highlight.
 */
namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class GlobeComponentAllocationTests
{
    [Fact]
    public void SteadyInteractiveFrameAllocatesNothing()
    {
        // The real globe, aiming at Kazakhstan with the pointer resting on it.
        using var s = new GlobeComponentScene();
        s.Face(48, 68);
        s.Host.Input.MoveTo(640, 360);
        // These frames let first-use work finish before the counter is read.
        s.Host.Step(30);
        Assert.Equal("Kazakhstan", s.Globe.countryHighlighted!.name);

        var before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the zero was not reached by losing the highlight midway.
        Assert.Equal("Kazakhstan", s.Globe.countryHighlighted!.name);
        Assert.Equal(0, allocated);
    }
}
