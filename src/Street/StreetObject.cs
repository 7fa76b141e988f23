using System.Numerics;

namespace Street;

/// <summary>
/// A piece a street file names by its id: its kind (e.g. "Sign.Wall"), the box its geometry fills
/// in street space, and for a sign the way its text faces.
/// </summary>
public readonly record struct StreetObject(string Id, string Kind, Vector3 Min, Vector3 Max, Vector3 Facing)
{
    /// <summary>The middle of its box.</summary>
    public Vector3 Centre => (Min + Max) * 0.5f;
}
