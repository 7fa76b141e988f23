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

    /// <summary>The cities that get a marker unless <see cref="showCitiesList"/> is authored otherwise.</summary>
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
    /// <summary>The globe's geography and region search; the countries are copies over the model every globe shares.</summary>
    public GlobeData data { get; } = new();
    /// <summary>The countries in resource order; an index here is the country's index everywhere.</summary>
    public Country[] countries => data.countries;
    /// <summary>The cities in resource order; an index here is the city's index everywhere.</summary>
    public List<City> cities => data.cities;

    /// <summary>Map-plane size below which a region's box is enlarged for the aim's search; 0 selects the exact search.</summary>
    public float countryHighlightMinSize
    {
        get => data.countryHighlightMinSize;
        set => data.countryHighlightMinSize = value;
    }

    // The player's aim and turning.
    /// <summary>The globe ignores the player (no aim pick, no turning); the idle spin goes on.</summary>
    public bool inputDisabled;
    /// <summary>The city whose marker is under the aim, or null.</summary>
    public City? cityHighlighted;
    /// <summary>Index of <see cref="cityHighlighted"/> in <see cref="cities"/>; −1 when none.</summary>
    public int cityHighlightedIndex = -1;
    /// <summary>The country under the aim, or null; a stopped highlight keeps it for the judgement.</summary>
    public Country? countryHighlighted;
    /// <summary>Index of <see cref="countryHighlighted"/> in <see cref="countries"/>; −1 when none.</summary>
    public int countryHighlightedIndex = -1;
    /// <summary>Idle spin in degrees per frame, −2..2.</summary>
    public float autoRotationSpeed = 0.2f;
    /// <summary>Gain of horizontal touch turning, 0..20.</summary>
    public float rotationSpeedHorizontal = 5f;
    /// <summary>Gain of vertical touch turning, 0..20.</summary>
    public float rotationSpeedVertical = 5f;
    /// <summary>Without <see cref="directDrag"/>: true turns by touch steps, false by dragging from the press point.</summary>
    public bool rotationMod;
    /// <summary>Below this step a released touch turn stops coasting.</summary>
    public float minDragAutoRotation;
    /// <summary>Damping rate of a released touch turn, per second.</summary>
    public float inhDragAutoRotation = 1f;
    /// <summary>The touch turning's previous finger position, in pixels.</summary>
    public Vector2 beforePoint;
    /// <summary>The touch turning's current finger position, in pixels.</summary>
    public Vector2 nowPoint;
    /// <summary>The last horizontal finger step of the touch turning, kept for coasting.</summary>
    public float horizontalAngle;
    /// <summary>The last vertical finger step of the touch turning, kept for coasting.</summary>
    public float verticalAngle;
    /// <summary>Only cities named here get a marker and can be aimed at.</summary>
    public List<string> showCitiesList = new(DefaultCitiesList);
    /// <summary>Gain of the press-point drag turning.</summary>
    public float mouseDragSensitivity = 1.5f;
    /// <summary>Dead zone of the press-point drag turning: a frame's turn in degrees must exceed it.</summary>
    public float mouseDragThreshold;
    /// <summary>The aim highlights the country under it; off once a pick is judged.</summary>
    public bool enableCountryHighlight = true;
    /// <summary>Records the aimed point in <see cref="cursorLocation"/> even while the country highlight is off.</summary>
    public bool showCursor;
    /// <summary>The last aimed sphere point, in the globe's local space.</summary>
    public Vector3 cursorLocation;
    /// <summary>The pointer's ray meets the globe's sphere.</summary>
    public bool mouseIsOver { get; private set; }
    /// <summary>The current or last press moved far enough to count as a drag, not a click.</summary>
    public bool hasDragged;
    /// <summary>Set to 1 by each press-point drag step; kept for callers that ease a drag out.</summary>
    public float dragDamping;

    // Highlight surfaces and markers.
    /// <summary>Region surfaces are built with an outline along the border.</summary>
    public bool showOutline;
    /// <summary>Smallest population of a drawn city, in thousands.</summary>
    public int minPopulation;
    /// <summary>Region surfaces built so far, by <see cref="SurfaceIndex"/>; kept for reuse for the globe's life.</summary>
    public readonly Dictionary<int, SceneObject> surfaces = new();
    /// <summary>The highlighted region, or null.</summary>
    public Region? countryRegionHighlighted;
    /// <summary>Index of <see cref="countryRegionHighlighted"/> in its country's regions; −1 when none.</summary>
    public int countryRegionHighlightedIndex = -1;
    /// <summary>The surface shown as the highlight, or none.</summary>
    public SceneObject? countryRegionHighlightedObj;
    /// <summary>The marker of <see cref="cityHighlighted"/>, or null.</summary>
    public SceneObject? cityHighlightedObj;
    /// <summary>How many city markers the last drawing made.</summary>
    public int numCitiesDrawn;

    /// <summary>Set whenever a display property changes.</summary>
    public bool isDirty;

    /// <summary>The country highlight's material ("Materials/HudCountry"), coloured <see cref="fillColor"/>.</summary>
    public Material highlightMaterial => _highlightMaterial;
    /// <summary>The border lines' material ("Materials/Frontiers").</summary>
    public Material frontiersMaterial => _frontiersMaterial;
    /// <summary>The city markers' material ("Materials/Cities"); each marker draws with its own copy.</summary>
    public Material citiesMaterial => _citiesMaterial;
    /// <summary>The sphere the aim and the pointer are cast against; null before the globe starts.</summary>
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

    /// <summary>Triangulates regions for a globe without a shared geography model.</summary>
    public RegionTriangulator triangulator { get; } = new();

    /// <summary>Starts the globe through <see cref="Init"/>.</summary>
    protected override void Awake() => Init();

    /// <summary>Runs <see cref="GlobeUpdateMod"/>, except while the game is paused.</summary>
    // The idle spin is a step per frame, so a paused game must skip it, not just scale it.
    protected override void Update()
    {
        if (!Time.Paused) GlobeUpdateMod();
        UpdateDetail();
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
        // The fair pick's outline searches are built now, in the load, not on the first aimed frame.
        if (pickResolver != null) data.geography.PrepareSearches();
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
