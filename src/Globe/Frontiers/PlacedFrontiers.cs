using System.Numerics;
using Globe.Earth;
using Host.Rendering;

namespace Globe.Frontiers;

/// <summary>
/// Border segments regrouped by place for drawing: each segment goes to the tile of its middle
/// (<see cref="SphereTiles"/>), and within a tile an outline's consecutive segments share their
/// ends in an indexed line list, so a chunk beyond the horizon is left out whole and a drawn one
/// has about one vertex per segment instead of two.
/// </summary>
public sealed class PlacedFrontiers
{
    private PlacedFrontiers(Vector3[][] vertices, int[][] indices, HorizonCap?[] caps)
    {
        Vertices = vertices;
        Indices = indices;
        Caps = caps;
    }

    /// <summary>Each chunk's points; shared, so never written to.</summary>
    public Vector3[][] Vertices { get; }

    /// <summary>Each chunk's line-list indices into its points.</summary>
    public int[][] Indices { get; }

    /// <summary>Where each chunk lies on the globe.</summary>
    public HorizonCap?[] Caps { get; }

    /// <summary>The segments of these chunks (consecutive points pair up, as in the globe's frontiers), regrouped.</summary>
    public static PlacedFrontiers Build(Vector3[][] chunks, int perSide, int maxVertices)
    {
        var tiles = new List<Chunk>?[SphereTiles.Count(perSide)];
        foreach (var chunk in chunks)
            for (var i = 0; i + 1 < chunk.Length; i += 2)
            {
                var list = tiles[SphereTiles.Of(chunk[i] + chunk[i + 1], perSide)] ??= [new Chunk()];
                if (list[^1].Points.Count + 2 > maxVertices) list.Add(new Chunk());
                list[^1].Add(chunk[i], chunk[i + 1]);
            }
        var vertices = new List<Vector3[]>();
        var indices = new List<int[]>();
        var caps = new List<HorizonCap?>();
        foreach (var list in tiles)
        {
            if (list == null) continue;
            foreach (var chunk in list)
            {
                var points = chunk.Points.ToArray();
                vertices.Add(points);
                indices.Add(chunk.Indices.ToArray());
                caps.Add(HorizonCap.FromPoints(points));
            }
        }
        return new PlacedFrontiers(vertices.ToArray(), indices.ToArray(), caps.ToArray());
    }

    /// <summary>A fresh line mesh for one globe over the arrays of chunk k.</summary>
    public Mesh CreateMesh(int k) =>
        new("flayer") { Vertices = Vertices[k], Indices = Indices[k], Topology = MeshTopology.Lines, Horizon = Caps[k] };

    // Segments come in outline order, so a segment mostly starts where the last one of its tile
    // ended: sharing that end is nearly all the sharing there is, without hashing every point.
    private sealed class Chunk
    {
        public List<Vector3> Points { get; } = new();

        public List<int> Indices { get; } = new();

        public void Add(Vector3 a, Vector3 b)
        {
            var last = Points.Count - 1;
            if (last < 0 || Points[last] != a)
            {
                Points.Add(a);
                last++;
            }
            Indices.Add(last);
            Points.Add(b);
            Indices.Add(last + 1);
        }
    }
}
