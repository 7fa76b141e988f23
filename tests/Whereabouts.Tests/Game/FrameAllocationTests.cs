using _Project.Scripts.General;
using Whereabouts.Game.General;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class FrameAllocationTests
{
    private static long Measure(GameSession h, int frames = 100, Action? beforeFrame = null)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke();
            h.Host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Steady_frames_of_every_resting_state_allocate_nothing()
    {
        using var h = GameSession.Level();
        h.Host.Step(60);
        Assert.Equal(States.WaitStartState, h.State);
        Assert.Equal(0, Measure(h));

        h.Tap();
        h.StepUntilState(States.StreetViewState);
        h.Host.Step(120);
        // A finger dragging back and forth across the street, queued before the measure.
        h.Host.Input.Press(400f, 300f);
        for (var i = 0; i < 60; i++) h.Host.Input.DragTo(i % 2 == 0 ? 700f : 400f, 320f, 2);
        h.Host.Step(20);
        Assert.Equal(States.StreetViewState, h.State);
        Assert.Equal(0, Measure(h));
        h.Host.Input.Release();
        h.Host.Step(2);

        h.Tap(h.Layout.Ui.globe);
        h.StepUntilState(States.GlobeSelectState);
        // Long enough for the globe's spin to settle on open ocean: a changing pick builds a surface.
        h.Host.Step(600);
        Assert.Equal(0, Measure(h));

        // Over open ocean Select is disabled; the confirm is sent as the button would.
        h.Layout.Ui.OnCountrySelect();
        h.StepUntilState(States.FinishState);
        h.Host.RunFor(LevelReveal.DefaultSeconds + 6f);
        Assert.Equal(0, Measure(h));
    }
}
