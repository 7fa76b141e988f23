using System.Numerics;
using Host.Rendering;

namespace Globe.Geodata;

/// <summary>
/// An indexed surface mesh's arrays: a triangle list's equal points welded into one vertex, with
/// smooth normals. The geography keeps one per region and every globe's highlight surfaces share
/// it, so a region's first highlight copies no geometry. Never edited once made.
/// </summary>
public sealed class RegionSurfaceGeometry
{
    private RegionSurfaceGeometry(Vector3[] vertices, int[] indices, Vector3[] normals)
    {
        Vertices = vertices;
        Indices = indices;
        Normals = normals;
    }

    /// <summary>The distinct points, in order of first use.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Area-weighted smooth normals, one per vertex.</summary>
    public Vector3[] Normals { get; }

    /// <summary>The geometry of the triangle list's first <paramref name="count"/> points; <paramref name="map"/> and <paramref name="vertices"/> are scratch.</summary>
    public static RegionSurfaceGeometry Weld(Vector3[] points, int count, Dictionary<Vector3, int> map, List<Vector3> vertices)
    {
        map.Clear();
        vertices.Clear();
        count = Math.Min(count, points.Length);
        var indices = new int[Math.Max(count, 0)];
        for (var i = 0; i < indices.Length; i++)
        {
            if (!map.TryGetValue(points[i], out var v))
            {
                v = vertices.Count;
                map[points[i]] = v;
                vertices.Add(points[i]);
            }
            indices[i] = v;
        }
        // The mesh's own normals, so a shared surface shades as one built for itself.
        var mesh = new Mesh { Vertices = vertices.ToArray(), Indices = indices };
        mesh.RecalculateNormals();
        return new RegionSurfaceGeometry(mesh.Vertices, indices, mesh.Normals!);
    }

    /// <summary>A fresh mesh over these arrays (they are shared, not copied).</summary>
    public Mesh CreateMesh(string name) => new(name) { Vertices = Vertices, Indices = Indices, Normals = Normals };
}
