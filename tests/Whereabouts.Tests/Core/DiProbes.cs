/*
 * Supplies the components the injection tests place in scenes, some to be injected and others to
 * be offered. Probes write to a list they can share, which shows the order of start calls across
 * objects. Consumer has a field for each lookup case, read by the tests once the scene is loaded.
 */
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Signal;

namespace Whereabouts.Tests.Core;

/// <summary>Records its start calls into a shared list.</summary>
public class Probe : InjectedMono
{
    public List<string> Events = new();
    public string Id = "";
    public Action<Probe>? OnStartHook;

    public SignalBus Bus => _signalBus;

    public override void OnSyncStart()
    {
        Events.Add($"{Id}.start");
        // Runs after the entry is written, so anything the hook spawns is logged later.
        OnStartHook?.Invoke(this);
    }

    public override void OnSyncAfterStart() => Events.Add($"{Id}.after");
}

public class Service : Behaviour
{
    public string Id = "";
}

public sealed class DerivedService : Service
{
}

public sealed class Single : SingleMono
{
}

public sealed class Consumer : InjectedMono
{
    [In] public Service? ExactService;
    /// <summary>
    /// Starts non-null to tell a field left alone from one set to null.
    /// </summary>
    [In] public Behaviour? BaseTyped = Sentinel;
    [In] public IDisposable? InterfaceTyped;
    [In] public SingleMono? SingleBase;
    [In] public Single? Singleton;
    [In] public MonoDI? Container;
    [In, Get] public Service? InAndGet;
    [Get] public Service? GetBase;
    [Get] public Child? GetOnlyOwn;
    [GetChild] public Child? FromChild;

    public static readonly Behaviour Sentinel = new Service { Id = "sentinel" };

    public SignalBus Bus => _signalBus;
}

public sealed class Child : Behaviour
{
}
