using System.Numerics;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Globe.Geodata;
using Globe.Picking;
using Host.Inputs;
using Host.UI;
using Whereabouts.Game.General;
using Whereabouts.Game.UI;

namespace EndToEnd.Tests;

/// <summary>What the aim picks where a player meets the edges of the map: coasts, tiny countries, borders, zoom and the keys.</summary>
[Collection("Engine")]
public sealed class AimEdgeTests
{
    private const int UnitedKingdomLevel = 3;

    private static GameSession AtGlobe(int level = UnitedKingdomLevel)
    {
        var session = GameSession.Boot(reachedLevel: level);
        session.PlayToGlobeSelect();
        return session;
    }

    private static LevelPick Pick(GameSession session) => session.Find<CosmoManager>().CurrentPick;

    private static Button Select(GameSession session) => session.Ui.countrySelect.GetComponent<Button>()!;

    /// <summary>Puts the point under the aim and lets the prompt catch up.</summary>
    private static void AimAt(GameSession session, Vector3 point, string what)
    {
        GlobeAim.Aim(session, [point], () => true, what);
        session.Step();
    }

    private static Vector3 At(double lat, double lon) => GeoMath.GetSpherePointFromLatLon2(lat, lon);

    /// <summary>A sea point of the fixture, checked to lie off the land and about that far from the country.</summary>
    private static Vector3 SeaPoint(GameSession session, double lat, double lon, string country, double km, double tolerance)
    {
        var point = At(lat, lon);
        Assert.False(session.Globe.data.GetCountryUnderMouse(point, out _, out _), "The fixture's point lies on land.");
        var off = GreatCircle.DistanceToCountryKm(point, session.Globe.countries[session.Globe.data.GetCountryIndex(country)], out _);
        Assert.InRange(off, km * (1 - tolerance), km * (1 + tolerance));
        return point;
    }

    // ocean aim (lat, lon), the nearest coast's country, the aim's distance off it (km, within 25 %)
    [Theory]
    [InlineData(38.78, -9.73, "Portugal", 20)]
    [InlineData(-26.65, 14.95, "Namibia", 20)]
    public void An_ocean_aim_just_off_a_coast_picks_that_country(double lat, double lon, string country, double km)
    {
        using var session = AtGlobe();
        var point = SeaPoint(session, lat, lon, country, km, 0.25);
        AimAt(session, point, $"the sea off {country}");
        Assert.Equal((AimPickSource.NearCountry, country), (session.Globe.aimPick.Source, Pick(session).Name));
        Assert.Equal(country, session.Ui.countryName.Value);
        Assert.True(Select(session).Interactable);
        Assert.Equal("Choose country!", session.Ui.chooseText.Value);
    }

    // ocean aim (lat, lon) far out, the nearest coast's country, the aim's distance off it (km, within 10 %)
    [Theory]
    [InlineData(38.78, -15.50, "Portugal", 500)]
    [InlineData(35.70, 146.40, "Japan", 500)]
    public void An_ocean_aim_far_from_land_disables_select_until_land_comes_under_the_aim(double lat, double lon, string country, double km)
    {
        using var session = AtGlobe();
        var point = SeaPoint(session, lat, lon, country, km, 0.1);
        AimAt(session, point, $"the ocean off {country}");
        Assert.False(Pick(session).Found);
        Assert.False(Select(session).Interactable);
        Assert.Equal(AimPrompt.AimAtLand, session.Ui.chooseText.Value);
        Assert.Equal("", session.Ui.countryName.Value);
        // Enter presses nothing while the button is disabled.
        session.Host.Input.Key(Key.Enter);
        session.Step(3);
        Assert.Equal(States.GlobeSelectState, session.State);

        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, country, false), () => Pick(session).Name == country, country);
        session.Step();
        Assert.True(Select(session).Interactable);
        Assert.Equal("Choose country!", session.Ui.chooseText.Value);
    }

    // country, wheel notches in before aiming (0: the default zoom)
    [Theory]
    [InlineData("Luxembourg", 0)]
    [InlineData("Luxembourg", 6)]
    [InlineData("Singapore", 0)]
    [InlineData("Singapore", 6)]
    public void A_tiny_country_is_picked_with_the_aim_on_it_at_the_default_zoom_and_zoomed_in(string country, int notches)
    {
        using var session = AtGlobe();
        var camera = Host.Rendering.Camera.Main!;
        var far = Vector3.Distance(camera.Transform.Position, session.Globe.Transform.Position);
        if (notches > 0)
        {
            session.Host.Input.Scroll(notches);
            session.Step(90);
            Assert.True(Vector3.Distance(camera.Transform.Position, session.Globe.Transform.Position) < far - 0.05f, "The wheel did not zoom in.");
        }
        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, country, false), () => Pick(session).Name == country, country);
        session.Step();
        Assert.Equal(country, Pick(session).Name);
        Assert.True(Select(session).Interactable);
    }

    // aim (lat, lon) inside a country beside a tiny neighbour, the country that must be picked, wheel notches in first
    // (Rome and Nice lie within a pixel of the Vatican and Monaco at the default zoom, where the city-state takes the aim's dot)
    [Theory]
    [InlineData(49.683, 5.816, "Belgium", 0)] // Arlon, beside Luxembourg
    [InlineData(50.85, 4.50, "Belgium", 0)] // east of Brussels
    [InlineData(31.67, 34.58, "Israel", 0)] // Ashkelon, beside Gaza
    [InlineData(32.18, 34.91, "Israel", 0)] // Kfar Saba, beside the West Bank
    [InlineData(31.25, 34.79, "Israel", 0)] // Beersheba
    [InlineData(41.89, 12.49, "Italy", 60)] // Rome, beside the Vatican, at the closest zoom
    [InlineData(43.70, 7.26, "France", 60)] // Nice, beside Monaco, at the closest zoom
    public void Land_under_the_aim_beats_a_tiny_neighbour_inside_the_ring(double lat, double lon, string country, int notches)
    {
        using var session = AtGlobe();
        var point = At(lat, lon);
        Assert.True(session.Globe.data.GetCountryUnderMouse(point, out var c, out _), "The fixture's point lies in the sea.");
        Assert.Equal(country, session.Globe.countries[c].name);
        if (notches > 0)
        {
            session.Host.Input.Scroll(notches);
            session.Step(120);
        }

        AimAt(session, point, country);
        Assert.Equal(country, Pick(session).Name);
        Assert.True(Select(session).Interactable);
    }

    public enum Press { Shortcut, FocusRing }

    [Theory]
    [InlineData(Press.Shortcut)]
    [InlineData(Press.FocusRing)]
    public void Enter_on_select_confirms_the_pick_and_the_reveal_then_runs_its_whole_length(Press press)
    {
        using var session = AtGlobe();
        var reveal = session.Find<LevelReveal>();
        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, "France", false), () => Pick(session).Name == "France", "France");
        session.Step();
        var results = session.Record<LevelResult>();
        if (press == Press.FocusRing)
        {
            session.Host.Input.Key(Key.Tab);
            session.Step();
            Assert.Same(Select(session), session.Host.Engine.Ui.Focus.Focused);
        }

        session.Host.Input.Key(Key.Enter);
        Assert.True(session.RunUntil(() => results.Count > 0, 5), "Enter did not confirm the pick.");
        var judged = session.Frame;
        Assert.False(Assert.Single(results).IsWin);
        Assert.True(reveal.IsRevealing);
        // Neither the same Enter nor the frames after it skip the reveal.
        session.Step(Frames(LevelReveal.DefaultSeconds) - 3);
        Assert.True(reveal.IsRevealing, $"The reveal ended {session.Frame - judged} frames after the confirm, not {Frames(LevelReveal.DefaultSeconds)}.");
        Assert.True(session.RunUntil(() => !reveal.IsRevealing, 6));
    }

    [Fact]
    public void With_the_focus_ring_shown_Enter_skips_the_reveal_and_presses_no_button_under_it_and_no_ring_covers_the_screen()
    {
        using var session = AtGlobe();
        var reveal = session.Find<LevelReveal>();
        var settings = session.Find<Template.Scripts.UI.Settings.SettingsHandler>();
        var focus = session.Host.Engine.Ui.Focus;
        GlobeAim.Aim(session, AnswerPoints.For(session.Globe, "France", false), () => Pick(session).Name == "France", "France");
        session.Host.Input.Key(Key.Tab);
        session.Step(2);
        session.Host.Input.Key(Key.Enter);
        session.Step(30);
        Assert.True(reveal.IsRevealing);
        // The screen-wide skip is no control: no ring is drawn around the screen.
        Assert.False(focus.ShowsRing, $"The ring shows on {focus.Focused?.Name} during the reveal.");

        session.Host.Input.Key(Key.Enter);
        session.Step(3);
        Assert.False(reveal.IsRevealing);
        Assert.False(settings.IsOpen, $"Enter pressed {focus.Focused?.Name} under the reveal.");

        // On the finish card the ring lands on the card's own button, not on the gear.
        LevelPlay.WaitForFinishScreen(session);
        session.Step(2);
        Assert.True(focus.ShowsRing);
        Assert.Contains(focus.Focused!.Name, new[] { "NextButton", "ReplayButton" });
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);
}
