/*
 * Checks that the globe swaps between two sets of land and border objects according to its radius
 * on screen, and that it builds only its own set when no coarse outlines are given. The first test
 * loads one scene, steps it with the camera far away and then close, and reads the active flags
 * after each step. xUnit does not run tests of the same collection in parallel with each other.
 */
using System.Numerics;
using Globe;
using Globe.Geodata;
using Host.Headless;
using Host.Rendering;
using Host.SceneGraph;

namespace Whereabouts.Tests.Globe;

/// <summary>The coarse outlines draw while the globe is small on screen, the globe's own when it is larger.</summary>
[Collection("Engine")]
public sealed class GlobeDetailTests
{
    private const string Coarse = "Geodata/coarse";

    // Westland and Island in coarse outlines; Eastland is not in them, so it keeps its own.
    private static readonly string CoarseCountries =
        GlobeComponentResources.Country("Westland", GlobeComponentResources.Ring((0, 0), (10, 0), (10, 10))) + "|" +
        GlobeComponentResources.Country("Island", GlobeComponentResources.Ring((-30, 40), (-25, 40), (-25, 45)));

    [Fact]
    public void The_globe_draws_the_coarse_outlines_far_off_and_its_own_up_close_with_the_borders_shown_as_asked()
    {
        // The resources are added before the scene loads, so that the globe finds them when it is
        // built.
        using var host = new HeadlessHost();
        host.Engine.Resources.AddText("Geodata/countries110", GlobeComponentResources.Countries);
        host.Engine.Resources.AddText("Geodata/cities50", GlobeComponentResources.Cities);
        host.Engine.Resources.AddText(Coarse, CoarseCountries);
        Camera camera = null!;
        GlobeComponent globe = null!;
        host.Load("detail", _ =>
        {
            camera = new SceneObject("Main Camera").AddComponent(new Camera { FieldOfView = 60f });
            camera.Transform.Position = new Vector3(0f, 0f, -20f);
            globe = new SceneObject("Space").AddComponent(new GlobeComponent
            {
                autoRotationSpeed = 0f, frontiersByPlace = true, coarseCountriesResource = Coarse, coarseBelowPixels = 100f,
            });
        });
        // Both sets exist before the first step, and the swap only turns them on and off. These
        // references are used again after the camera moves, so the objects must outlive the
        // change.
        var land = globe.earthLayer!.Transform.Find("Land")!.SceneObject;
        var coarseLand = globe.earthLayer.Transform.Find("LandCoarse")!.SceneObject;
        var coarseBorders = globe.Transform.Find("FrontiersCoarse")!.SceneObject;

        host.Step();
        Assert.True(globe.ScreenRadius() < 100f);
        Assert.True(globe.showingCoarse);
        // Comparing pairs proves that exactly one set is showing, neither both nor none.
        Assert.Equal((false, true), (land.ActiveSelf, coarseLand.ActiveSelf));
        Assert.Equal((false, true), (globe.frontiersLayer!.ActiveSelf, coarseBorders.ActiveSelf));
        // Westland and Island from the coarse outlines, Eastland in its own.
        var coarse = GeographyModel.Load(host.Engine.Resources, Coarse);
        // Three indices make a triangle, and the sum runs over all the meshes below the object,
        // however the land is divided among them.
        var triangles = coarseLand.GetComponentsInChildren<MeshFilter>().Sum(f => f.Mesh!.Indices.Length / 3);
        // Index 1 means Island in the coarse model but Eastland in the globe, because the coarse
        // text leaves Eastland out.
        Assert.Equal((coarse.Triangles(0, 0).Length + coarse.Triangles(1, 0).Length + globe.GetRegionTriangles(1, 0).Length) / 3, triangles);
        // Without a difference in Westland's counts, the sum above could not tell the coarse
        // outline from the globe's own.
        Assert.NotEqual(globe.GetRegionTriangles(0, 0).Length, coarse.Triangles(0, 0).Length);

        // The setting acts at once, without a step, and must not bring up the other set of
        // borders. It is turned back on for the close-up checks below.
        globe.showFrontiers = false;
        Assert.Equal((false, false), (globe.frontiersLayer!.ActiveSelf, coarseBorders.ActiveSelf));
        globe.showFrontiers = true;

        camera.Transform.Position = new Vector3(0f, 0f, -1.2f);
        host.Step();
        Assert.True(globe.ScreenRadius() > 100f);
        Assert.False(globe.showingCoarse);
        Assert.Equal((true, false), (land.ActiveSelf, coarseLand.ActiveSelf));
        Assert.Equal((true, false), (globe.frontiersLayer!.ActiveSelf, coarseBorders.ActiveSelf));
    }

    [Fact]
    public void Without_coarse_outlines_the_globe_draws_its_own_at_every_size()
    {
        using var s = new GlobeComponentScene(GlobeComponentResources.Countries, GlobeComponentResources.Cities);
        s.Host.Step();
        Assert.False(s.Globe.showingCoarse);
        // The coarse land must be absent, not merely inactive.
        Assert.Null(s.Globe.earthLayer!.Transform.Find("LandCoarse"));
        Assert.True(s.Globe.earthLayer.Transform.Find("Land")!.SceneObject.ActiveSelf);
    }
}
