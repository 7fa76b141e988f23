/*
 * Aims at the capitals of tiny countries and checks which country the globe picks. AtGlobe brings
 * a session to the globe select state, ZoomTo sets the zoom, Face turns a latitude and longitude
 * towards the camera, and CosmoManager.CurrentPick gives the outcome. Nothing is confirmed, so one
 * session can try many aims in a row.
 */
using System.Numerics;
using _Project.Scripts.General;
using Globe.Aiming;
using Globe.Geodata;
using Host.Rendering;

namespace EndToEnd.Tests;

/// <summary>The aim on a tiny country's capital picks that country, at every zoom, over its neighbour's land, the sea or a marker.</summary>
[Collection("Engine")]
public sealed class TinyCountryPickTests
{
    private const int UnitedKingdomLevel = 3;

    public enum Zoom { Default, Middle, Closest }

    private static void ZoomTo(GameSession session, Zoom zoom)
    {
        if (zoom == Zoom.Default) return;
        // Scrolling adds to the zoom already reached, so callers go from far to near on one
        // session. The 120 steps afterwards let the zoom settle before anything is aimed or
        // measured.
        session.Host.Input.Scroll(zoom == Zoom.Middle ? 8 : 60);
        session.Step(120);
    }

    private static void Face(GameSession session, double lat, double lon)
    {
        // The camera's position is read afresh on each call, so zoom first and face second.
        var eye = Camera.Main!.Transform.Position;
        GlobeAiming.Face(session.Globe.Transform, lat, lon, eye);
        session.Step(3);
    }

    [Theory]
    [InlineData("Vatican City", 41.9029, 12.4534)]
    [InlineData("San Marino", 43.9356, 12.4473)]
    [InlineData("Monaco", 43.7384, 7.4246)]
    [InlineData("Liechtenstein", 47.1410, 9.5209)]
    [InlineData("Singapore", 1.2897, 103.8501)]
    [InlineData("Bahrain", 26.2285, 50.5860)]
    [InlineData("Malta", 35.8989, 14.5146)]
    [InlineData("Antigua and Barbuda", 17.1274, -61.8468)]
    [InlineData("Saint Kitts and Nevis", 17.3026, -62.7177)]
    [InlineData("Dominica", 15.3010, -61.3870)]
    [InlineData("Saint Lucia", 14.0101, -60.9875)]
    [InlineData("Saint Vincent and the Grenadines", 13.1600, -61.2248)]
    [InlineData("Barbados", 13.0975, -59.6167)]
    [InlineData("Grenada", 12.0561, -61.7486)]
    [InlineData("Trinidad and Tobago", 10.6549, -61.5019)]
    [InlineData("Bahamas", 25.0443, -77.3504)]
    public void The_aim_on_a_tiny_countrys_capital_picks_it_at_every_zoom(string country, double lat, double lon)
    {
        using var session = AtGlobe();
        var cosmo = session.Find<CosmoManager>();
        var select = session.Ui.countrySelect.GetComponent<Host.UI.Button>()!;
        var seen = new List<string>();
        foreach (var zoom in new[] { Zoom.Default, Zoom.Middle, Zoom.Closest })
        {
            ZoomTo(session, zoom);
            Face(session, lat, lon);
            var pick = cosmo.CurrentPick;
            // The right name is not enough: Select must be enabled too. Misses are collected so
            // that one failure reports each zoom that went wrong.
            if (pick.Name != country || !select.Interactable)
                seen.Add($"{zoom} zoom: \"{pick.Name}\" by {session.Globe.aimPick.Source} at {session.Globe.aimDegreesPerPixel:0.0000}°/px");
        }
        Assert.True(seen.Count == 0, $"{country}: " + string.Join("; ", seen));
    }

    [Fact]
    public void At_the_closest_zoom_Singapore_is_forty_pixels_wide_and_its_marker_picks_it_over_Indonesia_and_the_sea()
    {
        using var session = AtGlobe();
        var globe = session.Globe;
        var cosmo = session.Find<CosmoManager>();
        ZoomTo(session, Zoom.Closest);
        Face(session, 1.35, 103.82);
        var singapore = globe.countries[globe.data.GetCountryIndex("Singapore")];
        var region = singapore.regions[singapore.mainRegionIndex];
        // The longitude span shrinks by the cosine of the latitude, then degrees become pixels:
        // 0.4 degrees at 0.01 degrees per pixel is about 40.
        var width = (region.minMaxLon.Y - region.minMaxLon.X) * MathF.Cos(1.35f * MathF.PI / 180f) / globe.aimDegreesPerPixel;
        Assert.True(width >= 40f, $"Singapore is {width:0} px wide at the closest zoom.");

        // Round the marker's middle, over the strait, Johor's and the Riau islands' land included.
        var city = globe.cities.First(c => c.name == "Singapore" && c.blinker != null);
        var centre = GeoMath.GetLatLonFromSpherePoint(city.sphereLocation);
        // Dividing a length by the globe's radius of 0.5 gives an angle in radians, then degrees.
        // A marker scale of 0.01 gives 0.012 radians, about 0.69 degrees.
        var halfWidthDegrees = 0.6f * city.blinker!.Transform.LossyScale.X / 0.5f * 180f / MathF.PI;
        var wrong = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            var t = i * MathF.PI / 4f;
            // Eight points 45 degrees apart, starting east, at 0.7 of the half width so they stay
            // inside the marker's edge. X is the latitude and Y the longitude.
            var (lat, lon) = (centre.X + 0.7 * halfWidthDegrees * Math.Sin(t), centre.Y + 0.7 * halfWidthDegrees * Math.Cos(t));
            Face(session, lat, lon);
            if (cosmo.CurrentPick.Name != "Singapore") wrong.Add($"{lat:0.000},{lon:0.000}: {cosmo.CurrentPick.Name}");
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The caller owns the session returned and disposes it.
    /// </summary>
    private static GameSession AtGlobe()
    {
        var session = GameSession.Boot(reachedLevel: UnitedKingdomLevel);
        session.PlayToGlobeSelect();
        return session;
    }
}
