using System.Numerics;
using Globe.Geodata;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Index.Strtree;

namespace Whereabouts.Bench.Globe;

/// <summary>
/// The baseline: the same outlines as NetTopologySuite polygons, one indexed point-in-area locator
/// per country behind an STRtree of country envelopes. Among the countries that hold the point,
/// the one the globe's walk meets first (smallest main region) answers, as in the globe.
/// </summary>
internal sealed class NtsCountryLocator
{
    private readonly STRtree<int> _tree = new();
    private readonly IndexedPointInAreaLocator[] _locators;
    private readonly int[] _walkPosition;

    public NtsCountryLocator(GlobeData globe)
    {
        var factory = new GeometryFactory();
        var countries = globe.countries;
        _locators = new IndexedPointInAreaLocator[countries.Length];
        _walkPosition = new int[countries.Length];
        for (var w = 0; w < globe.sortedCountries.Length; w++) _walkPosition[Array.IndexOf(countries, globe.sortedCountries[w])] = w;
        for (var c = 0; c < countries.Length; c++)
        {
            var polygons = countries[c].regions.Select(r => factory.CreatePolygon(
                r.latlon.Select(p => new Coordinate(p.Y, p.X)).Append(new Coordinate(r.latlon[0].Y, r.latlon[0].X)).ToArray())).ToArray();
            var shape = factory.CreateMultiPolygon(polygons);
            _locators[c] = new IndexedPointInAreaLocator(shape);
            _tree.Insert(shape.EnvelopeInternal, c);
        }
        _tree.Build();
    }

    /// <summary>The country holding the sphere point (interior or boundary), or −1.</summary>
    public int CountryAt(Vector3 spherePoint)
    {
        var ll = GeoMath.GetLatLonFromSpherePoint(spherePoint);
        var point = new Coordinate(ll.Y, ll.X);
        var best = -1;
        foreach (var c in _tree.Query(new Envelope(point)))
        {
            if (best >= 0 && _walkPosition[c] > _walkPosition[best]) continue;
            if (_locators[c].Locate(point) != Location.Exterior) best = c;
        }
        return best;
    }
}
