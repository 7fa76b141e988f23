/*
 * Runs the latency probe for --latency, otherwise passes the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Whereabouts.Bench.Globe;

if (args.Contains("--latency"))
{
    SearchLatencyProbe.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(RegionSearchBenchmarks).Assembly).Run(args);
