/*
 * Checks the conversions between latitude and longitude, the globe's sphere of radius 0.5, the
 * flat map plane and packed text. On the sphere, north is +Y, longitude 0 faces +Z and longitude
 * 90 faces -X. Where a pair is held in a vector, X is the latitude and Y the longitude. Expected
 * values are worked out by hand, except in the round trip, which feeds one conversion into its
 * inverse.
 */
using System.Numerics;
using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

public class GeoMathTests
{
    private const float Tolerance = 1e-6f;

    /// <summary>
    /// For latitude 30, y = 0.5 * sin 30 = 0.25 and z = 0.5 * cos 30 = 0.4330127.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0.5)]
    [InlineData(0, 90, -0.5, 0, 0)]
    [InlineData(0, -90, 0.5, 0, 0)]
    [InlineData(0, 180, 0, 0, -0.5)]
    [InlineData(90, 0, 0, 0.5, 0)]
    [InlineData(-90, 45, 0, -0.5, 0)]
    [InlineData(30, 0, 0, 0.25, 0.4330127)]
    public void Sphere_point_of_hand_values(double lat, double lon, float x, float y, float z)
    {
        var p = GeoMath.GetSpherePointFromLatLon2(lat, lon);
        Assert.Equal(x, p.X, Tolerance);
        Assert.Equal(y, p.Y, Tolerance);
        Assert.Equal(z, p.Z, Tolerance);
        Assert.Equal(p, GeoMath.GetSpherePointFromLatLon2(new Vector2d(lat, lon)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(48.8566, 2.3522)]
    [InlineData(-33.8688, 151.2093)]
    [InlineData(89.9, -179.9)]
    [InlineData(-89.9, 179.9)]
    [InlineData(12.5, -180)]
    [InlineData(-45, 180)]
    [InlineData(64.3, -169.9)]
    public void Lat_lon_survives_the_sphere_round_trip(double lat, double lon)
    {
        var back = GeoMath.GetLatLonFromSpherePoint(GeoMath.GetSpherePointFromLatLon2(lat, lon));
        Assert.Equal(lat, back.X, 1e-3);
        // ±180 is one meridian; either sign is the same place.
        var dLon = Math.Abs(back.Y - lon) % 360;
        // Meridians close up towards the poles, so the same error on the sphere is a larger error
        // in longitude. Dividing by the cosine widens the limit to about 0.57 degrees at latitude
        // 89.9.
        Assert.True(Math.Min(dLon, 360 - dLon) < 1e-3 / Math.Cos(lat * Math.PI / 180), $"lon {back.Y} for {lon}");
    }

    [Fact]
    public void Latitude_of_a_point_a_hair_outside_the_sphere_is_not_nan()
    {
        // Y divided by the radius is slightly more than 1, for which an unclamped arcsine gives
        // NaN.
        var back = GeoMath.GetLatLonFromSpherePoint(new Vector3(0, 0.5000001f, 0));
        Assert.Equal(90, back.X, 1e-3);
    }

    /// <summary>
    /// The plane is 200 wide and 100 high with its centre at 0, 0: longitude 36 gives 36 * 200 /
    /// 360 = 20, and latitude -45 gives -45 * 100 / 180 = -25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 90, 50, 0)]
    [InlineData(0, -90, -50, 0)]
    [InlineData(45, 0, 0, 25)]
    [InlineData(-45, 36, 20, -25)]
    public void Billboard_point_is_the_map_plane_of_lat_lon(double lat, double lon, float x, float y)
    {
        var b = GeoMath.SphereToBillboardCoordinates(GeoMath.GetSpherePointFromLatLon2(lat, lon));
        Assert.Equal(x, b.X, 1e-3f);
        Assert.Equal(y, b.Y, 1e-3f);
    }

    [Fact]
    public void Rect_of_a_lat_lon_box_is_its_map_plane_rectangle()
    {
        // Each vector holds a range, not a corner: latitude -18 to 36, then longitude -9 to 90. On
        // the plane, x runs from -5 to 50 and y from -10 to 20.
        var r = GeoMath.GetRect2DFromMinMaxLatLon(new Vector3(-18, 36, 0), new Vector3(-9, 90, 0));
        Assert.Equal(-5f, r.X, 1e-4f);
        Assert.Equal(-10f, r.Y, 1e-4f);
        Assert.Equal(55f, r.Width, 1e-4f);
        Assert.Equal(30f, r.Height, 1e-4f);
    }

    /// <summary>
    /// The rows divide by 5,000,000, as in 250000000 / 5000000 = 50. Exponents are read, and a
    /// latitude beyond -90 passes unclamped.
    /// </summary>
    [Theory]
    [InlineData("250000000,-50000000", 50, -10)]
    [InlineData("-452500000,900000000", -90.5, 180)]
    [InlineData("1.5e7,0", 3, 0)]
    public void Packed_lat_lon_is_divided_by_the_precision(string packed, float lat, float lon)
    {
        GeoMath.GetLatLonFromPackedString(packed, out var la, out var lo);
        Assert.Equal(lat, la, 1e-5f);
        Assert.Equal(lon, lo, 1e-5f);
    }

    /// <summary>
    /// One value, a part that is no number, an empty part and NaN. The last needs its own check,
    /// since float parsing accepts it.
    /// </summary>
    [Theory]
    [InlineData("250000000")]
    [InlineData("25x,3")]
    [InlineData(",3")]
    [InlineData("1,NaN")]
    public void Malformed_packed_lat_lon_is_refused(string packed) =>
        Assert.Throws<FormatException>(() => GeoMath.GetLatLonFromPackedString(packed, out _, out _));
}
