/*
 * Drives the country highlight through its life: built on first use, hidden, shown again, rebuilt
 * on request. Surfaces are kept in a table under a number made from country and region, so most
 * checks ask whether the same object comes back and which indices and material the globe holds
 * afterwards. The last two tests turn to the triangles beneath: an outline that cannot be
 * triangulated, and the size at which interior points are added.
 */
using Globe.Surfaces;
using Host.Logging;
using Host.Maths;
using Host.Rendering;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class SurfaceHighlightTests
{
    /// <summary>
    /// The fixture has three countries, 0 to 2, and the tests rely on its shapes: Westland spans
    /// 10° and the island, country 2, spans 5°.
    /// </summary>
    private static GlobeComponentScene Scene() => new(GlobeComponentResources.Countries, GlobeComponentResources.Cities);

    [Fact]
    public void HighlightBuildsANamedSurfaceAndHideKeepsItForReuse()
    {
        using var s = Scene();
        var g = s.Globe;
        var surface = g.HighlightCountryRegion(1, 0, false, false)!;

        // The name and the key are country * 1000 + region, so country 1, region 0 gives 1000 and
        // country 0, region 0 gives 0.
        Assert.Equal("1000", surface.Name);
        Assert.Equal("Surfaces", surface.Transform.Parent!.SceneObject.Name);
        Assert.Same(surface, g.surfaces[1000]);
        Assert.Same(g.highlightMaterial, surface.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal((1, 0, "Eastland"), (g.countryHighlightedIndex, g.countryRegionHighlightedIndex, g.countryHighlighted!.name));
        var mesh = surface.GetComponent<MeshFilter>()!.Mesh!;
        Assert.True(mesh.Vertices.Length < mesh.Indices.Length, "equal points share a vertex");

        // Hiding only switches the object off and clears the highlight state. The surface stays in
        // the table, which is why the next highlight returns the same object.
        g.HideCountryRegionHighlight();
        Assert.False(surface.ActiveSelf);
        Assert.Equal((-1, -1), (g.countryHighlightedIndex, g.countryRegionHighlightedIndex));
        Assert.Null(g.countryHighlighted);
        Assert.Null(g.countryRegionHighlightedObj);

        Assert.Same(surface, g.HighlightCountryRegion(1, 0, false, false));
        Assert.True(surface.ActiveSelf);
    }

    /// <summary>
    /// Unlike HideCountryRegionHighlight, StopCountryHighlight hides the surface but leaves the
    /// country and both indices set.
    /// </summary>
    [Fact]
    public void StopKeepsTheHighlightedCountry()
    {
        using var s = Scene();
        var g = s.Globe;
        var surface = g.HighlightCountryRegion(0, 0, false, false)!;
        g.StopCountryHighlight();
        Assert.False(surface.ActiveSelf);
        Assert.Equal("Westland", g.countryHighlighted!.name);
        Assert.Equal((0, 0), (g.countryHighlightedIndex, g.countryRegionHighlightedIndex));
    }

    [Fact]
    public void RefreshRebuildsAndAnotherMaterialIsReplaced()
    {
        using var s = Scene();
        var g = s.Globe;
        var first = g.HighlightCountryRegion(0, 0, false, false)!;
        var other = new Material(ShaderKind.Unlit, "other");
        // Another material on a kept surface must not last: highlighting again without a refresh
        // reuses the object and puts highlightMaterial back.
        g.ApplyMaterialToSurface(first, other);
        Assert.Same(first, g.HighlightCountryRegion(0, 0, false, false));
        Assert.Same(g.highlightMaterial, first.GetComponent<MeshRenderer>()!.Material);

        var rebuilt = g.HighlightCountryRegion(0, 0, true, false)!;
        Assert.NotSame(first, rebuilt);
        Assert.False(first.ActiveInHierarchy);
        Assert.Same(rebuilt, g.surfaces[0]);
        // The rebuilt surface takes the old one's slot, and the old one must also leave the
        // Surfaces parent, or each refresh would add a child.
        Assert.Single(g.SceneObject.Transform.Find("Surfaces")!.Children);
    }

    /// <summary>
    /// Covers a country below the range, one just past the last of three, and a region past
    /// Westland's only one. A valid highlight is set first, so the -1 shows that a failed call
    /// clears it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 1)]
    public void OutOfRangeHighlightReturnsNothingAndClearsTheOld(int c, int r)
    {
        using var s = Scene();
        var g = s.Globe;
        g.HighlightCountryRegion(0, 0, false, false);
        Assert.Null(g.HighlightCountryRegion(c, r, false, false));
        Assert.Equal(-1, g.countryHighlightedIndex);
    }

    /// <summary>
    /// A region with its own material is meant to be seen without a highlight, so hiding swaps that
    /// material back in instead of switching the surface off.
    /// </summary>
    [Fact]
    public void HidingARegionWithACustomMaterialLeavesItShownInThatMaterial()
    {
        using var s = Scene();
        var g = s.Globe;
        var custom = new Material(ShaderKind.Unlit, "custom");
        g.countries[0].regions[0].customMaterial = custom;
        var surface = g.HighlightCountryRegion(0, 0, false, false)!;
        g.HideCountryRegionHighlight();
        Assert.True(surface.ActiveSelf);
        Assert.Same(custom, surface.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void OutlineIsDrawnOnRequest()
    {
        using var s = Scene();
        var surface = s.Globe.GenerateCountryRegionSurface(2, 0, s.Globe.highlightMaterial, drawOutline: true);
        var outline = surface.Transform.Find("Outline")!.SceneObject.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(MeshTopology.Lines, outline.Topology);
        // Four edges of the island's ring at two indices each; a line list has no shared strip, so
        // the closing edge needs its own pair.
        Assert.Equal(8, outline.Indices.Length);
    }

    [Fact]
    public void RegionThatDoesNotTriangulateFallsBackAndWarnsWithItsName()
    {
        // A ring whose points all lie on one meridian has no area: neither try triangulates.
        var countries = GlobeComponentResources.Countries + "|" +
                        GlobeComponentResources.Country("Flatland", GlobeComponentResources.Ring((0, 60), (20, 60), (40, 60), (30, 60)));
        // Capture starts before the scene is built, because the warnings are raised while the
        // globe loads.
        using var c = Log.Capture();
        using var s = new GlobeComponentScene(countries, GlobeComponentResources.Cities);
        // The fixture's outlines are not the shipped ones, so the shipped triangulation is refused first.
        Assert.Single(c.Warnings, w => w.Contains("Geodata/countries110.tri: made for other outlines"));
        var warnings = c.Warnings.Where(w => !w.Contains(".tri:")).ToList();
        // One warning for each of the two tries, the first of them announcing the fall back to the
        // outline alone.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains("Flatland region 0", w));
        Assert.Contains("outline alone", warnings[0]);
        Assert.Empty(s.Globe.GetRegionTriangles(3, 0));
        // A region without triangles still gives a surface object, so a caller gets null for bad
        // indices but not for a shape that failed.
        Assert.NotNull(s.Globe.HighlightCountryRegion(3, 0, false, false));
    }

    [Fact]
    public void SmallRegionIsTriangulatedFromItsOutlineAlone()
    {
        using var s = Scene();
        // The island spans 5° both ways, less than the 10° step: no interior points, two triangles.
        Assert.Equal(6, s.Globe.GetRegionTriangles(2, 0).Length);
        // Westland spans exactly the step: still none. A 30° square gets interior points.
        var big = new RegionTriangulator();
        // The global:: prefix is needed because inside this namespace the bare name Globe means
        // Whereabouts.Tests.Globe.
        var countries = new global::Globe.Geodata.GlobeData();
        countries.ReadCountriesPackedString(GlobeComponentResources.Country("Big", GlobeComponentResources.Ring((0, 0), (30, 0), (30, 30), (0, 30))));
        // Six points are the two triangles of a bare square. At a 10° step the 30° square has room
        // for points inside, which add triangles.
        Assert.True(big.Triangulate(countries.countries[0], 0, 0).Length > 6);
    }
}
