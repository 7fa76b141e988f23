/*
 * Times three country searches of GlobeData against a NetTopologySuite baseline. Setup reads the
 * countries once and builds the baseline locator from the same globe, so the four benchmarks
 * answer for the same outlines and the same points. Each one walks the whole point array and
 * returns a sum, which keeps the searches from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Bench.Globe;

/// <summary>
/// The aim pick's searches over 10,000 points spread evenly over the sphere, on the game's 1:50m
/// countries; figures are per query.
/// </summary>
[MemoryDiagnoser]
public class RegionSearchBenchmarks
{
    /// <summary>
    /// Also the OperationsPerInvoke divisor: the per-query figures hold only while each benchmark
    /// makes one query per point.
    /// </summary>
    public const int PointCount = 10_000;
    /// <summary>
    /// A fixed seed gives SearchLatencyProbe, which reads these constants too, the same request for
    /// points.
    /// </summary>
    public const int Seed = 20240611;
    public const float NearKm = 25f;

    private GlobeData _globe = null!;
    private NtsCountryLocator _nts = null!;
    private Vector3[] _points = [];

    [GlobalSetup]
    public void Setup()
    {
        _globe = new GlobeData { countriesResource = GeodataResource.Countries50 };
        _globe.ReadCountriesPackedString(new ResourceStore(null));
        _nts = new NtsCountryLocator(_globe);
        _points = SpherePoints.Even(PointCount, Seed);
        _globe.FindCountryNear(_points[0], NearKm, out _, out _); // builds the outline index
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = PointCount)]
    public int NetTopologySuite()
    {
        // A miss adds -1 here but nothing in the other benchmarks, so the sums are not meant to be
        // compared.
        var sum = 0;
        foreach (var p in _points) sum += _nts.CountryAt(p);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = PointCount)]
    public int GetCountryUnderMouse()
    {
        var sum = 0;
        foreach (var p in _points)
            if (_globe.GetCountryUnderMouse(p, out var c, out _)) sum += c;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = PointCount)]
    public int FindCountryNear()
    {
        var sum = 0;
        foreach (var p in _points)
            if (_globe.FindCountryNear(p, NearKm, out var c, out _)) sum += c;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = PointCount)]
    public int PlainWalk()
    {
        var sum = 0;
        foreach (var p in _points)
            if (_globe.GetCountryUnderMouseByWalk(p, out var c, out _)) sum += c;
        return sum;
    }
}
