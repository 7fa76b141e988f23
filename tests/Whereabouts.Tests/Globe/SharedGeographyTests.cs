/*
 * Builds a globe, loads a further level on the same host and compares the two globes. Assert.Same
 * marks what they must share by reference, such as parsed geography, triangles and mesh arrays,
 * and Assert.NotSame what each must own, such as countries, cities and mesh objects. Shared
 * results are also compared by value with ones built afresh, so sharing cannot hide a wrong
 * result. The last test changes the source text between loads to show when the shared data is
 * replaced.
 */
using Globe;
using Globe.Earth;
using Globe.Geodata;
using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class SharedGeographyTests
{
    private static GlobeComponentScene Scene() =>
        new(GlobeComponentResources.Countries, GlobeComponentResources.Cities, g => g.showCitiesList = GlobeComponentResources.CityNames);

    /// <summary>
    /// Loads on the scene's own host, since a new host would not show what passes from one level to
    /// the next. The globe is set inside the load callback and returned at once, so the callback
    /// has to run before Load returns.
    /// </summary>
    private static GlobeComponent NextLevelGlobe(GlobeComponentScene s)
    {
        GlobeComponent? globe = null;
        s.Host.Load("next", _ => globe = new SceneObject("Space").AddComponent(new GlobeComponent { autoRotationSpeed = 0f, showCitiesList = GlobeComponentResources.CityNames }));
        return globe!;
    }

    [Fact]
    public void A_later_globe_shares_the_parsed_outlines_and_triangles_but_not_the_per_level_state()
    {
        using var s = Scene();
        var first = s.Globe;
        // Both changes are made before the second globe exists, so state kept with the shared
        // geography would turn up in it.
        first.countries[0].regions[0].customMaterial = new Material(ShaderKind.Unlit, "custom");
        first.countries[0].labelColorOverride = true;

        var second = NextLevelGlobe(s);

        Assert.Same(first.data.geography, second.data.geography);
        Assert.Same(first.GetRegionTriangles(1, 0), second.GetRegionTriangles(1, 0));
        Assert.Same(first.countries[1].regions[0].latlon, second.countries[1].regions[0].latlon);
        Assert.NotSame(first.countries[0], second.countries[0]);
        Assert.Null(second.countries[0].regions[0].customMaterial);
        Assert.False(second.countries[0].labelColorOverride);
        // The region's link back must lead to the second globe's country; a region carried over
        // whole would still point at the first globe's.
        Assert.Same(second.countries[1], second.countries[1].regions[0].entity);
        // Each globe's markers blink on its own cities.
        Assert.NotSame(first.cities[0], second.cities[0]);
        Assert.NotNull(second.cities[0].blinker);
        Assert.NotSame(first.cities[0].blinker, second.cities[0].blinker);
        Assert.Equal(first.cities.Select(c => (c.name, c.countryIndex, c.sphereLocation)), second.cities.Select(c => (c.name, c.countryIndex, c.sphereLocation)));
    }

    /// <summary>
    /// Keeps the order of the mesh filters under Land, which the test below relies on when it pairs
    /// meshes by index.
    /// </summary>
    private static List<Mesh> LandMeshes(GlobeComponent globe) =>
        globe.earthLayer!.Transform.Find("Land")!.SceneObject.GetComponentsInChildren<MeshFilter>().Select(f => f.Mesh!).ToList();

    [Fact]
    public void A_later_globe_draws_its_own_land_meshes_over_the_arrays_of_the_first_and_as_built_alone()
    {
        using var s = Scene();
        var first = LandMeshes(s.Globe);
        var globe = NextLevelGlobe(s);
        var later = LandMeshes(globe);

        // Rebuilds the land with the same palette, grid, vertex limit and country-then-region
        // order as the globe. Meshes are matched by position k, so a change to any of these in the
        // globe has to be made here too.
        var palette = LandPalette.Assign(globe.countries);
        var builder = new PlacedLandBuilder(SphereTiles.GlobePerSide, GlobeComponent.MaxLandVertices);
        for (var c = 0; c < globe.countries.Length; c++)
            for (var r = 0; r < globe.countries[c].regions.Count; r++)
                builder.Add(globe.GetRegionTriangles(c, r), palette[c]);
        var alone = builder.Finish();

        Assert.Equal(alone.Count, later.Count);
        for (var k = 0; k < later.Count; k++)
        {
            // The mesh objects must differ while their arrays are the same instances: each level
            // owns its meshes without a second copy of the vertices and colours.
            Assert.NotSame(first[k], later[k]);
            Assert.Same(first[k].Vertices, later[k].Vertices);
            Assert.Same(first[k].Colors, later[k].Colors);
            Assert.Equal(alone[k].Vertices, later[k].Vertices);
            Assert.Equal(alone[k].Colors, later[k].Colors);
            Assert.Equal(alone[k].Indices, later[k].Indices);
            Assert.Equal(alone[k].Normals, later[k].Normals);
            Assert.Equal(alone[k].Bounds, later[k].Bounds);
            Assert.Equal(alone[k].Horizon, later[k].Horizon);
        }
    }

    [Fact]
    public void The_shared_borders_and_neighbours_are_those_the_globe_would_build_itself()
    {
        using var s = Scene();
        var globe = NextLevelGlobe(s);
        // These are copies, taken before OptimizeFrontiers runs, because a rebuild that wrote into
        // the same collections would otherwise be compared with itself.
        var points = globe.frontiersPoints!.ToList();
        var owners = globe.frontiersCacheHit!.ToDictionary(e => e.Key, e => e.Value);
        var neighbours = globe.countries.SelectMany(c => c.regions).Select(r => r.neighbours.ToList()).ToList();
        var chunks = globe.frontiers!.Select(c => c.ToArray()).ToList();

        globe.OptimizeFrontiers(null);

        Assert.Equal(points, globe.frontiersPoints);
        Assert.Equal(owners, globe.frontiersCacheHit!.ToDictionary(e => e.Key, e => e.Value));
        Assert.Equal(neighbours, globe.countries.SelectMany(c => c.regions).Select(r => r.neighbours.ToList()));
        Assert.Equal(chunks, globe.frontiers!);
        // The owners must be regions of this globe; an entry still naming a region of the first
        // globe would fail here.
        Assert.All(owners.Values, r => Assert.Contains(r, globe.countries.SelectMany(c => c.regions)));
    }

    [Fact]
    public void Highlight_surfaces_share_one_geometry_per_region_that_equals_a_surface_built_from_its_triangles()
    {
        using var s = Scene();
        Mesh MeshOf(SceneObject o) => o.GetComponent<MeshFilter>()!.Mesh!;
        var firstMesh = MeshOf(s.Globe.HighlightCountryRegion(2, 0, refreshGeometry: false, drawOutline: false)!);
        var second = NextLevelGlobe(s);
        var again = second.HighlightCountryRegion(2, 0, refreshGeometry: false, drawOutline: false)!;
        var triangles = second.GetRegionTriangles(2, 0);
        // Built straight from the triangles, without the shared geometry, to give the values the
        // shared surface must equal.
        var own = second.CreateSurface("own", triangles, triangles.Length - 1, second.highlightMaterial);

        Assert.NotSame(firstMesh, MeshOf(again));
        Assert.Same(firstMesh.Vertices, MeshOf(again).Vertices);
        Assert.Same(firstMesh.Indices, MeshOf(again).Indices);
        Assert.Equal(MeshOf(own).Vertices, MeshOf(again).Vertices);
        Assert.Equal(MeshOf(own).Indices, MeshOf(again).Indices);
        Assert.Equal(MeshOf(own).Normals!, MeshOf(again).Normals!);
        Assert.Equal(MeshOf(own).Bounds, MeshOf(again).Bounds);
        // Checked after CreateSurface, so it also shows that the extra surface did not take the
        // highlighted one's place in surfaces.
        Assert.Same(again, second.surfaces[GlobeComponent.SurfaceIndex(2, 0)]);
    }

    /// <summary>
    /// Goes through three states of the text: good, broken, good again. Both loads over the broken
    /// text give an empty globe rather than an exception, and the log entry is looked for after the
    /// first of them.
    /// </summary>
    [Fact]
    public void A_broken_geography_is_met_again_by_the_next_globe_and_a_replaced_text_is_read_anew()
    {
        using var s = Scene();
        var before = s.Globe.data.geography;
        s.Host.Engine.Resources.AddText(GeodataResource.Countries, "Nowhere");
        using (var log = Host.Logging.Log.Capture())
        {
            var broken = NextLevelGlobe(s);
            Assert.Empty(broken.countries);
            Assert.Contains(log.Entries, e => e.Text.Contains(GeodataResource.Countries, StringComparison.Ordinal));
            broken = NextLevelGlobe(s);
            Assert.Empty(broken.countries);
        }
        s.Host.Engine.Resources.AddText(GeodataResource.Countries, GlobeComponentResources.Countries);
        var again = NextLevelGlobe(s);
        // The text is the same as at the start, yet the geography is a new object: replacing the
        // text leads to a new parse, even when old content returns.
        Assert.NotSame(before, again.data.geography);
        Assert.Equal(3, again.countries.Length);
        Assert.NotEmpty(again.GetRegionTriangles(2, 0));
    }
}
