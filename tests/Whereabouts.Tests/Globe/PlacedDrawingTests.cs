/*
 * Checks the regrouped meshes against the globe's plain data by turning both into flat lists and
 * comparing those. Borders become segments with a fixed end order and a fixed sort, and land
 * becomes text keys of three corners and a colour. Grouping may therefore change the order freely,
 * while a lost or doubled item makes the lists differ. The last test pins the tile numbering,
 * which the land builder's tile count per side refers to.
 */
using System.Numerics;
using Globe;
using Globe.Earth;
using Globe.Frontiers;
using Host.Maths;
using Host.Rendering;

namespace Whereabouts.Tests.Globe;

/// <summary>The globe's land and borders regrouped by place for drawing: nothing lost, nothing doubled.</summary>
[Collection("Engine")]
public sealed class PlacedDrawingTests
{
    /// <summary>
    /// Puts the lesser end first, by X, then Y, then Z, so a segment drawn either way round
    /// compares equal: (1,0,0) to (0,5,0) becomes (0,5,0) to (1,0,0).
    /// </summary>
    private static (Vector3, Vector3) Segment(Vector3 a, Vector3 b) =>
        a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z <= b.Z))) ? (a, b) : (b, a);

    /// <summary>
    /// Sorts by all six coordinates, so only equal segments can tie. Repeats stay in the list, so a
    /// border drawn twice is seen as well as one left out.
    /// </summary>
    private static List<(Vector3, Vector3)> Sorted(IEnumerable<(Vector3, Vector3)> segments) =>
        segments.OrderBy(s => s.Item1.X).ThenBy(s => s.Item1.Y).ThenBy(s => s.Item1.Z)
            .ThenBy(s => s.Item2.X).ThenBy(s => s.Item2.Y).ThenBy(s => s.Item2.Z).ToList();

    [Theory]
    [InlineData(1, 65000)]
    [InlineData(3, 65000)]
    [InlineData(3, 40)]
    public void Placed_borders_keep_every_segment_of_the_chunks_once_in_meshes_of_bounded_size(int perSide, int maxVertices)
    {
        using var s = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities);
        var chunks = s.Globe.frontiers!;
        var placed = PlacedFrontiers.Build(chunks, perSide, maxVertices);

        // A chunk is a plain array of point pairs, points 2i and 2i + 1 making segment i. The
        // placed meshes index shared points instead, so both are resolved to positions before
        // comparing.
        var expected = chunks.SelectMany(c => Enumerable.Range(0, c.Length / 2).Select(i => Segment(c[2 * i], c[2 * i + 1])));
        var drawn = new List<(Vector3, Vector3)>();
        for (var k = 0; k < placed.Vertices.Length; k++)
        {
            var points = placed.Vertices[k];
            Assert.InRange(points.Length, 2, maxVertices);
            var mesh = placed.CreateMesh(k);
            // An outline's consecutive segments share their ends.
            if (mesh.Indices.Length > 2) Assert.True(points.Length < mesh.Indices.Length, $"chunk {k}: {points.Length} points for {mesh.Indices.Length / 2} segments");
            Assert.Equal(MeshTopology.Lines, mesh.Topology);
            Assert.NotNull(mesh.Horizon);
            for (var i = 0; i + 1 < mesh.Indices.Length; i += 2) drawn.Add(Segment(points[mesh.Indices[i]], points[mesh.Indices[i + 1]]));
        }
        Assert.Equal(Sorted(expected), Sorted(drawn));
        // One cell per side may leave a single mesh, so a real split is demanded only of the finer
        // grid.
        if (perSide > 1) Assert.True(placed.Vertices.Length > 1);
    }

    /// <summary>
    /// Compares what hangs under the two frontier layers, not only the builder's result, and checks
    /// that placing leaves the globe's own frontiers arrays equal in value.
    /// </summary>
    [Fact]
    public void A_globe_drawing_by_place_shows_the_same_segments_and_keeps_its_frontiers_as_they_were()
    {
        using var byChunk = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities);
        using var byPlace = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities, g => g.frontiersByPlace = true);
        Assert.Equal(byChunk.Globe.frontiers!, byPlace.Globe.frontiers!);

        static List<(Vector3, Vector3)> Drawn(GlobeComponent g) => Sorted(g.frontiersLayer!.GetComponentsInChildren<MeshFilter>()
            .SelectMany(f => Enumerable.Range(0, f.Mesh!.Indices.Length / 2).Select(i => Segment(f.Mesh.Vertices[f.Mesh.Indices[2 * i]], f.Mesh.Vertices[f.Mesh.Indices[2 * i + 1]]))));
        Assert.Equal(Drawn(byChunk.Globe), Drawn(byPlace.Globe));
        Assert.All(byPlace.Globe.frontiersLayer!.GetComponentsInChildren<MeshFilter>(), f => Assert.NotNull(f.Mesh!.Horizon));
    }

    [Fact]
    public void Placed_land_holds_every_triangle_in_its_colour_once_with_each_mesh_inside_its_cap()
    {
        using var s = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities);
        var g = s.Globe;
        var palette = LandPalette.Assign(g.countries);
        // The limit of 300 vertices is checked again on each mesh below.
        var placed = new PlacedLandBuilder(SphereTiles.GlobePerSide, 300);
        var expected = new List<(Vector3, Vector3, Vector3, Color)>();
        for (var c = 0; c < g.countries.Length; c++)
            for (var r = 0; r < g.countries[c].regions.Count; r++)
            {
                // The builder and the expected list are fed from the same array in one pass, so
                // both hold the same triangles and colours.
                var t = g.GetRegionTriangles(c, r);
                placed.Add(t, palette[c]);
                for (var i = 0; i + 2 < t.Length; i += 3) expected.Add((t[i], t[i + 1], t[i + 2], palette[c]));
            }
        var meshes = placed.Finish();
        var drawn = new List<(Vector3, Vector3, Vector3, Color)>();
        foreach (var m in meshes)
        {
            Assert.InRange(m.Vertices.Length, 3, 300);
            var cap = m.Horizon!.Value;
            // A vertex lies in the cap when its angle to the axis is at most HalfAngle, that is
            // when the dot product is at least the cosine. The small slack takes up float
            // rounding.
            Assert.All(m.Vertices, v => Assert.True(Vector3.Dot(cap.Axis, Vector3.Normalize(v)) >= MathF.Cos(cap.HalfAngle) - 1e-5f));
            for (var i = 0; i + 2 < m.Indices.Length; i += 3)
                drawn.Add((m.Vertices[m.Indices[i]], m.Vertices[m.Indices[i + 1]], m.Vertices[m.Indices[i + 2]], m.Colors![m.Indices[i]]));
        }
        // The key keeps the corner order, so a triangle whose winding was turned would not match
        // either.
        static string Key((Vector3, Vector3, Vector3, Color) t) => $"{t.Item1}{t.Item2}{t.Item3}{t.Item4}";
        Assert.Equal(expected.Select(Key).Order(), drawn.Select(Key).Order());
        Assert.True(meshes.Count > 1);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 4)]
    [InlineData(-1f, 0f, 0f, 13)]
    [InlineData(0f, 0f, -1f, 49)]
    [InlineData(0.9f, 0.99f, -0.99f, 24)]
    public void A_direction_falls_in_the_tile_of_its_cube_face_and_cell(float x, float y, float z, int tile)
    {
        // With 3 cells per side each face takes 9 numbers. (-1,0,0) is the middle cell, 4, of the
        // second face: 9 + 4 = 13. In the last case y and -z tie at 0.99 and the y face wins,
        // starting at 18; x falls in the last third and z in the first, giving 18 + 2 * 3 + 0 =
        // 24.
        Assert.Equal(tile, SphereTiles.Of(new Vector3(x, y, z), 3));
        Assert.Equal(54, SphereTiles.Count(3));
    }
}
