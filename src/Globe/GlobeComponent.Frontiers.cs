using System.Numerics;
using Globe.Frontiers;
using Globe.Geodata;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe;

public sealed partial class GlobeComponent
{
    /// <summary>Room made for border points and segment keys when they are first built.</summary>
    public const int FrontiersCapacity = 200_000;

    private bool _showFrontiers = true;
    private bool _showCountryNames;
    private SceneObject? _frontiersLayer;

    private List<Vector3>? _frontiersPoints;
    private Dictionary<Vector3, Region>? _frontiersCacheHit;
    // Taken from the shared geography but not yet copied: nothing in a level reads the two above,
    // so the copy of some 76,000 segments waits for the first reader instead of every level's load.
    private SharedFrontiers? _uncopiedFrontiers;
    private Country[]? _uncopiedFor;

    /// <summary>Consecutive pairs are border segments.</summary>
    public List<Vector3>? frontiersPoints
    {
        get { CopySharedFrontiers(); return _frontiersPoints; }
        set { CopySharedFrontiers(); _frontiersPoints = value; }
    }

    /// <summary>Segment key (the sum of its two points) to the region that first drew it.</summary>
    public Dictionary<Vector3, Region>? frontiersCacheHit
    {
        get { CopySharedFrontiers(); return _frontiersCacheHit; }
        set { CopySharedFrontiers(); _frontiersCacheHit = value; }
    }

    /// <summary>The border points split into line meshes of at most <see cref="FrontierChunks.MaxPointsPerChunk"/> points.</summary>
    public Vector3[][]? frontiers;
    /// <summary>Line-list indices, one array per entry of <see cref="frontiers"/>.</summary>
    public int[][]? frontiersIndices;
    /// <summary>
    /// Draws the borders grouped by place, each point once, so the renderer leaves out what lies
    /// beyond the horizon; off, one line mesh per entry of <see cref="frontiers"/> as they are.
    /// </summary>
    public bool frontiersByPlace;
    private PlacedFrontiers? _placedFrontiers;
    private Vector3[][]? _placedFor;
    /// <summary>Marker size relative to <see cref="Cities.CityScaler.CITY_SIZE_ON_SCREEN"/>.</summary>
    public float cityIconSize = 1f;

    /// <summary>The border-line layer ("Frontiers"), or none before the borders are drawn.</summary>
    public SceneObject? frontiersLayer => _frontiersLayer is { IsDestroyed: false } ? _frontiersLayer : null;

    /// <summary>Shows or hides the border lines; drawing them when there are none yet.</summary>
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
            ApplyDetail();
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
        FrontierBuilder.Build(countries, filterRegions == null ? null : new HashSet<Region>(filterRegions), frontiersPoints, frontiersCacheHit);
        FrontierChunks.Split(frontiersPoints, out var chunks, out var indices);
        frontiers = chunks;
        frontiersIndices = indices;
    }

    /// <summary>The segments and neighbours that <see cref="OptimizeFrontiers"/> gives for all regions, taken from the shared geography.</summary>
    private void UseSharedFrontiers(SharedFrontiers shared)
    {
        var list = countries;
        _frontiersPoints = null;
        _frontiersCacheHit = null;
        _uncopiedFrontiers = shared;
        _uncopiedFor = list;
        for (var c = 0; c < list.Length; c++)
        {
            var regions = list[c].regions;
            for (var r = 0; r < regions.Count; r++)
            {
                var neighbours = shared.Neighbours[c][r];
                var own = regions[r].neighbours;
                own.Clear();
                foreach (var (nc, nr) in neighbours) own.Add(list[nc].regions[nr]);
            }
        }
        frontiers = shared.Chunks;
        frontiersIndices = shared.ChunkIndices;
    }

    // The shared geography's grouping when the borders are its own, else one made for these.
    private PlacedFrontiers PlacedFrontiersOf(Vector3[][] chunks)
    {
        if (data.geography is { } shared && ReferenceEquals(chunks, shared.Frontiers.Chunks)) return shared.Frontiers.Placed;
        if (_placedFrontiers == null || !ReferenceEquals(_placedFor, chunks))
        {
            _placedFrontiers = PlacedFrontiers.Build(chunks, Earth.SphereTiles.GlobePerSide, FrontierChunks.MaxPointsPerChunk);
            _placedFor = chunks;
        }
        return _placedFrontiers;
    }

    private void CopySharedFrontiers()
    {
        if (_uncopiedFrontiers is not { } shared) return;
        _uncopiedFrontiers = null;
        // Countries read again since then have borders of their own.
        if (!ReferenceEquals(_uncopiedFor, countries)) return;
        var list = countries;
        _frontiersPoints = new List<Vector3>(shared.Points);
        _frontiersCacheHit = new Dictionary<Vector3, Region>(shared.SegmentKeys.Length);
        for (var i = 0; i < shared.SegmentKeys.Length; i++)
        {
            var (c, r) = shared.SegmentOwners[i];
            _frontiersCacheHit[shared.SegmentKeys[i]] = list[c].regions[r];
        }
    }

    /// <summary>Rebuilds the "Frontiers" layer from the border chunks.</summary>
    public void DrawFrontiers()
    {
        if (!SceneObject.ActiveInHierarchy || frontiers == null || frontiersIndices == null) return;
        SceneObject.DestroyImmediate(Transform.Find("Frontiers")?.SceneObject);
        _frontiersLayer = GlobeObjects.CreateChild("Frontiers", Transform);
        if (frontiersByPlace)
        {
            var placed = PlacedFrontiersOf(frontiers);
            for (var k = 0; k < placed.Vertices.Length; k++)
                GlobeObjects.AddMesh(GlobeObjects.CreateChild("flayer", _frontiersLayer.Transform), placed.CreateMesh(k), _frontiersMaterial);
            _frontiersLayer.SetActive(_showFrontiers);
            DrawCoarseFrontiers();
            return;
        }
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
