using System.Numerics;
using BenchmarkDotNet.Attributes;
using Globe;
using Globe.Geodata;
using Host.Headless;
using Host.Logging;
using Host.Rendering;
using Host.Resources;
using Host.SceneGraph;

namespace Whereabouts.Bench.Globe;

/// <summary>
/// The globe's start-up: the first in a process (both resources read and parsed, border segments
/// built, every land region triangulated, then meshed and markers drawn) and a later one on the
/// same engine (the shared geography taken, then meshed and drawn); and one steady interactive frame.
/// </summary>
[MemoryDiagnoser]
public class GlobeComponentBenchmarks
{
    private HeadlessHost? _steady;
    private HeadlessHost? _later;
    private HeadlessHost? _highlight;
    private GlobeComponent? _highlightGlobe;
    private int _nextHighlight;

    [Benchmark]
    public int StartUp() => StartUpWith(GeodataResource.Countries);

    /// <summary>The same with the game's 1:50m countries.</summary>
    [Benchmark]
    public int StartUpFiner() => StartUpWith(GeodataResource.Countries50);

    /// <summary>The same with the precomputed triangulation refused, so every region is triangulated as before it existed.</summary>
    [Benchmark]
    public int StartUpFinerTriangulated()
    {
        var resources = new ResourceStore(null);
        resources.AddText(GeodataResource.Countries50 + PrecomputedTriangles.Suffix, "");
        // The refusal's warning is expected here.
        using var quiet = Log.Capture();
        return StartUpWith(GeodataResource.Countries50, resources);
    }

    private static int StartUpWith(string countries, ResourceStore? resources = null)
    {
        using var host = new HeadlessHost(resources: resources);
        GlobeComponent? globe = null;
        host.Load("globe", _ => globe = BuildScene(countries));
        // What a level reads: the drawn chunks. The segment list is copied only for a caller that asks
        // for it, which no level does, so asking here would time a copy the game never makes.
        return globe!.frontiers!.Length;
    }

    [GlobalSetup(Target = nameof(LaterStartUp))]
    public void SetUpLater()
    {
        _later = new HeadlessHost();
        _later.Load("first globe", _ => BuildScene(GeodataResource.Countries50));
    }

    [Benchmark]
    public int LaterStartUp()
    {
        GlobeComponent? globe = null;
        _later!.Load("globe", _ => globe = BuildScene(GeodataResource.Countries50));
        return globe!.frontiers!.Length;
    }

    [GlobalCleanup(Target = nameof(LaterStartUp))]
    public void CleanUpLater() => _later?.Dispose();

    [GlobalSetup(Target = nameof(FirstHighlight))]
    public void SetUpHighlight()
    {
        _highlight = new HeadlessHost();
        _highlight.Load("globe", _ => _highlightGlobe = BuildScene(GeodataResource.Countries50));
    }

    /// <summary>A region's surface built as on its first highlight (each country's main region in turn, rebuilt each time).</summary>
    [Benchmark]
    public SceneObject? FirstHighlight()
    {
        var globe = _highlightGlobe!;
        var c = _nextHighlight++ % globe.countries.Length;
        return globe.HighlightCountryRegion(c, globe.countries[c].mainRegionIndex, refreshGeometry: true, drawOutline: false);
    }

    [GlobalCleanup(Target = nameof(FirstHighlight))]
    public void CleanUpHighlight() => _highlight?.Dispose();

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetUpSteady()
    {
        _steady = new HeadlessHost();
        GlobeComponent? globe = null;
        _steady.Load("globe", _ => globe = BuildScene(GeodataResource.Countries));
        // Kazakhstan under the aim, the pointer resting on the globe.
        globe!.autoRotationSpeed = 0f;
        globe.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (68f - 180f) * MathF.PI / 180f);
        _steady.Input.MoveTo(640, 360);
        _steady.Step(30);
    }

    [Benchmark]
    public void SteadyFrame() => _steady!.Step();

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void CleanUpSteady() => _steady?.Dispose();

    private static GlobeComponent BuildScene(string countries)
    {
        var rig = new SceneObject("CameraRig");
        var camera = new SceneObject("Main Camera", rig.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        camera.AddComponent(new Camera());
        // On the 1:50m countries drawn as a level draws them: borders by place, the 1:110m outlines while small.
        var asLevel = countries == GeodataResource.Countries50;
        return new SceneObject("Space").AddComponent(new GlobeComponent
        {
            autoRotationSpeed = 0f,
            frontiersByPlace = asLevel,
            coarseCountriesResource = asLevel ? GeodataResource.Countries : null,
            data = { countriesResource = countries },
        });
    }
}
