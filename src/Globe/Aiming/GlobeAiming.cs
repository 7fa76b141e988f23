using System.Numerics;
using Globe.Geodata;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe.Aiming;

/// <summary>
/// Putting a place under the globe's aim, for tours, samples, tests and level checks: where a
/// country or city can be aimed at, how far a drag turns the globe, and the turn that brings a
/// point in front of a camera with north kept up.
/// </summary>
public static class GlobeAiming
{
    /// <summary>How many aim points <see cref="PlacePoints"/> gives by default.</summary>
    public const int DefaultPointCount = 6;

    private const int GridSteps = 48;

    /// <summary>
    /// Points of the globe's local space where the aim picks the place, best first. For a city,
    /// points of its marker farthest from the other markers (markers may overlap); for a country,
    /// points of its main region farthest from its border and from every marker, since a marker
    /// under the aim wins over the country. Empty when the globe has no such place (or the city no
    /// marker).
    /// </summary>
    public static IReadOnlyList<Vector3> PlacePoints(GlobeComponent globe, string name, bool isCity, int count = DefaultPointCount)
    {
        ArgumentNullException.ThrowIfNull(globe);
        var markers = Markers(globe);
        if (isCity)
        {
            var city = globe.cities.FindIndex(c => c.name == name && c.blinker != null);
            return city < 0 ? [] : CityPoints(globe, city, markers, count);
        }
        var index = globe.data.GetCountryIndex(name);
        return index < 0 ? [] : CountryPoints(globe, index, markers, count);
    }

    /// <summary>The best point of <see cref="PlacePoints"/>, or null when the globe has no such place.</summary>
    public static Vector3? PlaceOf(GlobeComponent globe, string name, bool isCity) =>
        PlacePoints(globe, name, isCity, 1) is [var best, ..] ? best : null;

    /// <summary>
    /// Degrees the globe turns per pixel between the press point and the finger, per frame of a
    /// held drag: it grows with the camera's distance, the globe's drag sensitivity and the frame time.
    /// </summary>
    public static float DragGain(GlobeComponent globe, Camera camera, float deltaTime) =>
        Vector3.Distance(camera.Transform.Position, globe.Transform.Position) * 0.01f * globe.mouseDragSensitivity * deltaTime * 10f;

    /// <summary>
    /// The turn of an unparented globe that puts its local point on the line towards the camera,
    /// with the north pole on the camera's upper side.
    /// </summary>
    /// <param name="localPoint">A point of the globe's local space (need not lie on the sphere).</param>
    /// <param name="towardCamera">The direction from the globe's centre to the camera.</param>
    public static Quaternion RotationFacing(Vector3 localPoint, Vector3 towardCamera)
    {
        var toCamera = Vector3.Normalize(towardCamera);
        var point = Vector3.Normalize(localPoint);
        // Both frames look along their direction with the pole's projection as up, so north stays up on screen.
        var local = EulerMath.LookRotation(point, Up(point));
        var world = EulerMath.LookRotation(toCamera, Up(toCamera));
        return Quaternion.Normalize(world * Quaternion.Inverse(local));
    }

    /// <summary>The turn that puts latitude/longitude (degrees) in front of a camera on the −z side looking along +z.</summary>
    public static Quaternion RotationFacing(double lat, double lon) =>
        RotationFacing(GeoMath.GetSpherePointFromLatLon2(lat, lon), -Vector3.UnitZ);

    /// <summary>Turns the (unparented) globe so its local point faces the camera at a world position.</summary>
    public static void Face(Transform globe, Vector3 localPoint, Vector3 cameraPosition) =>
        globe.Rotation = RotationFacing(localPoint, cameraPosition - globe.Position);

    /// <summary>Turns the (unparented) globe so latitude/longitude (degrees) faces the camera at a world position.</summary>
    public static void Face(Transform globe, double lat, double lon, Vector3 cameraPosition) =>
        Face(globe, GeoMath.GetSpherePointFromLatLon2(lat, lon), cameraPosition);

    private static Vector3 Up(Vector3 forward)
    {
        var up = Vector3.UnitY - Vector3.Dot(Vector3.UnitY, forward) * forward;
        return up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitZ;
    }

    private static IReadOnlyList<Vector3> CountryPoints(GlobeComponent globe, int countryIndex, List<Marker> markers, int count)
    {
        var country = globe.countries[countryIndex];
        var outline = country.regions[country.mainRegionIndex].latlon;
        double minLat = double.MaxValue, maxLat = double.MinValue, minLon = double.MaxValue, maxLon = double.MinValue;
        foreach (var p in outline)
        {
            minLat = Math.Min(minLat, p.X);
            maxLat = Math.Max(maxLat, p.X);
            minLon = Math.Min(minLon, p.Y);
            maxLon = Math.Max(maxLon, p.Y);
        }
        var scored = new List<(double Score, Vector3 Point)>();
        for (var i = 1; i < GridSteps; i++)
            for (var j = 1; j < GridSteps; j++)
            {
                var lat = minLat + (maxLat - minLat) * i / GridSteps;
                var lon = minLon + (maxLon - minLon) * j / GridSteps;
                var point = GeoMath.GetSpherePointFromLatLon2(lat, lon);
                if (!globe.data.GetCountryUnderMouse(point, out var c, out var r) || c != countryIndex || r != country.mainRegionIndex) continue;
                scored.Add((Math.Min(DistanceToOutline(outline, lat, lon), Clearance(markers, -1, lat, lon)), point));
            }
        return Best(scored, count);
    }

    private static IReadOnlyList<Vector3> CityPoints(GlobeComponent globe, int city, List<Marker> markers, int count)
    {
        var own = markers.Single(m => m.City == city);
        var scored = new List<(double Score, Vector3 Point)> { (Clearance(markers, city, own.Lat, own.Lon), globe.cities[city].sphereLocation) };
        // Points inside the marker's square, for when a neighbour's marker overlaps its middle.
        for (var i = -3; i <= 3; i++)
            for (var j = -3; j <= 3; j++)
            {
                var lat = own.Lat + own.Radius * 0.2 * i;
                var lon = own.Lon + own.Radius * 0.2 * j / Math.Max(0.1, Math.Cos(own.Lat * Math.PI / 180.0));
                scored.Add((Clearance(markers, city, lat, lon), GeoMath.GetSpherePointFromLatLon2(lat, lon)));
            }
        return Best(scored, count);
    }

    private static List<Vector3> Best(List<(double Score, Vector3 Point)> scored, int count) =>
        scored.OrderByDescending(s => s.Score).Take(count).Select(s => s.Point).ToList();

    /// <summary>Degrees from the point to the nearest edge of any marker but one.</summary>
    private static double Clearance(List<Marker> markers, int except, double lat, double lon)
    {
        var min = double.MaxValue;
        foreach (var m in markers)
            if (m.City != except) min = Math.Min(min, Degrees(m.Lat, m.Lon, lat, lon) - m.Radius);
        return min;
    }

    /// <summary>The drawn markers, each with the angle from its centre to its corners.</summary>
    private static List<Marker> Markers(GlobeComponent globe)
    {
        var list = new List<Marker>();
        for (var i = 0; i < globe.cities.Count; i++)
        {
            var blinker = globe.cities[i].blinker;
            if (blinker == null) continue;
            var half = 0.6f * blinker.Transform.LossyScale.X * MathF.Sqrt(2f);
            var radius = half / 0.5f * Mathf.Rad2Deg;
            var latLon = GeoMath.GetLatLonFromSpherePoint(globe.cities[i].sphereLocation);
            list.Add(new Marker(i, latLon.X, latLon.Y, radius));
        }
        return list;
    }

    private readonly record struct Marker(int City, double Lat, double Lon, double Radius);

    private static double DistanceToOutline(Vector2d[] outline, double lat, double lon)
    {
        var min = double.MaxValue;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            min = Math.Min(min, SegmentDistance(outline[j], outline[i], lat, lon));
        return min;
    }

    // Planar distance in degrees, longitudes shrunk by the latitude's cosine.
    private static double SegmentDistance(Vector2d a, Vector2d b, double lat, double lon)
    {
        var k = Math.Cos(lat * Math.PI / 180.0);
        double ax = (a.Y - lon) * k, ay = a.X - lat, bx = (b.Y - lon) * k, by = b.X - lat;
        double dx = bx - ax, dy = by - ay;
        var len = dx * dx + dy * dy;
        var t = len == 0 ? 0 : Math.Clamp(-(ax * dx + ay * dy) / len, 0, 1);
        double px = ax + dx * t, py = ay + dy * t;
        return Math.Sqrt(px * px + py * py);
    }

    private static double Degrees(double lat1, double lon1, double lat2, double lon2)
    {
        var k = Math.Cos(lat2 * Math.PI / 180.0);
        var dLon = Math.IEEERemainder(lon1 - lon2, 360.0) * k;
        return Math.Sqrt(dLon * dLon + (lat1 - lat2) * (lat1 - lat2));
    }
}
