using System.Numerics;
using Globe.Frontiers;
using Globe.Geodata;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe;

public sealed partial class GlobeComponent
{
    public const int FrontiersCapacity = 200_000;

    private bool _showFrontiers = true;
    private bool _showCountryNames;
    private SceneObject? _frontiersLayer;

    /// <summary>Consecutive pairs are border segments.</summary>
    public List<Vector3>? frontiersPoints;
    /// <summary>Segment key (the sum of its two points) to the region that first drew it.</summary>
    public Dictionary<Vector3, Region>? frontiersCacheHit;
    public Vector3[][]? frontiers;
    public int[][]? frontiersIndices;
    /// <summary>Marker size relative to <see cref="Cities.CityScaler.CITY_SIZE_ON_SCREEN"/>.</summary>
    public float cityIconSize = 1f;

    public SceneObject? frontiersLayer => _frontiersLayer is { IsDestroyed: false } ? _frontiersLayer : null;

    public bool showFrontiers
    {
        get => _showFrontiers;
        set
        {
            if (_showFrontiers == value) return;
            _showFrontiers = value;
            isDirty = true;
            if (frontiersLayer != null) _frontiersLayer!.SetActive(value);
            else DrawFrontiers();
        }
    }

    /// <summary>Country names are not drawn on this globe; the flag is kept for the level flow.</summary>
    public bool showCountryNames
    {
        get => _showCountryNames;
        set
        {
            if (_showCountryNames == value) return;
            _showCountryNames = value;
            isDirty = true;
        }
    }

    /// <summary>Rebuilds the border segments and neighbour lists, of all regions or of those given.</summary>
    public void OptimizeFrontiers(List<Region>? filterRegions)
    {
        frontiersPoints ??= new List<Vector3>(FrontiersCapacity);
        frontiersCacheHit ??= new Dictionary<Vector3, Region>(FrontiersCapacity);
        frontiersPoints.Clear();
        frontiersCacheHit.Clear();
        HashSet<Region>? filter = filterRegions == null ? null : new HashSet<Region>(filterRegions);

        var list = countries;
        for (var c = 0; c < list.Length; c++)
        {
            var regions = list[c].regions;
            for (var r = 0; r < regions.Count; r++)
            {
                var region = regions[r];
                if (filter != null && !filter.Contains(region)) continue;
                region.entity = list[c];
                region.regionIndex = r;
                region.neighbours.Clear();
            }
        }

        for (var c = 0; c < list.Length; c++)
        {
            var regions = list[c].regions;
            for (var r = 0; r < regions.Count; r++)
            {
                var region = regions[r];
                if (filter != null && !filter.Contains(region)) continue;
                var p = region.points;
                var n = p.Length;
                for (var i = 0; i < n - 1; i++)
                {
                    var key = p[i] + p[i + 1];
                    if (frontiersCacheHit.TryGetValue(key, out var other))
                    {
                        if (other != region && !region.neighbours.Contains(other))
                        {
                            region.neighbours.Add(other);
                            other.neighbours.Add(region);
                        }
                        continue;
                    }
                    frontiersCacheHit[key] = region;
                    frontiersPoints.Add(p[i]);
                    frontiersPoints.Add(p[i + 1]);
                }
                frontiersPoints.Add(p[n - 1]);
                frontiersPoints.Add(p[0]);
            }
        }

        FrontierChunks.Split(frontiersPoints, out var chunks, out var indices);
        frontiers = chunks;
        frontiersIndices = indices;
    }

    /// <summary>Rebuilds the "Frontiers" layer from the border chunks.</summary>
    public void DrawFrontiers()
    {
        if (!SceneObject.ActiveInHierarchy || frontiers == null || frontiersIndices == null) return;
        SceneObject.DestroyImmediate(Transform.Find("Frontiers")?.SceneObject);
        _frontiersLayer = GlobeObjects.CreateChild("Frontiers", Transform);
        for (var k = 0; k < frontiers.Length; k++)
        {
            var layer = GlobeObjects.CreateChild("flayer", _frontiersLayer.Transform);
            var mesh = new Mesh("flayer") { Vertices = frontiers[k], Indices = frontiersIndices[k], Topology = MeshTopology.Lines };
            mesh.MarkChanged();
            GlobeObjects.AddMesh(layer, mesh, _frontiersMaterial);
        }
        _frontiersLayer.SetActive(_showFrontiers);
    }
}
