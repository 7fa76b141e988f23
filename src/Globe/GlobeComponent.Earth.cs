using System.Numerics;
using Globe.Earth;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe;

public sealed partial class GlobeComponent
{
    /// <summary>The land sits under the highlight surfaces, the ocean under the deepest land triangle.</summary>
    public const float LandScale = 0.997f;
    /// <summary>The ocean sphere's radius, under the deepest land triangle (see <see cref="LandScale"/>).</summary>
    public const float OceanRadius = 0.495f;
    /// <summary>Vertices per land mesh, so that 16-bit indices suffice.</summary>
    public const int MaxLandVertices = 65000;

    private const string OceanMeshKey = "Globe/ocean-sphere";

    private SceneObject? _earth;

    /// <summary>The ocean and land layer ("Earth"), or none before the earth is drawn.</summary>
    public SceneObject? earthLayer => _earth is { IsDestroyed: false } ? _earth : null;

    /// <summary>The ocean sphere and every country's land, coloured so that neighbours differ.</summary>
    public void DrawEarth()
    {
        SceneObject.DestroyImmediate(Transform.Find("Earth")?.SceneObject);
        _earth = GlobeObjects.CreateChild("Earth", Transform);
        var resources = Engine.Resources;
        var ocean = GlobeObjects.CreateChild("Ocean", _earth.Transform);
        // One ocean sphere per resource store, so a later level's globe makes no new one.
        var sphere = resources.GetOrCreate(OceanMeshKey, () => SphereMesh.Build(OceanRadius, 96, 48, "ocean"));
        GlobeObjects.AddMesh(ocean, GlobeObjects.Over(sphere), GlobeMaterials.Load(resources, GlobeMaterials.Ocean));

        var land = GlobeObjects.CreateChild("Land", _earth.Transform);
        land.Transform.LocalScale = new Vector3(LandScale);
        var material = GlobeMaterials.Load(resources, GlobeMaterials.Land);
        var palette = LandPalette.Assign(countries);
        if (data.geography is { } shared)
        {
            var sharedLand = shared.Land(palette, MaxLandVertices);
            for (var k = 0; k < sharedLand.Parts.Count; k++)
                GlobeObjects.AddMesh(GlobeObjects.CreateChild("LandPart", land.Transform), sharedLand.CreateMesh(k), material);
            DrawCoarseLand(land, material, palette);
            return;
        }
        var builder = new PlacedLandBuilder(SphereTiles.GlobePerSide, MaxLandVertices);
        for (var c = 0; c < countries.Length; c++)
            for (var r = 0; r < countries[c].regions.Count; r++)
                builder.Add(GetRegionTriangles(c, r), palette[c]);
        foreach (var mesh in builder.Finish())
            GlobeObjects.AddMesh(GlobeObjects.CreateChild("LandPart", land.Transform), mesh, material);
    }

    /// <summary>The glow around the globe's outline.</summary>
    public void DrawAtmosphere()
    {
        SceneObject.DestroyImmediate(Transform.Find("Atmosphere")?.SceneObject);
        var atmosphere = GlobeObjects.CreateChild("Atmosphere", Transform);
        var rim = atmosphere.AddComponent(new AtmosphereRim { globe = Transform });
        GlobeObjects.AddMesh(atmosphere, AtmosphereRim.BuildMesh(rim.glowColor), GlobeMaterials.Load(Engine.Resources, GlobeMaterials.Atmosphere));
        rim.Follow();
    }
}
