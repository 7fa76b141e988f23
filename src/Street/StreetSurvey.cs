using System.Numerics;
using Street.Geometry;

namespace Street;

/// <summary>
/// A street's geometry as plain triangles with the named pieces marked, so a tool can ask what a
/// camera would see without a renderer: where each named piece is, and whether anything else
/// stands on the line between two points.
/// </summary>
public sealed class StreetSurvey
{
    private readonly Vector3[] _a, _b, _c, _min, _max;
    private readonly int[] _owner;
    private readonly List<StreetObject> _objects;

    internal StreetSurvey(StreetBatches batches, List<(StreetObject Object, Dictionary<MeshBuilder, (int From, int To)> Ranges)> named)
    {
        _objects = named.Select(n => n.Object).ToList();
        var a = new List<Vector3>();
        var b = new List<Vector3>();
        var c = new List<Vector3>();
        var owner = new List<int>();
        foreach (var builder in batches.TriangleBatches)
        {
            var v = builder.Vertices;
            var ix = builder.Indices;
            for (var t = 0; t + 2 < ix.Count; t += 3)
            {
                a.Add(v[ix[t]]);
                b.Add(v[ix[t + 1]]);
                c.Add(v[ix[t + 2]]);
                var who = -1;
                for (var o = 0; o < named.Count && who < 0; o++)
                    if (named[o].Ranges.TryGetValue(builder, out var r) && t >= r.From && t < r.To) who = o;
                owner.Add(who);
            }
        }
        (_a, _b, _c, _owner) = (a.ToArray(), b.ToArray(), c.ToArray(), owner.ToArray());
        _min = new Vector3[_a.Length];
        _max = new Vector3[_a.Length];
        for (var i = 0; i < _a.Length; i++)
        {
            _min[i] = Vector3.Min(_a[i], Vector3.Min(_b[i], _c[i]));
            _max[i] = Vector3.Max(_a[i], Vector3.Max(_b[i], _c[i]));
        }
    }

    /// <summary>The named pieces with their boxes.</summary>
    public IReadOnlyList<StreetObject> Objects => _objects;

    /// <summary>Triangles the sight-line checks test.</summary>
    public int TriangleCount => _a.Length;

    /// <summary>Whether a triangle of anything but the named piece <paramref name="ignoring"/> crosses the segment.</summary>
    public bool Blocked(Vector3 from, Vector3 to, string? ignoring = null) => Blocker(from, to, ignoring) != null;

    /// <summary>The nearest point where anything but the named piece crosses the segment, or null when the line is clear.</summary>
    public Vector3? Blocker(Vector3 from, Vector3 to, string? ignoring = null) => Hit(from, to, ignoring)?.Point;

    /// <summary>The nearest crossing, as <see cref="Blocker"/>, with the id of the named piece it belongs to (null for unnamed geometry).</summary>
    public (Vector3 Point, string? Id)? Hit(Vector3 from, Vector3 to, string? ignoring = null)
    {
        var skip = ignoring == null ? -2 : _objects.FindIndex(o => o.Id == ignoring);
        var lo = Vector3.Min(from, to);
        var hi = Vector3.Max(from, to);
        var d = to - from;
        var nearest = float.MaxValue;
        var who = -1;
        for (var i = 0; i < _a.Length; i++)
        {
            if (_owner[i] == skip) continue;
            if (_max[i].X < lo.X || _min[i].X > hi.X || _max[i].Y < lo.Y || _min[i].Y > hi.Y || _max[i].Z < lo.Z || _min[i].Z > hi.Z) continue;
            if (Crosses(from, d, _a[i], _b[i], _c[i]) is { } t && t < nearest) (nearest, who) = (t, _owner[i]);
        }
        if (nearest == float.MaxValue) return null;
        return (from + d * nearest, who >= 0 ? _objects[who].Id : null);
    }

    // Möller–Trumbore, both faces, for a segment from o to o + d.
    private static float? Crosses(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return null;
        var inv = 1f / det;
        var s = o - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return null;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return null;
        var t = Vector3.Dot(e2, q) * inv;
        return t > 1e-4f && t < 1f - 1e-4f ? t : null;
    }
}
