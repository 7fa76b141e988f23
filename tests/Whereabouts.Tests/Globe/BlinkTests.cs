/*
 * Drives the blink of country surfaces and city markers on a small test globe, one host frame at a
 * time, and checks what is left when it ends. Each test builds its own scene, starts a blink with
 * a total duration of 2 seconds and an interval of 0.2, then steps the host while sampling the
 * material's colour. A country blink lives in a SurfaceBlinker component that is gone once the
 * blink is over, while a city's blinker stays and reports through isBlinking. The last test covers
 * which cities get a marker at all.
 */
using Globe.Surfaces;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class BlinkTests
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// The city list is set before the globe is used, so that both cities have markers to blink.
    /// With input disabled, the tests' own calls drive the highlight.
    /// </summary>
    private static GlobeComponentScene Scene() => new(GlobeComponentResources.Countries, GlobeComponentResources.Cities,
        g =>
        {
            g.showCitiesList = GlobeComponentResources.CityNames;
            g.inputDisabled = true;
        });

    /// <summary>Steps until the blink ends, recording each change of the surface's colour.</summary>
    private static List<Color> RunSurfaceBlink(GlobeComponentScene s, MeshRenderer renderer)
    {
        var colors = new List<Color>();
        // The component's presence is the sign that the blink still runs. The cap of 200 frames
        // stops a blink that never ends from hanging the test; 2 seconds take about 120.
        for (var frame = 0; frame < 200 && renderer.GetComponent<SurfaceBlinker>() != null; frame++)
        {
            s.Host.Step();
            // Asked again after the step, because the step may have ended the blink and put the
            // old material back, whose colour is not a switch.
            var blinking = renderer.GetComponent<SurfaceBlinker>() != null;
            var color = renderer.Material!.Color;
            // The private copy keeps the highlight colour until the first switch.
            if (blinking && color != s.Globe.fillColor && (colors.Count == 0 || colors[^1] != color)) colors.Add(color);
        }
        return colors;
    }

    [Fact]
    public void CountryBlinkSwitchesAboutTenTimesFromColor1AndThenHidesAgain()
    {
        using var s = Scene();
        var g = s.Globe;
        // Highlighting builds the surface and stopping hides it, so the blink starts from a
        // surface that exists but is not shown.
        var surface = g.HighlightCountryRegion(0, 0, false, false)!;
        g.StopCountryHighlight();
        var renderer = surface.GetComponent<MeshRenderer>()!;

        g.BlinkCountry(0, Color.Clear, Green, 2f, 0.2f);
        Assert.True(surface.ActiveSelf);
        // Fetched before the run, since the component is off the surface by the end and
        // switchCount is still read from it.
        var blinker = surface.GetComponent<SurfaceBlinker>()!;
        var colors = RunSurfaceBlink(s, renderer);

        Assert.Equal(Color.Clear, colors[0]);
        Assert.Equal(Green, colors[1]);
        // 2 s at 0.2 s a switch is 10; one either way allows for intervals that do not fall
        // exactly on a frame.
        Assert.InRange(blinker.switchCount, 9, 11);
        Assert.False(surface.ActiveSelf);
        Assert.Same(g.highlightMaterial, renderer.Material);
        Assert.Null(surface.GetComponent<SurfaceBlinker>());
        // The switches coloured a private copy, so the highlight material shared by other surfaces
        // must still have the fill colour.
        Assert.Equal(g.fillColor, g.highlightMaterial.Color);
    }

    [Fact]
    public void BlinkingTheShownHighlightLeavesItShownInItsMaterial()
    {
        using var s = Scene();
        var g = s.Globe;
        var surface = g.HighlightCountryRegion(1, 0, false, false)!;
        var renderer = surface.GetComponent<MeshRenderer>()!;
        g.BlinkCountry(1, 0, Color.Clear, Green, 2f, 0.2f);
        RunSurfaceBlink(s, renderer);
        // The highlight was not stopped before this blink, so the end returns to a shown surface,
        // unlike the hidden one above.
        Assert.True(surface.ActiveSelf);
        Assert.Same(g.highlightMaterial, renderer.Material);
    }

    [Fact]
    public void BlinkOfAnUnbuiltRegionBuildsItAndEndsInItsCustomMaterial()
    {
        using var s = Scene();
        var g = s.Globe;
        var custom = new Material(ShaderKind.Unlit, "custom");
        g.countries[2].regions[0].customMaterial = custom;
        g.BlinkCountry(2, Color.Clear, Green, 2f, 0.2f);
        // The blink has just built this surface; country 2, region 0 is stored under key 2000.
        var surface = g.surfaces[2000];
        RunSurfaceBlink(s, surface.GetComponent<MeshRenderer>()!);
        Assert.Same(custom, surface.GetComponent<MeshRenderer>()!.Material);
        Assert.False(surface.ActiveSelf);
    }

    [Fact]
    public void CityBlinkAlternatesAndItsEndHidesTheMarkers()
    {
        using var s = Scene();
        var g = s.Globe;
        Assert.Equal(2, g.numCitiesDrawn);
        var blinker = g.cities[0].blinker!;
        var material = blinker.activeMaterial!;
        var start = material.Color;

        g.BlinkCity(0, Color.Clear, Green, 2f, 0.2f);
        // The first entry is the colour before any switch, which is why the blink colours are
        // expected from index 1 on.
        var colors = new List<Color> { material.Color };
        var frames = 0;
        while (blinker.isBlinking && frames++ < 200)
        {
            s.Host.Step();
            if (colors[^1] != material.Color) colors.Add(material.Color);
        }

        Assert.Equal(Color.Clear, colors[1]);
        Assert.Equal(Green, colors[2]);
        // Two entries are not switches: the colour before the first one and the starting colour
        // restored by the last step.
        Assert.InRange(colors.Count - 2, 9, 11);
        Assert.Equal(start, material.Color);
        Assert.False(g.showCities);
        Assert.False(g.citiesLayer!.ActiveSelf);
        // 2 seconds at 60 frames a second, and one frame more to notice the end.
        Assert.InRange(frames, 120, 123);
    }

    [Fact]
    public void BlinkCityWithoutMarkersDoesNothing()
    {
        using var s = Scene();
        var g = s.Globe;
        // Only the layer is destroyed. The city keeps its blinker reference, so isBlinking can
        // still be read to show that nothing started.
        SceneObject.DestroyImmediate(g.citiesLayer);
        g.BlinkCity(0, Color.Clear, Green, 2f, 0.2f);
        Assert.False(g.cities[0].blinker!.isBlinking);
    }

    [Fact]
    public void MarkersFollowMinPopulationAndTheList()
    {
        using var s = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities, g =>
        {
            g.showCitiesList = ["Westville", "Eastville"];
            g.minPopulation = 1000;
        });
        var layer = s.Globe.citiesLayer!;
        var marker = Assert.Single(layer.Transform.Children);
        // Both cities are listed, but only one passes the population limit. Its marker is named
        // after the city's index, not the city.
        Assert.Equal("0", marker.SceneObject.Name);
        Assert.Null(s.Globe.cities[1].blinker);
        Assert.Equal(s.Globe.SceneObject.Layer, marker.SceneObject.Layer);
        // Facing the centre: the marker's forward points inward.
        var inward = -System.Numerics.Vector3.Normalize(s.Globe.cities[0].sphereLocation);
        // A dot product above 0.999 allows the marker to tilt by about 2.5 degrees at most.
        Assert.True(System.Numerics.Vector3.Dot(marker.Forward, inward) > 0.999f);
    }
}
