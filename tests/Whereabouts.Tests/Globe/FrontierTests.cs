/*
 * Checks how country outlines become the globe's border lines. Each region's ring is cut into
 * segments stored as pairs of points; a segment that a neighbour has already drawn is normally
 * skipped, and the two regions are recorded as neighbours instead. The point list is then split
 * into chunks, each of which becomes one line mesh under the frontiers layer. The tests follow
 * that path from point list to mesh and end with showing and hiding the layer.
 */
using System.Numerics;
using Globe.Frontiers;
using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class FrontierTests
{
    private static GlobeComponentScene Scene() => new(GlobeComponentResources.Countries, GlobeComponentResources.Cities);

    /// <summary>
    /// Twelve ring segments less one shared border leave 11, and two points for each make 22.
    /// </summary>
    [Fact]
    public void SharedBorderIsDrawnOnceAndNeighboursAreRecorded()
    {
        using var s = Scene();
        var g = s.Globe;
        var west = g.countries[0].regions[0];
        var east = g.countries[1].regions[0];
        var island = g.countries[2].regions[0];

        // 4 + 4 + 4 segments, less the border that Eastland walks again the other way.
        Assert.Equal(22, g.frontiersPoints!.Count);
        Assert.Equal([east], west.neighbours);
        Assert.Equal([west], east.neighbours);
        Assert.Empty(island.neighbours);
        Assert.Same(g.countries[1], east.entity);
        Assert.Equal(0, east.regionIndex);
    }

    [Fact]
    public void SegmentKeyIgnoresDirection()
    {
        using var s = Scene();
        var g = s.Globe;
        // The two ends of the border between Westland and Eastland. A segment's key is the sum of
        // its ends, which is the same in either order, and its value is the region that drew it
        // first.
        var a = GlobeComponentResources.Sphere(10, 10);
        var b = GlobeComponentResources.Sphere(0, 10);
        Assert.Same(g.countries[0].regions[0], g.frontiersCacheHit![a + b]);
        Assert.Same(g.frontiersCacheHit[b + a], g.frontiersCacheHit[a + b]);
    }

    [Fact]
    public void ClosingSegmentIsDrawnEvenWhenANeighbourDrewIt()
    {
        // Eastland's ring closes along the shared border, which Westland drew already.
        var countries = GlobeComponentResources.Country("Westland", GlobeComponentResources.Ring((0, 0), (10, 0), (10, 10), (0, 10))) + "|" +
                        GlobeComponentResources.Country("Eastland", GlobeComponentResources.Ring((10, 10), (10, 20), (0, 20), (0, 10)));
        using var s = new GlobeComponentScene(countries, GlobeComponentResources.Cities);
        var points = s.Globe.frontiersPoints!;
        // In Eastland's direction, from its last point back to its first; Westland walked the same
        // border from (10, 10) to (0, 10).
        var closing = (GlobeComponentResources.Sphere(0, 10), GlobeComponentResources.Sphere(10, 10));
        var pairs = Enumerable.Range(0, points.Count / 2).Select(i => (points[2 * i], points[2 * i + 1])).ToList();
        Assert.Contains(closing, pairs);
        // Two rings of 4 segments with 2 points each make 16, so the shared border is in the list
        // twice.
        Assert.Equal(16, points.Count);
    }

    /// <summary>
    /// The number of chunks is count / 65,000 + 1 in whole numbers, so an exact multiple ends with
    /// an empty chunk and an empty list still gives one. As 65,000 is even, no two-point segment is
    /// split between chunks.
    /// </summary>
    [Theory]
    [InlineData(65_000, new[] { 65_000, 0 })]
    [InlineData(65_001, new[] { 65_000, 1 })]
    [InlineData(10, new[] { 10 })]
    [InlineData(0, new[] { 0 })]
    public void ChunksHoldAtMost65000Points(int count, int[] lengths)
    {
        var points = Enumerable.Range(0, count).Select(i => new Vector3(i, 0, 0)).ToList();
        FrontierChunks.Split(points, out var chunks, out var indices);
        Assert.Equal(lengths, chunks.Select(c => c.Length));
        Assert.Equal(lengths, indices.Select(c => c.Length));
        if (count > 65_000)
        {
            Assert.Equal(new Vector3(65_000, 0, 0), chunks[1][0]);
            // Indices start again at 0 in each chunk, because they point into that chunk's own
            // vertices.
            Assert.Equal(0, indices[1][0]);
        }
    }

    [Fact]
    public void DrawnLayerHasOneLineMeshPerChunk()
    {
        using var s = Scene();
        var layer = s.Globe.frontiersLayer!;
        Assert.Equal("Frontiers", layer.Name);
        var meshes = layer.GetComponentsInChildren<MeshFilter>();
        var mesh = Assert.Single(meshes).Mesh!;
        Assert.Equal(MeshTopology.Lines, mesh.Topology);
        Assert.Equal(22, mesh.Vertices.Length);
        // Line topology joins indices two by two, so plain counting order draws each stored pair
        // as one segment.
        Assert.Equal(Enumerable.Range(0, 22), mesh.Indices);
    }

    [Fact]
    public void ShowFrontiersTogglesTheLayerAndHidingBeforeDrawingBuildsItInactive()
    {
        using var s = Scene();
        var g = s.Globe;
        g.showFrontiers = false;
        Assert.False(g.frontiersLayer!.ActiveSelf);
        g.showFrontiers = true;
        Assert.True(g.frontiersLayer.ActiveSelf);

        SceneObject.DestroyImmediate(g.frontiersLayer);
        // Cleared so that the check below proves that the setter marked the globe dirty. Hiding
        // must also rebuild the missing layer, but inactive.
        g.isDirty = false;
        g.showFrontiers = false;
        Assert.True(g.isDirty);
        Assert.NotNull(g.frontiersLayer);
        Assert.False(g.frontiersLayer!.ActiveSelf);
    }
}
