using System.Numerics;
using Globe.Cities;
using Globe.Geodata;
using Globe.Surfaces;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe;

public sealed partial class GlobeComponent
{
    /// <summary>The surfaces layer sits a hair inside the border lines and above the land.</summary>
    public const float SurfacesLayerScale = 0.9985f;

    private readonly Dictionary<Vector3, int> _surfaceVertexMap = new(2000);
    private readonly List<Vector3> _surfaceVertices = new(2000);
    private SceneObject? _surfacesLayer;

    /// <summary>The key of a region's surface in <see cref="surfaces"/>, which is also the surface object's name.</summary>
    public static int SurfaceIndex(int countryIndex, int regionIndex) => countryIndex * SurfaceIndexStride + regionIndex;

    /// <summary>The triangle list of a region, triangulated once per geography and shared by every globe that shows it.</summary>
    public Vector3[] GetRegionTriangles(int countryIndex, int regionIndex)
    {
        var country = countries[countryIndex];
        _ = country.regions[regionIndex];
        return data.geography is { } shared
            ? shared.Triangles(countryIndex, regionIndex)
            : triangulator.Triangulate(country, countryIndex, regionIndex);
    }

    /// <summary>Builds (or rebuilds) the surface of one region and keeps it in the cache.</summary>
    public SceneObject GenerateCountryRegionSurface(int countryIndex, int regionIndex, Material material, bool drawOutline)
    {
        var region = countries[countryIndex].regions[regionIndex];
        var geometry = data.geography is { } shared
            ? shared.SurfaceGeometry(countryIndex, regionIndex)
            : Weld(GetRegionTriangles(countryIndex, regionIndex), int.MaxValue);
        var index = SurfaceIndex(countryIndex, regionIndex);
        var layer = SurfacesLayer();
        var name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SceneObject.DestroyImmediate(layer.Transform.Find(name)?.SceneObject);

        var surface = CreateSurface(name, geometry, material);
        surface.Transform.SetParent(layer.Transform, keepWorld: false);
        surface.Layer = SceneObject.Layer;
        surface.Transform.LocalPosition = Vector3.Zero;
        surface.Transform.LocalRotation = Quaternion.Identity;
        surfaces[index] = surface;
        if (drawOutline) DrawRegionOutline(surface, region);
        return surface;
    }

    /// <summary>A surface object from the triangle list's entries 0..maxIndex, sharing equal points.</summary>
    public SceneObject CreateSurface(string name, Vector3[] points, int maxIndex, Material material)
    {
        ArgumentNullException.ThrowIfNull(points);
        return CreateSurface(name, Weld(points, maxIndex + 1L), material);
    }

    private RegionSurfaceGeometry Weld(Vector3[] points, long count) =>
        RegionSurfaceGeometry.Weld(points, (int)Math.Clamp(count, 0, points.Length), _surfaceVertexMap, _surfaceVertices);

    // The mesh shares the geometry's arrays; only a textured material needs arrays of its own.
    private SceneObject CreateSurface(string name, RegionSurfaceGeometry geometry, Material material)
    {
        var surface = new SceneObject(name, scene: SceneObject.Scene);
        var mesh = geometry.CreateMesh(name);
        if (material.Texture != null) mesh.Uvs = MapPlaneUvs(mesh.Vertices);
        GlobeObjects.AddMesh(surface, mesh, material);
        return surface;
    }

    /// <summary>Makes the region the highlighted one; null when the indices are out of range.</summary>
    public SceneObject? HighlightCountryRegion(int countryIndex, int regionIndex, bool refreshGeometry, bool drawOutline)
    {
        if (countryRegionHighlightedObj != null) HideCountryRegionHighlight();
        if (countryIndex < 0 || countryIndex >= countries.Length) return null;
        var country = countries[countryIndex];
        if (regionIndex < 0 || regionIndex >= country.regions.Count) return null;

        var index = SurfaceIndex(countryIndex, regionIndex);
        SceneObject surface;
        if (surfaces.TryGetValue(index, out var cached))
        {
            if (refreshGeometry)
            {
                surfaces.Remove(index);
                SceneObject.DestroyImmediate(cached);
                surface = GenerateCountryRegionSurface(countryIndex, regionIndex, _highlightMaterial, drawOutline);
            }
            else if (cached.IsDestroyed)
            {
                surfaces.Remove(index);
                surface = GenerateCountryRegionSurface(countryIndex, regionIndex, _highlightMaterial, drawOutline);
            }
            else
            {
                surface = cached;
                if (!surface.ActiveSelf) surface.SetActive(true);
                var renderer = surface.GetComponent<MeshRenderer>();
                if (renderer != null && renderer.Material != _highlightMaterial) renderer.Material = _highlightMaterial;
            }
        }
        else surface = GenerateCountryRegionSurface(countryIndex, regionIndex, _highlightMaterial, drawOutline);

        countryHighlightedIndex = countryIndex;
        countryRegionHighlightedIndex = regionIndex;
        countryRegionHighlighted = country.regions[regionIndex];
        countryHighlighted = country;
        countryRegionHighlightedObj = surface;
        return surface;
    }

    /// <summary>Removes the highlight and clears the highlight records; the surface stays cached.</summary>
    public void HideCountryRegionHighlight()
    {
        StopCountryHighlight();
        countryHighlighted = null;
        countryHighlightedIndex = -1;
        countryRegionHighlighted = null;
        countryRegionHighlightedIndex = -1;
    }

    /// <summary>Removes the visible highlight but keeps the highlighted country, region and indices.</summary>
    public void StopCountryHighlight()
    {
        var surface = countryRegionHighlightedObj;
        if (surface == null) return;
        countryRegionHighlightedObj = null;
        if (surface.IsDestroyed) return;
        var custom = countryRegionHighlighted?.customMaterial;
        if (custom != null) ApplyMaterialToSurface(surface, custom);
        else surface.SetActive(false);
    }

    /// <summary>Blinks the country's main region.</summary>
    public void BlinkCountry(int countryIndex, Color color1, Color color2, float duration, float blinkingSpeed) =>
        BlinkCountry(countryIndex, countries[countryIndex].mainRegionIndex, color1, color2, duration, blinkingSpeed);

    /// <summary>Blinks one region's surface between two colours, switching every <paramref name="blinkingSpeed"/> seconds for <paramref name="duration"/> seconds; a surface hidden before is hidden again at the end.</summary>
    public void BlinkCountry(int countryIndex, int regionIndex, Color color1, Color color2, float duration, float blinkingSpeed)
    {
        var region = countries[countryIndex].regions[regionIndex];
        var index = SurfaceIndex(countryIndex, regionIndex);
        SceneObject surface;
        bool disableAtEnd;
        if (surfaces.TryGetValue(index, out var cached) && !cached.IsDestroyed)
        {
            surface = cached;
            disableAtEnd = !surface.ActiveSelf;
        }
        else
        {
            surface = GenerateCountryRegionSurface(countryIndex, regionIndex, _highlightMaterial, showOutline);
            disableAtEnd = true;
        }
        surface.AddComponent(new SurfaceBlinker
        {
            duration = duration,
            color1 = color1,
            color2 = color2,
            speed = blinkingSpeed,
            blinkMaterial = _highlightMaterial,
            disableAtEnd = disableAtEnd,
            customizableSurface = region,
        });
        surface.SetActive(true);
    }

    /// <summary>Blinks a city's marker; nothing when no markers are drawn.</summary>
    public void BlinkCity(int cityIndex, Color color1, Color color2, float duration, float blinkingSpeed)
    {
        if (_citiesLayer == null || _citiesLayer.IsDestroyed) return;
        var blinker = cities[cityIndex].blinker
            ?? throw new InvalidOperationException($"City {cityIndex} \"{cities[cityIndex].name}\" has no marker to blink.");
        blinker.StartBlink(this, color1, color2, duration, blinkingSpeed);
    }

    /// <summary>Gives a surface's renderer the material; nothing for a missing or destroyed surface.</summary>
    public void ApplyMaterialToSurface(SceneObject? surface, Material material)
    {
        if (surface == null || surface.IsDestroyed) return;
        var renderer = surface.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material = material;
    }

    private SceneObject SurfacesLayer()
    {
        if (_surfacesLayer is { IsDestroyed: false }) return _surfacesLayer;
        _surfacesLayer = GlobeObjects.CreateChild("Surfaces", Transform);
        _surfacesLayer.Transform.LocalScale = new Vector3(SurfacesLayerScale);
        return _surfacesLayer;
    }

    private void DrawRegionOutline(SceneObject surface, Region region)
    {
        var n = region.points.Length;
        if (n < 2) return;
        var vertices = new Vector3[n];
        var indices = new int[n * 2];
        // Lift the outline back onto the sphere, over the surface it borders.
        for (var i = 0; i < n; i++) vertices[i] = region.points[i] / SurfacesLayerScale;
        for (var i = 0; i < n; i++)
        {
            indices[i * 2] = i;
            indices[i * 2 + 1] = (i + 1) % n;
        }
        var outline = GlobeObjects.CreateChild("Outline", surface.Transform);
        var material = _highlightOutlineMaterial ??= new Material(ShaderKind.Unlit, "HighlightOutline") { LineWidth = 2f };
        material.Color = new Color(_fillColor.R, _fillColor.G, _fillColor.B, 1f);
        GlobeObjects.AddMesh(outline, new Mesh("outline") { Vertices = vertices, Indices = indices, Topology = MeshTopology.Lines }, material);
    }

    private Material? _highlightOutlineMaterial;

    // The map plane spread over the texture; the all-zero rectangle of region surfaces would divide by zero.
    private static Vector2[] MapPlaneUvs(Vector3[] vertices)
    {
        var uvs = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var b = GeoMath.SphereToBillboardCoordinates(vertices[i]);
            uvs[i] = new Vector2((b.X + 100f) / 200f, (b.Y + 50f) / 100f);
        }
        return uvs;
    }
}
