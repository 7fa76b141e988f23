using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

public class GreatCircleTests(RealGlobeData data) : IClassFixture<RealGlobeData>
{
    private static System.Numerics.Vector3 At(double lat, double lon) => GeoMath.GetSpherePointFromLatLon2(lat, lon);

    [Theory]
    // lat, lon, lat, lon -> km
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 180, 20015.1)]            // antipodes
    [InlineData(51.5, -0.13, -51.5, 179.87, 20015.1)] // antipodes off the equator
    [InlineData(90, 0, -90, 0, 20015.1)]           // pole to pole
    [InlineData(0, 179.5, 0, -179.5, 111.2)]       // across 180°, one degree
    [InlineData(10, 0, 11, 0, 111.2)]
    [InlineData(51.5074, -0.1278, 48.8566, 2.3522, 343.6)] // London to Paris
    public void Point_to_point_distances_follow_the_great_circle(double lat1, double lon1, double lat2, double lon2, double km) =>
        Assert.Equal(km, GreatCircle.DistanceKm(At(lat1, lon1), At(lat2, lon2)), 0.5);

    [Theory]
    // The edge runs along the equator from lon a to lon b (crossing 180° where a > 0 > b).
    [InlineData(1, 180, 179, -179, 111.2)]   // over the middle of an edge across 180°
    [InlineData(-2, -179.5, 179, -179, 222.4)]
    [InlineData(0, 170, 179, -179, 1000.7)]  // beyond an end: to the end point
    [InlineData(0, 179.5, 179, -179, 0)]     // on the edge
    public void Point_to_edge_distances_take_the_foot_or_the_nearer_end(double lat, double lon, double lonA, double lonB, double km)
    {
        var angle = GreatCircle.AngleToArc(GreatCircle.Unit(At(lat, lon)), GreatCircle.Unit(At(0, lonA)), GreatCircle.Unit(At(0, lonB)), out _);
        Assert.Equal(km, angle * GreatCircle.EarthRadiusKm, 0.5);
    }

    [Theory]
    // A point inside the country is 0 away.
    [InlineData(48.8566, 2.3522, "France", 0, 0)]
    [InlineData(-17.8, 178.0, "Fiji", 0, 0)]
    // Neighbours: a point in the one a short way from the other's border.
    [InlineData(50.8503, 4.3517, "France", 40, 110)]      // Brussels to France
    [InlineData(48.5667, 7.8167, "France", 0, 20)]         // Kehl, over the Rhine from Strasbourg
    [InlineData(52.52, 13.405, "Poland", 60, 110)]         // Berlin to Poland
    // Far: Paris to the United Kingdom, across the Channel.
    [InlineData(48.8566, 2.3522, "United Kingdom", 200, 330)]
    // Across 180°: a point east of the line to Russia's far east.
    [InlineData(66, -170, "Russia", 0, 150)]
    // Antipodes of Spain's heart lie off New Zealand, some 20,000 km less a half width of Spain.
    [InlineData(-40.4, 176.3, "Spain", 19300, 19900)]
    public void Distances_to_a_country_are_zero_inside_and_reach_the_nearest_border_outside(double lat, double lon, string country, double min, double max)
    {
        var c = data.Globe.countries[data.Globe.GetCountryIndex(country)];
        var km = GreatCircle.DistanceToCountryKm(At(lat, lon), c, out var nearest);
        Assert.InRange(km, min, max);
        // The nearest point given is as far as the distance says.
        Assert.Equal(km, GreatCircle.DistanceKm(At(lat, lon), GreatCircle.ToSpherePoint(nearest)), 0.5);
    }

    [Fact]
    public void Measuring_allocates_nothing()
    {
        var c = data.Globe.countries[data.Globe.GetCountryIndex("Russia")];
        var p = At(48.85, 2.35);
        GreatCircle.DistanceToCountryKm(p, c);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) GreatCircle.DistanceToCountryKm(p, c);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
