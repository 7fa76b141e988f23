/*
 * Checks which country or city the globe reports at the camera's aim. Each test turns the globe
 * with Face so that a chosen latitude and longitude is in front of the camera, then steps the host
 * and reads the highlight fields the frame has left. The scene is kept between steps, so a later
 * aim also tests how the earlier highlight is dropped or kept.
 */
using System.Numerics;
using Host.Maths;

namespace Whereabouts.Tests.Globe;

[Collection("Engine")]
public sealed class GlobeComponentAimTests
{
    /// <summary>
    /// Null falls back to the shared resources; an empty list is not null, so it is kept and lists
    /// no cities.
    /// </summary>
    private static GlobeComponentScene Scene(List<string>? cities = null, string? countries = null) =>
        new(countries ?? GlobeComponentResources.Countries, GlobeComponentResources.Cities,
            g => g.showCitiesList = cities ?? GlobeComponentResources.CityNames);

    [Fact]
    public void SphereHitHighlightsItsCountry()
    {
        using var s = Scene();
        // Longitude 12 lies in Eastland (10 to 20), the second country, hence index 1 below.
        s.Face(3, 12);
        s.Host.Step();
        var g = s.Globe;
        Assert.Equal((1, "Eastland"), (g.countryHighlightedIndex, g.countryHighlighted!.name));
        Assert.True(g.countryRegionHighlightedObj!.ActiveSelf);
        Assert.Equal(-1, g.cityHighlightedIndex);
        var aimed = global::Globe.Geodata.GeoMath.GetLatLonFromSpherePoint(g.cursorLocation);
        Assert.Equal(3, aimed.X, 2);
        Assert.Equal(12, aimed.Y, 2);

        s.Face(-60, -100);
        s.Host.Step();
        Assert.Equal(-1, g.countryHighlightedIndex);
        Assert.Null(g.countryHighlighted);
        // The surface outlives its highlight and is only switched off. Eastland, country 1, has
        // its surface under key 1000; Westland, country 0, under key 0.
        Assert.False(g.surfaces[1000].ActiveSelf);
    }

    [Fact]
    public void MarkerHitGivesItsCityClearsTheCountryAndLeavingTheGlobeKeepsIt()
    {
        using var s = Scene();
        var g = s.Globe;
        s.Face(1.5, 1.5);
        s.Host.Step();
        Assert.Equal("Westland", g.countryHighlighted!.name);

        s.Face(5, 5);
        s.Host.Step();
        Assert.Equal((0, "Westville"), (g.cityHighlightedIndex, g.cityHighlighted!.name));
        Assert.Null(g.countryHighlighted);
        Assert.Equal(-1, g.countryHighlightedIndex);
        Assert.False(g.surfaces[0].ActiveSelf);
        // Coloured from the next frame on.
        var marker = g.cities[0].blinker!.activeMaterial!;
        Assert.NotEqual(g.fillColor, marker.Color);
        s.Host.Step();
        Assert.Equal(g.fillColor, marker.Color);

        // The camera turns on its own spot to look along the x axis, so its ray misses the globe.
        s.Camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        s.Host.Step(3);
        Assert.Equal("Westville", g.cityHighlighted!.name);
        Assert.Null(g.countryHighlighted);

        s.Camera.Transform.LocalRotation = Quaternion.Identity;
        s.Face(1.5, 18.5);
        s.Host.Step();
        Assert.Null(g.cityHighlighted);
        Assert.NotEqual(g.fillColor, marker.Color);
        Assert.Equal("Eastland", g.countryHighlighted!.name);
    }

    [Fact]
    public void MarkerBehindTheGlobeIsNotPicked()
    {
        using var s = Scene();
        // The ray enters at the far side of Westville and leaves the sphere through its marker.
        s.Face(-5, -175);
        s.Host.Step();
        // (-5, -175) is the point opposite Westville at (5, 5), so a pick that ignored depth would
        // return city 0.
        Assert.Equal(-1, s.Globe.cityHighlightedIndex);
    }

    [Fact]
    public void HighlightedRegionAnswersFirst()
    {
        var countries = GlobeComponentResources.Country("Big", GlobeComponentResources.Ring((0, 0), (30, 0), (30, 30), (0, 30))) + "|" +
                        GlobeComponentResources.Country("Small", GlobeComponentResources.Ring((10, 10), (15, 10), (15, 15), (10, 15)));
        using var s = Scene([], countries);
        var g = s.Globe;
        s.Face(12, 12);
        s.Host.Step();
        Assert.Equal("Small", g.countryHighlighted!.name);

        // The aim at (12, 12) lies in both squares and gave Small; once Big is highlighted, the
        // same aim has to stay with Big.
        g.HighlightCountryRegion(0, 0, false, false);
        s.Host.Step();
        Assert.Equal("Big", g.countryHighlighted!.name);
    }

    [Fact]
    public void DisabledCountryHighlightPicksNoCountryButTheCursorFollows()
    {
        using var s = Scene();
        var g = s.Globe;
        g.enableCountryHighlight = false;
        g.showCursor = true;
        s.Face(3, 12);
        s.Host.Step();
        Assert.Equal(-1, g.countryHighlightedIndex);
        Assert.Equal(12, global::Globe.Geodata.GeoMath.GetLatLonFromSpherePoint(g.cursorLocation).Y, 2);
    }
}
