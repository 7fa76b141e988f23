/*
 * Checks the helpers that find a place on the globe and turn the globe to show it. RotationFacing
 * works from latitude and longitude alone, while PlacePoints and PlaceOf need a built globe,
 * because they answer with points where that globe would pick the named country or city. The
 * results are checked against the globe's own country search and city positions.
 */
using System.Numerics;
using Globe.Aiming;
using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class GlobeAimingTests
{
    /// <summary>
    /// Only Westville is shown, which leaves Eastville as a city that is in the data but has no
    /// marker.
    /// </summary>
    private static GlobeComponentScene Scene() =>
        new(GlobeComponentResources.Countries, GlobeComponentResources.Cities, g => g.showCitiesList = ["Westville"]);

    [Theory]
    [InlineData(0, 15)]
    [InlineData(45, -120)]
    [InlineData(-60, 170)]
    [InlineData(10, 0)]
    [InlineData(-5, -179)]
    public void A_latitude_and_longitude_turn_to_face_a_camera_on_the_minus_z_side_with_north_up(double lat, double lon)
    {
        // Longitude 0 lies on +Z before the turn, so the row (10, 0) needs about half a turn to
        // face the camera.
        var turn = GlobeAiming.RotationFacing(lat, lon);

        var point = Vector3.Transform(Vector3.Normalize(GeoMath.GetSpherePointFromLatLon2(lat, lon)), turn);
        Assert.True(Vector3.Dot(point, -Vector3.UnitZ) > 0.9999f, $"the place points to {point}");
        var pole = Vector3.Transform(Vector3.UnitY, turn);
        // With X near 0 and Y above 0, the pole stands straight above the centre. This rules out a
        // rotation that faces the place but rolls the globe.
        Assert.InRange(pole.X, -1e-4f, 1e-4f);
        Assert.True(pole.Y > 0f, $"the pole points to {pole}");
    }

    [Fact]
    public void A_countrys_points_lie_inside_it_and_clear_of_the_city_marker_on_it()
    {
        using var s = Scene();
        var globe = s.Globe;
        var marker = GeoMath.GetLatLonFromSpherePoint(globe.cities[0].sphereLocation);

        var points = GlobeAiming.PlacePoints(globe, "Westland", isCity: false);

        Assert.Equal(GlobeAiming.DefaultPointCount, points.Count);
        foreach (var p in points)
        {
            Assert.True(globe.data.GetCountryUnderMouse(p, out var c, out _) && c == 0, $"{p} is not in Westland");
            var at = GeoMath.GetLatLonFromSpherePoint(p);
            // Adds the latitude and longitude differences, which must exceed one degree in total;
            // a point nearer than that could pick the city instead of the country.
            Assert.True(Math.Abs(at.X - marker.X) + Math.Abs(at.Y - marker.Y) > 1.0, $"{at} sits on Westville's marker");
        }
        // PlaceOf gives the first of the points, so their order matters to callers that want only
        // one.
        Assert.Equal(points[0], GlobeAiming.PlaceOf(globe, "Westland", isCity: false));
    }

    [Theory]
    [InlineData("Westville", true, true)]
    [InlineData("Eastville", true, false)] // not in the shown list, so no marker
    [InlineData("Atlantis", true, false)]
    [InlineData("Atlantis", false, false)]
    [InlineData("Westville", false, false)] // a city is not a country
    public void A_place_is_found_only_where_the_globe_can_pick_it(string name, bool isCity, bool found)
    {
        using var s = Scene();

        var place = GlobeAiming.PlaceOf(s.Globe, name, isCity);

        Assert.Equal(found, place != null);
        // A city's place is its marker's exact position. The only row expected to be found is a
        // city, so this lookup has a match.
        if (found) Assert.Equal(s.Globe.cities.Single(c => c.name == name).sphereLocation, place);
    }
}
