/*
 * Checks how a confirmed pick on the globe is judged and what follows: the blink, the camera's
 * final move and the finish signal. Judge prepares a session with a chosen highlight and fires the
 * confirmation; a test then records signals, steps the host and inspects the result. The finish
 * signal comes after a delay, which is why tests can subscribe once Judge has returned and must
 * run past finalMenuTime to see it. ZoomTarget is also tested alone as plain arithmetic, and the
 * camera test uses it for its expected end point.
 */
using System.Numerics;
using _Project.Scripts.General;
using Globe;
using Globe.Surfaces;
using Host.Maths;
using Template.Scripts.UI.WinLose;

namespace Whereabouts.Tests.Game;

/// <summary>
/// Tests in one xUnit collection run one after another, which matters because sessions rely on
/// static engine state.
/// </summary>
[Collection("Engine")]
public sealed class PickJudgementTests
{
    /// <summary>
    /// Which mark the globe should show after judging. It is public because a public theory method
    /// takes it as a parameter.
    /// </summary>
    public enum Blink { None, Country, City }

    /// <summary>A level in GlobeSelect with the globe frozen on a given highlight, then confirmed.</summary>
    private static GameSession Judge(string answer, bool isCity, string? city, string? country, Action<_Project.Scripts.SObjects.LevelConfigs>? configs = null)
    {
        // Returns a live session that the caller must dispose. A null city or country leaves that
        // highlight untouched.
        var h = GameSession.Level(configs: configs, file: f => { f.Country = answer; f.isCity = isCity; });
        Whereabouts.Game.Levels.LevelBuilder.UseNamePick(h.Layout);
        h.Host.Step();
        h.Layout.StateMachine.SetState(States.GlobeSelectState);
        // The interactive configuration the fly-out leaves, then frozen so the aim cannot change the pick.
        h.Layout.Cosmo.EndStartAnimation();
        var globe = h.Globe;
        globe.inputDisabled = true;
        if (country != null)
        {
            // FindIndex gives -1 for an unknown name and the next line then throws, so a misspelt
            // name fails here and not as a wrong verdict. Index and object are set together to
            // keep the two in agreement.
            globe.countryHighlightedIndex = Array.FindIndex(globe.countries, c => c.name == country);
            globe.countryHighlighted = globe.countries[globe.countryHighlightedIndex];
        }
        if (city != null)
        {
            globe.cityHighlightedIndex = globe.cities.FindIndex(c => c.name == city);
            globe.cityHighlighted = globe.cities[globe.cityHighlightedIndex];
        }
        h.Bus.Fire(new DiAdapterData { actionType = DiAdapter.DiAdapterActionType.CountrySelected });
        return h;
    }

    /// <summary>
    /// The rows fix the rules: comparison is case-sensitive, a highlighted city takes precedence
    /// over its country, and isCity has no influence. With answer "Japan", picking Tokyo in Japan
    /// loses, while Japan with no city wins even when isCity is true. An empty answer matches an
    /// empty pick.
    /// </summary>
    [Theory]
    [InlineData("France", false, null, "France", true, Blink.Country)]
    [InlineData("France", false, null, "Germany", false, Blink.Country)]
    [InlineData("france", false, null, "France", false, Blink.Country)]
    [InlineData("France", false, null, null, false, Blink.None)]
    [InlineData("", false, null, null, true, Blink.None)]
    [InlineData("Tokyo", true, "Tokyo", "Japan", true, Blink.City)]
    [InlineData("Japan", false, "Tokyo", "Japan", false, Blink.City)]
    [InlineData("Japan", true, null, "Japan", true, Blink.Country)]
    [InlineData("Rome", false, "Rome", null, true, Blink.City)]
    public void A_confirmed_pick_is_judged_once_on_the_name_alone(string answer, bool isCity, string? city, string? country, bool win, Blink blink)
    {
        using var h = Judge(answer, isCity, city, country);
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        h.Host.Step();
        Assert.Equal(States.FinishState, h.State);
        var globe = h.Globe;
        Assert.True(globe.inputDisabled);
        Assert.False(globe.enableCountryHighlight);
        Assert.False(globe.showFrontiers);

        var colour = win ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
        switch (blink)
        {
            case Blink.None:
                Assert.False(globe.showCities);
                Assert.DoesNotContain(globe.surfaces.Values, s => s.GetComponent<SurfaceBlinker>() != null);
                break;
            case Blink.Country:
                var c = globe.countryHighlightedIndex;
                // Surfaces are keyed by country and region together; the blink is expected on the
                // country's main region.
                var surface = globe.surfaces[GlobeComponent.SurfaceIndex(c, globe.countries[c].mainRegionIndex)];
                var blinker = surface.GetComponent<SurfaceBlinker>()!;
                // The blink runs from fully transparent to the verdict colour, green for a win and
                // red for a loss.
                Assert.Equal((new Color(0f, 0f, 0f, 0f), colour, 2f, 0.2f), (blinker.color1, blinker.color2, blinker.duration, blinker.speed));
                Assert.False(globe.showCities);
                break;
            case Blink.City:
                Assert.True(globe.cities[globe.cityHighlightedIndex].blinker!.isBlinking);
                break;
        }

        // The extra tenth of a second carries the run past the delay, and Single then also rules
        // out a second signal.
        h.Host.RunFor(h.Configs.finalMenuTime + 0.1f);
        var signal = Assert.Single(finish);
        // The amount is 20 either way; a loss differs in that the points are not shown.
        Assert.Equal((win, 20, win), (signal.IsWin, signal.AmountOfPoints, signal.ShowPoints));
    }

    /// <summary>
    /// The camera is 2 units from the globe, so zoom 0.3 moves it 0.6: to -1.4 on a win, to -2.6 on
    /// a loss. Zoom is held between 0 and 1: 1.5 stops at the globe's centre instead of passing it,
    /// and -1 leaves the camera where it is.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, -1.4f)]
    [InlineData(0.3f, false, -2.6f)]
    [InlineData(0f, true, -2f)]
    [InlineData(0f, false, -2f)]
    [InlineData(1.5f, true, 0f)]
    [InlineData(-1f, false, -2f)]
    public void Zoom_targets_lie_towards_the_globe_after_a_win_and_as_far_away_after_a_loss(float zoom, bool win, float z)
    {
        var target = CosmoManager.ZoomTarget(new Vector3(0f, 0f, -2f), Vector3.Zero, zoom, win);
        Assert.Equal(new Vector3(0f, 0f, z), target, new ApproxVector(1e-5f));
    }

    /// <summary>
    /// The start must be read before the first step, since the target is computed from it. With
    /// zero zoom the target equals the start, and the camera must not have moved after one frame.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.3f, false)]
    [InlineData(0f, true)]
    [InlineData(0f, false)]
    public void The_final_move_stops_near_its_target_and_a_zero_zoom_ends_at_once(float zoom, bool win)
    {
        using var h = Judge("France", false, null, win ? "France" : "Germany", c => c.finalZoom = zoom);
        var camera = h.Layout.Camera.Transform;
        var start = camera.Position;
        var target = CosmoManager.ZoomTarget(start, h.Layout.Cosmo.Transform.Position, zoom, win);
        h.Host.Step();
        if (zoom == 0f) Assert.Equal(start, camera.Position);
        h.Host.RunFor(6f);
        Assert.True(Vector3.Distance(camera.Position, target) <= 0.05f, $"Camera at {camera.Position}, target {target}.");
        if (zoom > 0f) Assert.Equal(win, camera.Position.Length() < start.Length());
    }

    /// <summary>
    /// Judge has already confirmed once; the second signal arrives before any frame has run, the
    /// tightest case for a double verdict.
    /// </summary>
    [Fact]
    public void Confirming_twice_leaves_the_pick_judged_once()
    {
        using var h = Judge("France", false, null, "France");
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        h.Bus.Fire(new DiAdapterData { actionType = DiAdapter.DiAdapterActionType.CountrySelected });
        Assert.True(h.Layout.DiAdapter.Selected);
        h.Host.RunFor(h.Configs.finalMenuTime + 0.5f);
        Assert.Single(finish);
    }

    /// <summary>
    /// Even a zero delay must pass through the frame loop, so a caller of OnWin can finish its own
    /// work before listeners react.
    /// </summary>
    [Fact]
    public void A_finish_scheduled_with_no_delay_fires_on_a_later_frame_not_inside_the_call()
    {
        using var h = GameSession.Level();
        h.Host.Step();
        var finish = h.Record<FinishLevelHandler.FinishSignal>();
        h.Layout.DiAdapter.OnWin(0f);
        Assert.Empty(finish);
        h.Host.Step();
        Assert.True(Assert.Single(finish).IsWin);
    }

    /// <summary>
    /// Compares by distance, absorbing float rounding. The constant hash keeps the contract that
    /// equal values share a hash, which nearby vectors could not otherwise guarantee.
    /// </summary>
    private sealed class ApproxVector(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        public int GetHashCode(Vector3 v) => 0;
    }
}
