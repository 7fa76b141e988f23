/*
 * Times one frame of the sample scene named by Sample. Setup clears the static injection and pool
 * state, loads the scene, holds the keys down and runs 120 steps, so that Frame measures a scene
 * already under way.
 */
using BenchmarkDotNet.Attributes;
using Host.Headless;
using Host.Inputs;
using Host.Scenes;
using Template.Scripts.DI;
using Template.Scripts.Pool;
using Template.Scripts.Samples;
using Template.Scripts.Samples.Pooling;

namespace Whereabouts.Bench.Samples;

/// <summary>One headless frame of a running sample with W and D held: the per-frame path, which should allocate nothing.</summary>
[MemoryDiagnoser]
public class SampleFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params("injection", "signals", "pool", "money")]
    public string Sample { get; set; } = "injection";

    [GlobalSetup]
    public void Setup()
    {
        // Both resets act on static state that outlives a host, so they come before the new host
        // is built.
        MonoDI.ResetForTests();
        Pool<PoolObjectMono>.ForceClearAll();
        var list = new SceneList();
        SampleScenes.Register(list);
        _host = new HeadlessHost(list);
        _host.Load(list.IndexOf(SampleScenes.SceneOf(Sample)!));
        _host.Input.KeyDown(Key.W).KeyDown(Key.D);
        // Only the pool sample gets this extra key, before the warm-up steps.
        if (Sample == "pool") _host.Input.Key(Key.Space);
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        MonoDI.ResetForTests();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
