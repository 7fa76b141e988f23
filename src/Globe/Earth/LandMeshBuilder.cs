using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Globe.Earth;

/// <summary>Packs region triangle lists into coloured meshes of bounded vertex count.</summary>
public sealed class LandMeshBuilder
{
    private readonly int _maxVertices;
    private readonly List<Mesh> _meshes = new();
    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private readonly Dictionary<Vector3, int> _shared = new();

    /// <summary>A builder that starts a new mesh before one would pass <paramref name="maxVertices"/>.</summary>
    public LandMeshBuilder(int maxVertices) => _maxVertices = maxVertices;

    /// <summary>Adds one region; its points share vertices within the region only, so each keeps its colour.</summary>
    public void Add(ReadOnlySpan<Vector3> triangles, Color color)
    {
        if (triangles.Length == 0) return;
        if (_vertices.Count + triangles.Length > _maxVertices) Flush();
        _shared.Clear();
        foreach (var p in triangles)
        {
            if (!_shared.TryGetValue(p, out var v))
            {
                v = _vertices.Count;
                _shared[p] = v;
                _vertices.Add(p);
                _colors.Add(color);
            }
            _indices.Add(v);
        }
    }

    /// <summary>Closes the last mesh and returns every mesh built.</summary>
    public List<Mesh> Finish()
    {
        Flush();
        return _meshes;
    }

    private void Flush()
    {
        if (_indices.Count == 0) return;
        var mesh = new Mesh("land") { Vertices = _vertices.ToArray(), Colors = _colors.ToArray(), Indices = _indices.ToArray() };
        // Normals straight out from the centre: the lighting of a smooth sphere, not of facets.
        var normals = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < normals.Length; i++) normals[i] = Vector3.Normalize(mesh.Vertices[i]);
        mesh.Normals = normals;
        mesh.Horizon = HorizonCap.FromPoints(mesh.Vertices);
        _meshes.Add(mesh);
        _vertices.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
