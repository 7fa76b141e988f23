using System.Numerics;
using Globe;
using Host.Maths;
using Host.SceneGraph;

namespace App.Tour;

/// <summary>Turns the globe so a place lies under the aim, north kept up.</summary>
public static class GlobeFacing
{
    /// <summary>The sphere point (globe-local) of the answer: the city's marker spot or the country's centre; null when the globe has no such place.</summary>
    public static Vector3? PlaceOf(GlobeComponent globe, string name, bool isCity)
    {
        if (isCity && globe.cities.Find(c => c.name == name) is { } city) return city.sphereLocation;
        if (Array.Find(globe.countries, c => c.name == name) is { } country) return country.center;
        return null;
    }

    /// <summary>The point itself, then rings of points around it on the sphere, nearest first.</summary>
    public static IEnumerable<Vector3> Around(Vector3 localPoint)
    {
        var p = Vector3.Normalize(localPoint);
        var east = Vector3.Cross(Vector3.UnitY, p);
        east = east.LengthSquared() > 1e-8f ? Vector3.Normalize(east) : Vector3.UnitX;
        var north = Vector3.Cross(p, east);
        yield return localPoint;
        // Steps of about one degree of arc, out to about five.
        for (var ring = 1; ring <= 5; ring++)
        {
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                var offset = (east * MathF.Cos(a) + north * MathF.Sin(a)) * (ring * 0.0175f);
                yield return Vector3.Normalize(p + offset) * localPoint.Length();
            }
        }
    }

    /// <summary>Sets the (unparented) globe's turn so <paramref name="localPoint"/> faces the camera at <paramref name="cameraPosition"/>.</summary>
    public static void Face(Transform globe, Vector3 localPoint, Vector3 cameraPosition)
    {
        var toCamera = Vector3.Normalize(cameraPosition - globe.Position);
        var point = Vector3.Normalize(localPoint);
        // Both frames look along the point with the pole's projection as up, so north stays up on screen.
        var local = EulerMath.LookRotation(point, Up(point));
        var world = EulerMath.LookRotation(toCamera, Up(toCamera));
        globe.Rotation = Quaternion.Normalize(world * Quaternion.Inverse(local));
    }

    private static Vector3 Up(Vector3 forward)
    {
        var up = Vector3.UnitY - Vector3.Dot(Vector3.UnitY, forward) * forward;
        return up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitZ;
    }
}
