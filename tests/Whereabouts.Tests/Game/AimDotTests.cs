/*
 * Follows the aim ring and the dot inside it from the start through the street to the globe pick.
 * The dot is the ring's first child with an alpha of its own, so both are read separately: 0
 * before the pick, 1 once it has settled.
 */
using _Project.Scripts.General;
using Host.UI;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class AimDotTests
{
    [Fact]
    public void The_aim_dot_is_hidden_and_shown_with_the_ring()
    {
        using var h = GameSession.Level();
        var ring = h.Layout.Ui.aim;
        var dot = ring.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;

        h.Host.Step(30);
        Assert.Equal(0f, ring.Alpha);
        Assert.Equal(0f, dot.Alpha);

        h.Tap();
        h.StepUntilState(States.StreetViewState);
        h.Host.Step(10);
        Assert.Equal(0f, dot.Alpha);

        h.Tap(h.Layout.Ui.globe);
        h.StepUntilState(States.GlobeSelectState);
        h.Host.RunFor(1f);
        Assert.Equal(1f, ring.Alpha);
        Assert.Equal(1f, dot.Alpha);
    }
}
