using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Street.Geometry;

/// <summary>
/// Collects flat-shaded, vertex-coloured shapes into one mesh. Faces are given by their outward
/// normal; UVs run in metres divided by the builder's tile size, so patterns keep their scale.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>A builder whose texture coordinates repeat every tile metres.</summary>
    public MeshBuilder(float tile = 1f) => Tile = tile;

    /// <summary>Metres one texture repeat covers.</summary>
    public float Tile { get; }

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Triangles added so far.</summary>
    public int TriangleCount => _indices.Count / 3;

    internal IReadOnlyList<Vector3> Vertices => _vertices;

    internal IReadOnlyList<int> Indices => _indices;

    /// <summary>A quad from its corners as seen from the front: bottom left, top left, top right, bottom right.</summary>
    public void Quad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var n = Vector3.Cross(tl - bl, tr - bl);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        var start = _vertices.Count;
        Add(bl, n, uvMin, color);
        Add(tl, n, new Vector2(uvMin.X, uvMax.Y), color);
        Add(tr, n, uvMax, color);
        Add(br, n, new Vector2(uvMax.X, uvMin.Y), color);
        _indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    /// <summary>A quad UV-mapped in metres from its corners.</summary>
    public void Quad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color color)
    {
        var w = Vector3.Distance(bl, br) / Tile;
        var h = Vector3.Distance(bl, tl) / Tile;
        Quad(bl, tl, tr, br, color, Vector2.Zero, new Vector2(w, h));
    }

    /// <summary>A rectangle centred at a point, facing along normal, with up as its upward edge direction.</summary>
    public void Face(Vector3 centre, Vector3 normal, Vector3 up, float width, float height, Color color)
    {
        var right = Vector3.Cross(normal, up);
        var hw = right * (width * 0.5f);
        var hh = up * (height * 0.5f);
        Quad(centre - hw - hh, centre - hw + hh, centre + hw + hh, centre + hw - hh, color);
    }

    /// <summary>A rectangle with its texture coordinates given, for a picture that must fill it exactly.</summary>
    public void Face(Vector3 centre, Vector3 normal, Vector3 up, float width, float height, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var right = Vector3.Cross(normal, up);
        var hw = right * (width * 0.5f);
        var hh = up * (height * 0.5f);
        Quad(centre - hw - hh, centre - hw + hh, centre + hw + hh, centre + hw - hh, color, uvMin, uvMax);
    }

    /// <summary>A triangle whose front is the side its corners run anticlockwise round.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        var start = _vertices.Count;
        Add(a, n, new Vector2(0f, 0f), color);
        Add(b, n, new Vector2(0f, Vector3.Distance(a, b) / Tile), color);
        Add(c, n, new Vector2(Vector3.Distance(a, c) / Tile, 0f), color);
        _indices.AddRange([start, start + 1, start + 2]);
    }

    /// <summary>A box standing on a base centre, turned by yaw degrees about the vertical.</summary>
    public void Box(Vector3 baseCentre, Vector3 size, Color color, float yaw = 0f, bool bottom = false)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        var r = Vector3.Transform(Vector3.UnitX, rot);
        var f = Vector3.Transform(Vector3.UnitZ, rot);
        OrientedBox(baseCentre + Vector3.UnitY * (size.Y * 0.5f), r * (size.X * 0.5f), Vector3.UnitY * (size.Y * 0.5f), f * (size.Z * 0.5f), color, bottom);
    }

    /// <summary>A box between two corners, axis-aligned.</summary>
    public void Block(Vector3 min, Vector3 max, Color color, bool bottom = false)
    {
        var c = (min + max) * 0.5f;
        var h = (max - min) * 0.5f;
        OrientedBox(c, new Vector3(MathF.Abs(h.X), 0, 0), new Vector3(0, MathF.Abs(h.Y), 0), new Vector3(0, 0, MathF.Abs(h.Z)), color, bottom);
    }

    /// <summary>A box from its centre and three half-axes (right, up, forward).</summary>
    public void OrientedBox(Vector3 c, Vector3 hr, Vector3 hu, Vector3 hf, Color color, bool bottom = true)
    {
        // Each face: centre, outward normal, up within the face, width, height.
        var ur = Unit(hr);
        var uu = Unit(hu);
        var uf = Unit(hf);
        float wr = hr.Length() * 2, wu = hu.Length() * 2, wf = hf.Length() * 2;
        Face(c - hf, -uf, uu, wr, wu, color);
        Face(c + hf, uf, uu, wr, wu, color);
        Face(c + hr, ur, uu, wf, wu, color);
        Face(c - hr, -ur, uu, wf, wu, color);
        Face(c + hu, uu, uf, wr, wf, color);
        if (bottom) Face(c - hu, -uu, -uf, wr, wf, color);
    }

    /// <summary>An upright prism of n sides (a cylinder when n is large), optionally tapering.</summary>
    public void Cylinder(Vector3 baseCentre, float radius, float height, int sides, Color color, float topRadius = -1f, bool cap = true)
    {
        if (topRadius < 0f) topRadius = radius;
        var top = baseCentre + Vector3.UnitY * height;
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            // Seen from outside, angle increasing runs to the left (clockwise from above).
            Quad(baseCentre + d1 * radius, top + d1 * topRadius, top + d0 * topRadius, baseCentre + d0 * radius, color);
            if (cap && topRadius > 0f) Triangle(top, top + d0 * topRadius, top + d1 * topRadius, color);
        }
    }

    /// <summary>A cylinder along any axis from a to b.</summary>
    public void Tube(Vector3 a, Vector3 b, float radius, int sides, Color color)
    {
        var axis = b - a;
        var len = axis.Length();
        if (len <= 0f) return;
        var dir = axis / len;
        var side = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(dir, side));
        var v = Vector3.Cross(u, dir);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var d0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var d1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            QuadFacing(a + d0 * radius, b + d0 * radius, b + d1 * radius, a + d1 * radius, (d0 + d1) * 0.5f, color);
            TriangleFacing(b, b + d0 * radius, b + d1 * radius, dir, color);
            TriangleFacing(a, a + d1 * radius, a + d0 * radius, -dir, color);
        }
    }

    /// <summary>A cone standing on its base, open underneath.</summary>
    public void Cone(Vector3 baseCentre, float radius, float height, int sides, Color color) =>
        Cylinder(baseCentre, radius, height, sides, color, 0f, cap: false);

    /// <summary>A low-poly ellipsoid.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int rings, int sides, Color color, float fromLatitude = -90f)
    {
        var start = fromLatitude * Mathf.Deg2Rad;
        for (var r = 0; r < rings; r++)
        {
            var la0 = start + (MathF.PI / 2 - start) * r / rings;
            var la1 = start + (MathF.PI / 2 - start) * (r + 1) / rings;
            for (var s = 0; s < sides; s++)
            {
                var lo0 = s * MathF.Tau / sides;
                var lo1 = (s + 1) * MathF.Tau / sides;
                Vector3 P(float la, float lo) => centre + new Vector3(MathF.Cos(la) * MathF.Sin(lo) * radii.X, MathF.Sin(la) * radii.Y, MathF.Cos(la) * MathF.Cos(lo) * radii.Z);
                var n = Vector3.Normalize(P((la0 + la1) / 2, (lo0 + lo1) / 2) - centre);
                QuadFacing(P(la0, lo1), P(la1, lo1), P(la1, lo0), P(la0, lo0), n, color);
            }
        }
    }

    /// <summary>A quad turned so that its front faces the given way, whatever the corner order.</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f) Quad(a, b, c, d, color);
        else Quad(d, c, b, a, color);
    }

    /// <summary>A triangle turned so that its front faces the given way, whatever the corner order.</summary>
    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f) Triangle(a, b, c, color);
        else Triangle(a, c, b, color);
    }

    /// <summary>A line segment, for line meshes.</summary>
    public void Line(Vector3 a, Vector3 b, Color color)
    {
        var start = _vertices.Count;
        Add(a, Vector3.UnitY, Vector2.Zero, color);
        Add(b, Vector3.UnitY, Vector2.Zero, color);
        _indices.AddRange([start, start + 1]);
    }

    /// <summary>A mesh of everything added, as triangles or as lines.</summary>
    public Mesh ToMesh(string name, MeshTopology topology = MeshTopology.Triangles) => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        Uvs = _uvs.ToArray(),
        Colors = _colors.ToArray(),
        Indices = _indices.ToArray(),
        Topology = topology,
    };

    private void Add(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        _vertices.Add(p);
        _normals.Add(n);
        _uvs.Add(uv);
        _colors.Add(c);
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.UnitX;
}
