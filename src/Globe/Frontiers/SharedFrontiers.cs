using System.Numerics;
using Globe.Earth;
using Globe.Geodata;

namespace Globe.Frontiers;

/// <summary>
/// The border segments of a whole geography, built once and shared by every globe that shows it;
/// regions are named by (country, region) index so that each globe maps them to its own copies.
/// </summary>
public sealed class SharedFrontiers
{
    internal SharedFrontiers(Country[] countries)
    {
        var points = new List<Vector3>();
        var owners = new Dictionary<Vector3, Region>();
        FrontierBuilder.Build(countries, null, points, owners);
        var indexOf = new Dictionary<IAdminEntity, int>(countries.Length, ReferenceEqualityComparer.Instance);
        for (var c = 0; c < countries.Length; c++) indexOf[countries[c]] = c;
        Points = points.ToArray();
        SegmentKeys = new Vector3[owners.Count];
        SegmentOwners = new (int, int)[owners.Count];
        var i = 0;
        foreach (var (key, region) in owners)
        {
            SegmentKeys[i] = key;
            SegmentOwners[i++] = (indexOf[region.entity], region.regionIndex);
        }
        Neighbours = new (int, int)[countries.Length][][];
        for (var c = 0; c < countries.Length; c++)
        {
            var regions = countries[c].regions;
            Neighbours[c] = new (int, int)[regions.Count][];
            for (var r = 0; r < regions.Count; r++)
                Neighbours[c][r] = regions[r].neighbours.Select(n => (indexOf[n.entity], n.regionIndex)).ToArray();
        }
        FrontierChunks.Split(points, out var chunks, out var indices);
        Chunks = chunks;
        ChunkIndices = indices;
    }

    /// <summary>Consecutive pairs are border segments, in the order the globe draws them.</summary>
    public Vector3[] Points { get; }

    /// <summary>Each segment's key (the sum of its points), in the order the owners were first met.</summary>
    public Vector3[] SegmentKeys { get; }

    /// <summary>The (country, region) that first drew each segment of <see cref="SegmentKeys"/>.</summary>
    public (int Country, int Region)[] SegmentOwners { get; }

    /// <summary>Per country and region, its neighbours in the order they were found.</summary>
    public (int Country, int Region)[][][] Neighbours { get; }

    /// <summary>The line meshes' points and indices; shared, so never written to.</summary>
    public Vector3[][] Chunks { get; }

    /// <summary>The line indices of each chunk of <see cref="Chunks"/>.</summary>
    public int[][] ChunkIndices { get; }

    /// <summary>The same segments grouped by place for drawing, built on first use.</summary>
    public PlacedFrontiers Placed => _placed ??= PlacedFrontiers.Build(Chunks, SphereTiles.GlobePerSide, FrontierChunks.MaxPointsPerChunk);

    private PlacedFrontiers? _placed;
}
