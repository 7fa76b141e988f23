using System.Numerics;
using Globe.Geodata;

namespace Globe.Frontiers;

/// <summary>
/// Border segments and neighbour lists from the countries' outlines: a segment that two regions
/// share is kept once, and the two regions become neighbours.
/// </summary>
public static class FrontierBuilder
{
    /// <summary>Fills the segment points (consecutive pairs) and the segment owners, of all regions or of those in the filter.</summary>
    public static void Build(Country[] list, HashSet<Region>? filter, List<Vector3> points, Dictionary<Vector3, Region> cacheHit)
    {
        points.Clear();
        cacheHit.Clear();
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
                    // The sum of the two points ignores the direction the segment is walked in.
                    var key = p[i] + p[i + 1];
                    if (cacheHit.TryGetValue(key, out var other))
                    {
                        if (other != region && !region.neighbours.Contains(other))
                        {
                            region.neighbours.Add(other);
                            other.neighbours.Add(region);
                        }
                        continue;
                    }
                    cacheHit[key] = region;
                    points.Add(p[i]);
                    points.Add(p[i + 1]);
                }
                points.Add(p[n - 1]);
                points.Add(p[0]);
            }
        }
    }
}
