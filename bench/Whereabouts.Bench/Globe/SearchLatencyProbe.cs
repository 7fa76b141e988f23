/*
 * Checks the globe's country search against the NetTopologySuite baseline, then prints latency
 * percentiles for two searches. Run builds both from one GlobeData and uses the point count, seed
 * and distance of RegionSearchBenchmarks, so its output can be read beside those figures.
 */
using System.Diagnostics;
using Globe.Geodata;
using Host.Resources;

namespace Whereabouts.Bench.Globe;

/// <summary>
/// What a benchmark run cannot show: the spread of single queries, and whether the search and the
/// baseline agree on every point. Run with "--latency".
/// </summary>
internal static class SearchLatencyProbe
{
    public static void Run()
    {
        var globe = new GlobeData { countriesResource = GeodataResource.Countries50 };
        globe.ReadCountriesPackedString(new ResourceStore(null));
        var nts = new NtsCountryLocator(globe);
        var points = SpherePoints.Even(RegionSearchBenchmarks.PointCount, RegionSearchBenchmarks.Seed);

        var differ = 0;
        foreach (var p in points)
        {
            // The returned flag is ignored: a miss is compared through c, which has to match the
            // baseline's -1 to count as agreement.
            globe.GetCountryUnderMouse(p, out var c, out _);
            var n = nts.CountryAt(p);
            if (c == n) continue;
            differ++;
            var ll = GeoMath.GetLatLonFromSpherePoint(p);
            Console.WriteLine($"differs at ({ll.X}, {ll.Y}): globe {Name(globe, c)}, baseline {Name(globe, n)}");
        }
        Console.WriteLine($"answers: {points.Length - differ} of {points.Length} agree with the baseline");

        Time("GetCountryUnderMouse", points, p => globe.GetCountryUnderMouse(p, out _, out _));
        Time("FindCountryNear", points, p => globe.FindCountryNear(p, RegionSearchBenchmarks.NearKm, out _, out _));
    }

    private static void Time(string what, System.Numerics.Vector3[] points, Func<System.Numerics.Vector3, bool> search)
    {
        const int rounds = 50;
        // Allocated before the byte counter is read, so the array does not count as the search's
        // own allocation.
        var ticks = new long[points.Length * rounds];
        // Three untimed passes let the code be compiled and any index built on first use, which
        // would otherwise show up in the maximum.
        for (var warm = 0; warm < 3; warm++)
            foreach (var p in points) search(p);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var k = 0;
        for (var round = 0; round < rounds; round++)
            foreach (var p in points)
            {
                var start = Stopwatch.GetTimestamp();
                search(p);
                ticks[k++] = Stopwatch.GetTimestamp() - start;
            }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(ticks);
        // Reads a quantile from the sorted ticks, rounding the index down, and converts it to
        // microseconds. With 10,000 points and 50 rounds there are 500,000 timings, so 0.99 reads
        // index 494,999 and 1 reads the last, the slowest.
        double Us(double q) => ticks[(int)(q * (ticks.Length - 1))] * 1e6 / Stopwatch.Frequency;
        Console.WriteLine($"{what}, single query over {ticks.Length} timings: median {Us(0.5):F3} µs, p99 {Us(0.99):F3} µs, " +
                          $"p99.9 {Us(0.999):F3} µs, max {Us(1):F3} µs; {allocated} bytes allocated");
    }

    private static string Name(GlobeData globe, int c) => c < 0 ? "none" : globe.countries[c].name;
}
