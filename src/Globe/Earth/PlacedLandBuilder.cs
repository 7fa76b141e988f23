using System.Numerics;
using System.Runtime.InteropServices;
using Host.Maths;
using Host.Rendering;

namespace Globe.Earth;

/// <summary>
/// Packs region triangle lists into coloured meshes by place: each triangle goes to the tile of
/// its middle (<see cref="SphereTiles"/>), so a mesh covers one patch of the globe and can be left
/// out whole when that patch is beyond the horizon or outside the view.
/// </summary>
public sealed class PlacedLandBuilder
{
    private readonly int _perSide;
    private readonly int _maxVertices;
    private readonly LandMeshBuilder?[] _tiles;
    private readonly List<Vector3>[] _pending;

    /// <summary>A builder over this many tiles along a cube face's side, meshes of at most <paramref name="maxVertices"/> vertices.</summary>
    public PlacedLandBuilder(int perSide, int maxVertices)
    {
        _perSide = perSide;
        _maxVertices = maxVertices;
        _tiles = new LandMeshBuilder?[SphereTiles.Count(perSide)];
        _pending = new List<Vector3>[_tiles.Length];
    }

    /// <summary>Adds one region in one colour; its triangles are split among the tiles they fall in.</summary>
    public void Add(Vector3[] triangles, Color color)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var tile = SphereTiles.Of(triangles[i] + triangles[i + 1] + triangles[i + 2], _perSide);
            var list = _pending[tile] ??= new List<Vector3>();
            list.Add(triangles[i]);
            list.Add(triangles[i + 1]);
            list.Add(triangles[i + 2]);
        }
        for (var t = 0; t < _pending.Length; t++)
        {
            if (_pending[t] is not { Count: > 0 } list) continue;
            (_tiles[t] ??= new LandMeshBuilder(_maxVertices)).Add(CollectionsMarshal.AsSpan(list), color);
            list.Clear();
        }
    }

    /// <summary>Closes every tile's meshes and returns them, tile by tile.</summary>
    public List<Mesh> Finish()
    {
        var meshes = new List<Mesh>();
        foreach (var tile in _tiles)
            if (tile != null) meshes.AddRange(tile.Finish());
        return meshes;
    }
}
