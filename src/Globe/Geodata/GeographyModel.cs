using System.Numerics;
using Globe.Earth;
using Globe.Frontiers;
using Globe.Surfaces;
using Host.Logging;
using Host.Maths;
using Host.Resources;

namespace Globe.Geodata;

/// <summary>
/// The countries of one packed resource, read once and shared by every globe that shows them:
/// the outlines, the search indexes, the border segments, the land triangulations and land meshes. It never
/// hands out its own countries; each globe gets copies (<see cref="CreateCountries"/>) that share
/// the outline arrays and carry that globe's own state (materials, neighbours). Used from the
/// main thread: the triangulations and borders are made on first use.
/// </summary>
public sealed class GeographyModel
{
    private readonly Country[] _countries;
    private readonly Vector3[][][] _triangles;
    private readonly RegionSurfaceGeometry?[][] _surfaces;
    private readonly Dictionary<Vector3, int> _weldMap = new(2000);
    private readonly List<Vector3> _weldVertices = new(2000);
    private readonly RegionTriangulator _triangulator = new();
    private SharedFrontiers? _frontiers;
    private SharedLand? _land;
    private SharedLand? _coarseLand;
    private GeographyModel? _coarseFrom;
    private PlacedFrontiers? _coarseFrontiers;
    private GeographyModel? _coarseFrontiersFrom;
    private OutlineDistanceIndex? _distanceIndex;

    private GeographyModel(Country[] countries, string resource)
    {
        _countries = countries;
        Resource = resource;
        var order = new int[countries.Length];
        for (var i = 0; i < order.Length; i++)
        {
            if (countries[i].regions.Count == 0)
                throw new GeodataFormatException(resource, $"country {i} \"{countries[i].name}\"", "has no regions");
            order[i] = i;
        }
        // Equal areas keep resource order, so the walk is the same on every run.
        Array.Sort(order, (a, b) =>
        {
            var byArea = MainArea(countries[a]).CompareTo(MainArea(countries[b]));
            return byArea != 0 ? byArea : a.CompareTo(b);
        });
        WalkOrder = order;
        EdgeIndex = Array.ConvertAll(countries, c => c.regions.Select(r => new RegionEdgeIndex(r.latlon)).ToArray());
        ExactGrid = new RegionRectGrid(countries, order, 0f);
        _triangles = Array.ConvertAll(countries, c => new Vector3[c.regions.Count][]);
        _surfaces = Array.ConvertAll(countries, c => new RegionSurfaceGeometry?[c.regions.Count]);
    }

    /// <summary>The resource the countries came from, named in errors.</summary>
    public string Resource { get; }

    /// <summary>How many countries the resource holds; each globe's copies come in the same order.</summary>
    public int CountryCount => _countries.Length;

    /// <summary>The countries from the smallest main-region rectangle up, by index.</summary>
    internal int[] WalkOrder { get; }

    internal RegionEdgeIndex[][] EdgeIndex { get; }

    /// <summary>The search grid of the exact search (no minimum size).</summary>
    internal RegionRectGrid ExactGrid { get; }

    /// <summary>The outline index of the forgiving searches, built on first use (about 25 MB) and shared by every globe.</summary>
    internal OutlineDistanceIndex DistanceIndex => _distanceIndex ??= new OutlineDistanceIndex(_countries, WalkOrder);

    /// <summary>Builds what the globes' searches use on first call, so no later frame pays for it.</summary>
    public void PrepareSearches() => _ = DistanceIndex;

    /// <summary>The border segments and neighbours, built on first use.</summary>
    public SharedFrontiers Frontiers => _frontiers ??= new SharedFrontiers(_countries);

    /// <summary>The land meshes in these country colours, of at most <paramref name="maxVertices"/> vertices each; built again only for other colours.</summary>
    public SharedLand Land(Color[] palette, int maxVertices)
    {
        if (_land is { } made && made.Matches(palette)) return made;
        var builder = new PlacedLandBuilder(SphereTiles.GlobePerSide, maxVertices);
        for (var c = 0; c < _countries.Length; c++)
            for (var r = 0; r < _countries[c].regions.Count; r++)
                builder.Add(Triangles(c, r), palette[c]);
        return _land = new SharedLand((Color[])palette.Clone(), builder.Finish());
    }

    /// <summary>
    /// The land as drawn small on screen: each country in the coarser outlines of the same name, one
    /// they lack (a microstate, a small island nation) in its own; built again only for other colours.
    /// </summary>
    public SharedLand CoarseLand(GeographyModel coarse, Color[] palette, int maxVertices)
    {
        if (_coarseLand is { } made && made.Matches(palette) && ReferenceEquals(_coarseFrom, coarse)) return made;
        var coarseIndex = new Dictionary<string, int>(coarse._countries.Length);
        for (var k = 0; k < coarse._countries.Length; k++) coarseIndex.TryAdd(coarse._countries[k].name, k);
        var builder = new PlacedLandBuilder(SphereTiles.GlobePerSide, maxVertices);
        for (var c = 0; c < _countries.Length; c++)
        {
            var (model, index) = coarseIndex.TryGetValue(_countries[c].name, out var k) ? (coarse, k) : (this, c);
            for (var r = 0; r < model._countries[index].regions.Count; r++)
                builder.Add(model.Triangles(index, r), palette[c]);
        }
        _coarseFrom = coarse;
        return _coarseLand = new SharedLand((Color[])palette.Clone(), builder.Finish());
    }

    /// <summary>
    /// The borders as drawn small on screen: the coarser outlines' borders, and the own outlines of
    /// each country they lack, so a small island nation keeps its outline.
    /// </summary>
    public PlacedFrontiers CoarseFrontiers(GeographyModel coarse)
    {
        if (_coarseFrontiers != null && ReferenceEquals(_coarseFrontiersFrom, coarse)) return _coarseFrontiers;
        var names = new HashSet<string>(coarse._countries.Select(c => c.name));
        var extra = new List<Vector3>();
        foreach (var country in _countries)
        {
            if (names.Contains(country.name)) continue;
            foreach (var region in country.regions)
            {
                var p = region.points;
                for (var i = 0; i < p.Length; i++)
                {
                    extra.Add(p[i]);
                    extra.Add(p[(i + 1) % p.Length]);
                }
            }
        }
        _coarseFrontiersFrom = coarse;
        return _coarseFrontiers = PlacedFrontiers.Build([coarse.Frontiers.Points, extra.ToArray()], SphereTiles.GlobePerSide, FrontierChunks.MaxPointsPerChunk);
    }

    /// <summary>Reads the packed country text; a fault names the piece.</summary>
    public static GeographyModel Parse(string packed, string resource = GeodataResource.Countries) =>
        new(new PackedCountryReader().Read(packed, resource), resource);

    /// <summary>The store's countries resource, parsed once per store and then shared.</summary>
    /// <remarks>
    /// The land triangulation comes from the precomputed resource beside it (<see cref="PrecomputedTriangles"/>)
    /// when that was made for these outlines; otherwise one warning names it and the land is triangulated on first use.
    /// </remarks>
    public static GeographyModel Load(ResourceStore resources, string resource = GeodataResource.Countries) =>
        resources.GetOrCreate(resource, () =>
        {
            var packed = GeodataResource.LoadText(resources, resource);
            var model = Parse(packed, resource);
            model.TakePrecomputedTriangles(resources, packed);
            return model;
        });

    /// <summary>How many regions country c has.</summary>
    public int RegionCount(int countryIndex) => _countries[countryIndex].regions.Count;

    /// <summary>Whether every triangle list came from the precomputed resource.</summary>
    public bool UsesPrecomputedTriangles { get; private set; }

    /// <summary>Fresh countries for one globe: the same outlines, fresh per-globe state.</summary>
    public Country[] CreateCountries()
    {
        var copies = new Country[_countries.Length];
        for (var c = 0; c < copies.Length; c++)
        {
            var source = _countries[c];
            var copy = new Country(source.name, source.continent)
            {
                mainRegionIndex = source.mainRegionIndex,
                center = source.center,
            };
            copy.regions = new List<Region>(source.regions.Count);
            foreach (var r in source.regions)
            {
                copy.regions.Add(new Region(copy, r.regionIndex)
                {
                    points = r.points,
                    latlon = r.latlon,
                    center = r.center,
                    minMaxLat = r.minMaxLat,
                    minMaxLon = r.minMaxLon,
                    rect2D = r.rect2D,
                    rect2DArea = r.rect2DArea,
                });
            }
            copies[c] = copy;
        }
        return copies;
    }

    /// <summary>The triangle list of region r of country c (three sphere points a triangle), triangulated once.</summary>
    public Vector3[] Triangles(int countryIndex, int regionIndex)
    {
        var perCountry = _triangles[countryIndex];
        return perCountry[regionIndex] ??= _triangulator.Triangulate(_countries[countryIndex], countryIndex, regionIndex);
    }

    /// <summary>The welded surface mesh of region r of country c, made once from its triangles and shared by every globe's highlight.</summary>
    public RegionSurfaceGeometry SurfaceGeometry(int countryIndex, int regionIndex)
    {
        var perCountry = _surfaces[countryIndex];
        if (perCountry[regionIndex] is { } made) return made;
        var triangles = Triangles(countryIndex, regionIndex);
        return perCountry[regionIndex] = RegionSurfaceGeometry.Weld(triangles, triangles.Length, _weldMap, _weldVertices);
    }

    private void TakePrecomputedTriangles(ResourceStore resources, string packed)
    {
        var name = Resource + PrecomputedTriangles.Suffix;
        string? text;
        try
        {
            text = resources.ReadTextOnce(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Precomputed triangulation {name}: unreadable ({ex.Message}); the land of {Resource} is triangulated instead.");
            return;
        }
        var counts = Array.ConvertAll(_countries, c => c.regions.Count);
        if (text == null)
            Log.Warning($"Precomputed triangulation {name}: missing; the land of {Resource} is triangulated instead.");
        else if (!PrecomputedTriangles.TryRead(text, PrecomputedTriangles.Stamp(packed), counts, out var triangles, out var problem))
            Log.Warning($"Precomputed triangulation {name}: {problem}; the land of {Resource} is triangulated instead.");
        else
        {
            for (var c = 0; c < triangles.Length; c++) _triangles[c] = triangles[c];
            UsesPrecomputedTriangles = true;
        }
    }

    private static float MainArea(Country c) => c.regions[c.mainRegionIndex].rect2DArea;
}
