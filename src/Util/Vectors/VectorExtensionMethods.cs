using System.Numerics;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Small value functions over vectors and an object's axes; none allocates or changes its arguments.</summary>
public static class VectorExtensionMethods
{
    /// <summary>The first of the closest points; (0, 0, 0) for an empty sequence. NaN distances never win.</summary>
    public static Vector3 GetClosest(this Vector3 position, IEnumerable<Vector3> otherPositions)
    {
        // The null check runs before the type switch, so a null sequence throws instead of
        // counting as empty.
        switch (otherPositions ?? throw new NullReferenceException())
        {
            // The pattern's static type picks the array overload; passing the sequence on as
            // IEnumerable would call this method again without end.
            case Vector3[] array: return GetClosest(position, array);
            // The list is read through a span over its own storage, so it must not grow or shrink
            // during the search.
            case List<Vector3> list: return GetClosest(position, list);
        }
        // Starting at infinity lets the first point at a finite distance win. If none does, the
        // zero vector is returned, which a caller can't tell from a real point at the origin.
        var best = float.PositiveInfinity;
        var result = Vector3.Zero;
        foreach (var p in otherPositions) KeepIfCloser(position, p, ref best, ref result);
        return result;
    }

    /// <inheritdoc cref="GetClosest(Vector3, IEnumerable{Vector3})"/>
    public static Vector3 GetClosest(this Vector3 position, ReadOnlySpan<Vector3> otherPositions)
    {
        // From (0, 0, 0), the points (3, 0, 0), (0, 2, 0) and (2, 0, 0) give squared distances 9,
        // 4 and 4: the second replaces the first, and the third only ties, so (0, 2, 0) is
        // returned.
        var best = float.PositiveInfinity;
        var result = Vector3.Zero;
        foreach (var p in otherPositions) KeepIfCloser(position, p, ref best, ref result);
        return result;
    }

    /// <inheritdoc cref="GetClosest(Vector3, IEnumerable{Vector3})"/>
    public static Vector3 GetClosest(this Vector3 position, List<Vector3> otherPositions) =>
        GetClosest(position, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(otherPositions ?? throw new NullReferenceException()));

    /// <inheritdoc cref="GetClosest(Vector3, IEnumerable{Vector3})"/>
    public static Vector3 GetClosest(this Vector3 position, Vector3[] otherPositions) =>
        GetClosest(position, (ReadOnlySpan<Vector3>)(otherPositions ?? throw new NullReferenceException()));

    // Strictly closer only: the first of equal points stays, and a NaN distance never wins.
    private static void KeepIfCloser(Vector3 position, Vector3 p, ref float best, ref Vector3 result)
    {
        // Squared lengths order the points as true distances do and save the square root. A square
        // too large for a float becomes infinity, and such a point is never chosen.
        var d = (position - p).LengthSquared();
        if (d < best) { best = d; result = p; }
    }

    /// <summary>The point half-way between.</summary>
    public static Vector3 GetMidPoint(this Vector3 first, Vector3 second) =>
        new((first.X + second.X) * 0.5f, (first.Y + second.Y) * 0.5f, (first.Z + second.Z) * 0.5f);

    /// <summary>The object's downward axis, in the world.</summary>
    public static Vector3 down(this Transform t) => -t.Up;

    /// <summary>The object's leftward axis, in the world.</summary>
    public static Vector3 left(this Transform t) => -t.Right;

    /// <summary>The object's backward axis, in the world.</summary>
    public static Vector3 backward(this Transform t) => -t.Forward;

    /// <summary>Distance between the points.</summary>
    public static float GetDistanceTo(this Vector3 first, Vector3 second) => Vector3.Distance(first, second);

    /// <summary>The x and y, z dropped.</summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The x and y with the given z.</summary>
    public static Vector3 ToVector3(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>A copy with x replaced.</summary>
    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    /// <summary>A copy with y replaced.</summary>
    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);

    /// <summary>A copy with z replaced.</summary>
    public static Vector3 SetZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>A copy with x replaced.</summary>
    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.Y);

    /// <summary>A copy with y replaced.</summary>
    public static Vector2 SetY(this Vector2 v, float y) => new(v.X, y);

    /// <summary>A 3-vector of this x and y and the given z.</summary>
    public static Vector3 SetZ(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>A copy with x increased.</summary>
    public static Vector3 AddX(this Vector3 v, float x) => new(v.X + x, v.Y, v.Z);

    /// <summary>A copy with y increased.</summary>
    public static Vector3 AddY(this Vector3 v, float y) => new(v.X, v.Y + y, v.Z);

    /// <summary>A copy with z increased.</summary>
    public static Vector3 AddZ(this Vector3 v, float z) => new(v.X, v.Y, v.Z + z);

    /// <summary>A copy with x increased.</summary>
    public static Vector2 AddX(this Vector2 v, float x) => new(v.X + x, v.Y);

    /// <summary>A copy with y increased.</summary>
    public static Vector2 AddY(this Vector2 v, float y) => new(v.X, v.Y + y);
}
