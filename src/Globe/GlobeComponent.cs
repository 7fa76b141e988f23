using System.Numerics;
using Globe.Geodata;
using Globe.Surfaces;
using Host.Maths;
using Host.Physics;
using Host.Rendering;
using Host.SceneGraph;

namespace Globe;

/// <summary>
/// The Earth as a sphere of diameter 1 centred on its scene object: the geography, the country
/// highlight and blinks, border lines, city markers, and the player's aim and turning.
/// </summary>
public sealed partial class GlobeComponent : Behaviour
{
    /// <summary>Surface cache index of region r of country c: c × 1000 + r.</summary>
    public const int SurfaceIndexStride = 1000;

    /// <summary>How far the aim ray reaches, in world units.</summary>
    public const float AimDistance = 5f;

    public static readonly string[] DefaultCitiesList =
    [
        "New York", "Boston", "Amsterdam", "Shanghai", "Moscow", "Toronto", "London", "Melbourne", "Madrid",
        "Berlin", "Seoul", "Brussels", "Sydney", "Washington", "Beijing", "Chicago", "Los Angeles",
        "Singapore", "Hong Kong", "Tokyo", "Paris", "Rome",
    ];

    private SphereCollider? _sphere;
    private Material _highlightMaterial = null!;
    private Material _frontiersMaterial = null!;
    private Material _citiesMaterial = null!;
    private Color _fillColor = new(1f, 0.78f, 0.25f, 0.8f);

    // Geography.
    public GlobeData data { get; } = new();
    public Country[] countries => data.countries;
    public List<City> cities => data.cities;

    public float countryHighlightMinSize
    {
        get => data.countryHighlightMinSize;
        set => data.countryHighlightMinSize = value;
    }

    // The player's aim and turning.
    public bool inputDisabled;
    public City? cityHighlighted;
    public int cityHighlightedIndex = -1;
    public Country? countryHighlighted;
    public int countryHighlightedIndex = -1;
    /// <summary>Idle spin in degrees per frame, −2..2.</summary>
    public float autoRotationSpeed = 0.2f;
    public float rotationSpeedHorizontal = 5f;
    public float rotationSpeedVertical = 5f;
    public bool rotationMod;
    public float minDragAutoRotation;
    public float inhDragAutoRotation = 1f;
    public Vector2 beforePoint;
    public Vector2 nowPoint;
    public float horizontalAngle;
    public float verticalAngle;
    public List<string> showCitiesList = new(DefaultCitiesList);
    public float mouseDragSensitivity = 1.5f;
    public float mouseDragThreshold;
    public bool enableCountryHighlight = true;
    public bool showCursor;
    /// <summary>The last aimed sphere point, in the globe's local space.</summary>
    public Vector3 cursorLocation;
    /// <summary>The pointer's ray meets the globe's sphere.</summary>
    public bool mouseIsOver { get; private set; }
    public bool hasDragged;
    public float dragDamping;

    // Highlight surfaces and markers.
    public bool showOutline;
    /// <summary>Smallest population of a drawn city, in thousands.</summary>
    public int minPopulation;
    public readonly Dictionary<int, SceneObject> surfaces = new();
    public Region? countryRegionHighlighted;
    public int countryRegionHighlightedIndex = -1;
    /// <summary>The surface shown as the highlight, or none.</summary>
    public SceneObject? countryRegionHighlightedObj;
    public SceneObject? cityHighlightedObj;
    public int numCitiesDrawn;

    /// <summary>Set whenever a display property changes.</summary>
    public bool isDirty;

    public Material highlightMaterial => _highlightMaterial;
    public Material frontiersMaterial => _frontiersMaterial;
    public Material citiesMaterial => _citiesMaterial;
    public SphereCollider? sphereCollider => _sphere;

    /// <summary>The colour of the country highlight and of a highlighted city marker.</summary>
    public Color fillColor
    {
        get => _fillColor;
        set
        {
            if (_fillColor == value) return;
            _fillColor = value;
            isDirty = true;
            if (_highlightMaterial != null && _highlightMaterial.Color != value) _highlightMaterial.Color = value;
        }
    }

    public RegionTriangulator triangulator { get; } = new();

    protected override void Awake() => Init();

    // The idle spin is a step per frame, so a paused game must skip it, not just scale it.
    protected override void Update()
    {
        if (!Time.Paused) GlobeUpdateMod();
    }

    /// <summary>Loads the materials, takes the shared countries and then the cities, then draws.</summary>
    public void Init()
    {
        var resources = Engine.Resources;
        _highlightMaterial = GlobeMaterials.Load(resources, GlobeMaterials.HudCountry);
        _highlightMaterial.Color = _fillColor;
        _frontiersMaterial = GlobeMaterials.Load(resources, GlobeMaterials.Frontiers);
        _citiesMaterial = GlobeMaterials.Load(resources, GlobeMaterials.Cities);
        _sphere = GetComponent<SphereCollider>() ?? SceneObject.AddComponent(new SphereCollider());
        _sphere.Radius = 0.5f;
        _sphere.Center = Vector3.Zero;

        ResetState();
        data.ReadCountriesPackedString(resources);
        UseSharedFrontiers(data.geography!.Frontiers);
        data.ReadCitiesPackedString(resources);
        DrawEarth();
        DrawFrontiers();
        DrawCities();
        DrawAtmosphere();
    }

    private void ResetState()
    {
        foreach (var s in surfaces.Values) SceneObject.DestroyImmediate(s);
        surfaces.Clear();
        countryHighlighted = null;
        countryHighlightedIndex = -1;
        countryRegionHighlighted = null;
        countryRegionHighlightedIndex = -1;
        countryRegionHighlightedObj = null;
        cityHighlighted = null;
        cityHighlightedIndex = -1;
        cityHighlightedObj = null;
    }
}
