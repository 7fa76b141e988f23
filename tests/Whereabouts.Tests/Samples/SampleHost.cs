/*
 * Starts a headless engine on a chosen sample scene, with the dependency container and the object
 * pool emptied before the start and again after the host is gone. Both are static and outlive a
 * host, so leftovers would reach the next test.
 */
using Host.Headless;
using Host.Scenes;
using Template.Scripts.DI;
using Template.Scripts.Pool;
using Template.Scripts.Samples;
using Template.Scripts.Samples.Pooling;

namespace Whereabouts.Tests.Samples;

/// <summary>A headless host with the sample scenes in its list, started at one of them.</summary>
public sealed class SampleHost : IDisposable
{
    public SampleHost(string sample)
    {
        MonoDI.ResetForTests();
        Pool<PoolObjectMono>.ForceClearAll();
        var list = new SceneList();
        SampleScenes.Register(list);
        Host = new HeadlessHost(list);
        Host.Load(list.IndexOf(SampleScenes.SceneOf(sample)!));
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        MonoDI.ResetForTests();
        Pool<PoolObjectMono>.ForceClearAll();
    }
}
