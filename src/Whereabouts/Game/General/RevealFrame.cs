using System.Numerics;
using Host.Maths;

namespace Whereabouts.Game.General;

/// <summary>
/// Where the reveal looks: the point of the globe (its own space) to turn towards the camera and
/// the camera's distance from the centre. Both the pick and the answer when they fit in front of
/// the globe's horizon; otherwise the answer first, with the view leaning towards the pick so the
/// arc leaves the answer across the face of the globe.
/// </summary>
public readonly record struct RevealFrame(Vector3 Axis, float Distance, bool Both)
{
    /// <summary>Points more than twice this far apart (degrees of arc) do not fit in one view.</summary>
    public const float MaxFitHalfAngle = 55f;

    /// <summary>Degrees from the answer to the view's axis, along the arc, when only the answer is framed.</summary>
    public const float LeadAngle = 10f;

    /// <summary>
    /// Degrees the view's axis stands off the arc's great circle, to the north: seen from a point on
    /// it a great circle projects as a straight line, which reads as a chord.
    /// </summary>
    public const float ArcTilt = 12f;

    /// <summary>With only the answer framed, the camera stands at least this many radii from the centre, so the arc shows leaving it.</summary>
    public const float AnswerFirstRadii = 4f;

    /// <summary>Degrees every framed point keeps inside the horizon, so it is not seen edge-on.</summary>
    public const float HorizonMargin = 15f;

    /// <param name="pick">The aimed point, globe space.</param>
    /// <param name="answer">The answer's nearest point, globe space.</param>
    /// <param name="radius">The globe's radius in world units.</param>
    /// <param name="halfFov">Half the narrower field of view, radians.</param>
    /// <param name="viewShare">Share of <paramref name="halfFov"/> the framed points may take.</param>
    /// <param name="minDistance">Nearest camera distance from the centre.</param>
    /// <param name="maxDistance">Farthest camera distance from the centre.</param>
    public static RevealFrame Of(Vector3 pick, Vector3 answer, float radius, float halfFov, float viewShare, float minDistance, float maxDistance)
    {
        var a = Vector3.Normalize(pick);
        var b = answer.LengthSquared() > 0f ? Vector3.Normalize(answer) : a;
        var half = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 0.5f;
        var both = half <= MaxFitHalfAngle * Mathf.Deg2Rad;
        Vector3 axis;
        float off;
        if (both)
        {
            var mid = a + b;
            axis = mid.LengthSquared() > 1e-6f ? Vector3.Normalize(mid) : a;
            off = half;
        }
        else
        {
            axis = Toward(b, a, LeadAngle * Mathf.Deg2Rad);
            off = LeadAngle * Mathf.Deg2Rad;
        }
        var normal = Vector3.Cross(a, b);
        if (normal.LengthSquared() > 1e-10f)
        {
            normal = Vector3.Normalize(normal);
            if (normal.Y < 0f) normal = -normal;
            var tilt = ArcTilt * Mathf.Deg2Rad;
            axis = Vector3.Normalize(axis * MathF.Cos(tilt) + normal * MathF.Sin(tilt));
            // The points now lie off the axis by the hypotenuse of the two offsets.
            off = MathF.Acos(Math.Clamp(MathF.Cos(off) * MathF.Cos(tilt), -1f, 1f));
        }
        var beta = viewShare * halfFov;
        // Far enough that the points lie within the view's share and well inside the horizon.
        var inView = radius * MathF.Cos(off) + radius * MathF.Sin(off) / MathF.Tan(beta);
        var beforeHorizon = radius / MathF.Cos(MathF.Min(off + HorizonMargin * Mathf.Deg2Rad, 1.5f));
        var distance = MathF.Max(inView, beforeHorizon);
        if (!both) distance = MathF.Max(distance, AnswerFirstRadii * radius);
        return new RevealFrame(axis, Math.Clamp(distance, minDistance, maxDistance), both);
    }

    /// <summary>The unit point <paramref name="angle"/> radians from <paramref name="from"/> on the great circle towards <paramref name="to"/>.</summary>
    private static Vector3 Toward(Vector3 from, Vector3 to, float angle)
    {
        var side = to - Vector3.Dot(to, from) * from;
        // Opposite points: any great circle through both will do.
        if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        return Vector3.Normalize(from * MathF.Cos(angle) + side * MathF.Sin(angle));
    }
}
