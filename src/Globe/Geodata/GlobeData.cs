using System.Numerics;
using Host.Resources;

namespace Globe.Geodata;

/// <summary>
/// The globe's geography: countries, regions and cities read from the packed resources, the lookup
/// by name and the search for the region under a sphere point. It needs no scene; the globe
/// component holds one and forwards its highlight to the search.
/// </summary>
public sealed partial class GlobeData
{
    private const int InitialCandidates = 100;

    private readonly Dictionary<string, int> _lookup = new(StringComparer.Ordinal);
    private int _lookupCount = -1;
    private CandidateRegion[] _candidates = new CandidateRegion[InitialCandidates];
    private int _candidateCount;
    private float _minSize;
    private int[] _walkOrder = [];
    private RegionEdgeIndex[][] _edgeIndex = [];
    private RegionRectGrid _grid = new([], [], 0f);

    /// <summary>The countries in resource order; an index here is the country's index everywhere.</summary>
    public Country[] countries { get; private set; } = [];
    /// <summary>The countries from the smallest main-region rectangle up.</summary>
    public Country[] sortedCountries { get; private set; } = [];
    /// <summary>The cities in resource order; an index here is the city's index everywhere.</summary>
    public List<City> cities { get; private set; } = new();

    /// <summary>The (country, region) pairs found by the last search; grows when a point has more.</summary>
    public ReadOnlySpan<CandidateRegion> candidateRegions => _candidates.AsSpan(0, _candidateCount);

    /// <summary>Map-plane size below which a region's rectangle is enlarged for the search; 0 selects the exact search.</summary>
    public float countryHighlightMinSize
    {
        get => _minSize;
        set
        {
            if (value == _minSize) return;
            _minSize = value;
            _grid = new RegionRectGrid(countries, _walkOrder, _minSize);
        }
    }

    /// <summary>Country name to index; with a shared name the later country wins.</summary>
    public IReadOnlyDictionary<string, int> countryLookup
    {
        get
        {
            if (_lookupCount == countries.Length) return _lookup;
            _lookup.Clear();
            for (var i = 0; i < countries.Length; i++) _lookup[countries[i].name] = i;
            _lookupCount = _lookup.Count;
            return _lookup;
        }
    }

    /// <summary>The countries resource that <see cref="ReadCountriesPackedString(ResourceStore)"/> reads.</summary>
    public string countriesResource { get; set; } = GeodataResource.Countries;

    /// <summary>The shared model the countries were copied from; null before any read.</summary>
    public GeographyModel? geography { get; private set; }

    /// <summary>Reads <see cref="countriesResource"/> ("Geodata/countries110" unless set): parsed once per store, shared by every globe.</summary>
    public void ReadCountriesPackedString(ResourceStore resources)
    {
        Clear();
        Use(GeographyModel.Load(resources, countriesResource));
    }

    /// <summary>Reads the packed country text; on a fault the globe is left without data and the error names the piece.</summary>
    public void ReadCountriesPackedString(string packed, string resource = GeodataResource.Countries)
    {
        Clear();
        Use(GeographyModel.Parse(packed, resource));
    }

    /// <summary>Shows a shared geography: fresh copies of its countries over its search indexes.</summary>
    public void Use(GeographyModel model)
    {
        Clear();
        var read = model.CreateCountries();
        countries = read;
        _walkOrder = model.WalkOrder;
        sortedCountries = Array.ConvertAll(_walkOrder, i => read[i]);
        _edgeIndex = model.EdgeIndex;
        _grid = _minSize == 0f ? model.ExactGrid : new RegionRectGrid(countries, _walkOrder, _minSize);
        geography = model;
    }

    /// <summary>Reads "Geodata/cities50" from the resources; read the countries first. Parsed once per store.</summary>
    public void ReadCitiesPackedString(ResourceStore resources)
    {
        cities = new List<City>(); // a failed read leaves no cities, not the previous ones
        cities = geography == null
            ? PackedCityReader.Read(GeodataResource.LoadText(resources, GeodataResource.Cities), GeodataResource.Cities, GetCountryIndex)
            : CityCatalog.Load(resources, geography, GetCountryIndex).CreateCities();
    }

    /// <summary>Reads the packed city text; read the countries first so that city countries resolve.</summary>
    public void ReadCitiesPackedString(string packed, string resource = GeodataResource.Cities)
    {
        cities = new List<City>(); // a failed read leaves no cities, not the previous ones
        cities = PackedCityReader.Read(packed, resource, GetCountryIndex);
    }

    private void Clear()
    {
        _lookupCount = -1;
        countries = [];
        sortedCountries = [];
        _walkOrder = [];
        _edgeIndex = [];
        _grid = new RegionRectGrid([], [], _minSize);
        geography = null;
    }

    /// <summary>The index of the country with exactly this name (ordinal, case-sensitive), or −1.</summary>
    public int GetCountryIndex(string countryName) => countryLookup.TryGetValue(countryName, out var i) ? i : -1;

    /// <summary>The index found for the country's name, or −1.</summary>
    public int GetCountryIndex(Country country) => GetCountryIndex(country.name);

    /// <summary>The region containing a sphere point of the globe's local space, with no highlight to try first.</summary>
    public bool GetCountryUnderMouse(Vector3 spherePoint, out int countryIndex, out int regionIndex) =>
        GetCountryUnderMouse(spherePoint, -1, -1, out countryIndex, out regionIndex);

    /// <summary>
    /// The region containing a sphere point. The highlighted region, when given, is tried first with
    /// the exact search, so a pick that stays on it costs one outline test.
    /// </summary>
    public bool GetCountryUnderMouse(Vector3 spherePoint, int highlightedCountry, int highlightedRegion,
        out int countryIndex, out int regionIndex)
    {
        var latLon = GeoMath.GetLatLonFromSpherePoint(spherePoint);
        if (_minSize == 0f && IsRegion(highlightedCountry, highlightedRegion)
            && _edgeIndex[highlightedCountry][highlightedRegion].Contains(latLon.X, latLon.Y))
        {
            (countryIndex, regionIndex) = (highlightedCountry, highlightedRegion);
            return true;
        }

        countryIndex = regionIndex = -1;
        _candidateCount = 0;
        var b = GeoMath.SphereToBillboardCoordinates(spherePoint);
        var grid = _grid;
        var nearest = -1;
        var nearestDistance = float.MaxValue;
        foreach (var w in grid.EntriesAt(b))
        {
            var rect = grid.WalkRect[w];
            if (!rect.Contains(b)) continue;
            AddCandidate(grid.WalkCountry[w], grid.WalkRegion[w]);
            if (_minSize > 0f)
            {
                var distance = Vector2.Distance(b, rect.Center);
                if (distance < nearestDistance) (nearest, nearestDistance) = (_candidateCount - 1, distance);
            }
            else if (_edgeIndex[grid.WalkCountry[w]][grid.WalkRegion[w]].Contains(latLon.X, latLon.Y))
            {
                (countryIndex, regionIndex) = (grid.WalkCountry[w], grid.WalkRegion[w]);
                return true;
            }
        }
        if (nearest < 0) return false;
        (countryIndex, regionIndex) = _candidates[nearest];
        return true;
    }

    /// <summary>
    /// The search as a plain walk over every region and outline, without the indexes; kept to prove
    /// and measure that the indexed search answers the same.
    /// </summary>
    internal bool GetCountryUnderMouseByWalk(Vector3 spherePoint, out int countryIndex, out int regionIndex)
    {
        var latLon = GeoMath.GetLatLonFromSpherePoint(spherePoint);
        countryIndex = regionIndex = -1;
        _candidateCount = 0;
        var b = GeoMath.SphereToBillboardCoordinates(spherePoint);
        var nearest = -1;
        var nearestDistance = float.MaxValue;
        foreach (var c in _walkOrder)
        {
            var regions = countries[c].regions;
            for (var r = 0; r < regions.Count; r++)
            {
                var rect = SearchRect.Of(regions[r], _minSize);
                if (!rect.Contains(b)) continue;
                AddCandidate(c, r);
                if (_minSize <= 0f) continue;
                var distance = Vector2.Distance(b, rect.Center);
                if (distance < nearestDistance) (nearest, nearestDistance) = (_candidateCount - 1, distance);
            }
        }
        if (_candidateCount == 0) return false;
        if (_minSize > 0f)
        {
            (countryIndex, regionIndex) = _candidates[nearest];
            return true;
        }
        foreach (var (c, r) in candidateRegions)
        {
            if (!GeoMath.ContainsPoint2D(countries[c].regions[r].latlon, latLon.X, latLon.Y)) continue;
            (countryIndex, regionIndex) = (c, r);
            return true;
        }
        return false;
    }

    private bool IsRegion(int c, int r) => c >= 0 && c < countries.Length && r >= 0 && r < countries[c].regions.Count;

    private void AddCandidate(int c, int r)
    {
        if (_candidateCount == _candidates.Length) Array.Resize(ref _candidates, _candidates.Length * 2);
        _candidates[_candidateCount++] = new CandidateRegion(c, r);
    }
}
