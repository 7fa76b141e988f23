using System.Numerics;
using Host.Maths;

namespace Host.Rendering;

/// <summary>
/// Geometry as plain arrays: triangles (clockwise seen from the front, in the left-handed world) or
/// a line list. Bump <see cref="Version"/> after editing so renderers upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];

    /// <summary>An empty mesh.</summary>
    public Mesh(string name = "mesh") => Name = name;

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>The vertex positions; setting them recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value; Bounds = Bounds.FromPoints(value); Version++; }
    }

    /// <summary>Per-vertex normals for lit shading, or null.</summary>
    public Vector3[]? Normals { get; set; }

    /// <summary>Per-vertex texture coordinates, or null.</summary>
    public Vector2[]? Uvs { get; set; }

    /// <summary>Per-vertex colours, or null.</summary>
    public Color[]? Colors { get; set; }

    /// <summary>Vertex indices, three per triangle or two per line.</summary>
    public int[] Indices { get; set; } = [];

    /// <summary>Whether the indices form triangles or lines.</summary>
    public MeshTopology Topology { get; set; } = MeshTopology.Triangles;

    /// <summary>Where the mesh lies on a sphere about its origin, so a renderer may skip it beyond the horizon; null for other meshes.</summary>
    public HorizonCap? Horizon { get; set; }

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Grows on every change, so renderers know to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells renderers the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(_vertices);
        Version++;
    }

    /// <summary>Smooth normals from the triangles, area-weighted.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            // Clockwise front faces in a left-handed world: the normal is (b−a)×(c−a).
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        Version++;
    }
}
