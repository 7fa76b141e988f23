using Host.SceneGraph;
using Template.Scripts.Levels;
using Template.Scripts.Signal;

namespace Template.Scripts.DI;

/// <summary>
/// Base of injected components: filled by the scene's container when created, then started by
/// the container's synchronised pass (or at once, when created after it).
/// </summary>
public abstract class InjectedMono : Behaviour
{
    /// <summary>The scene's signal bus, injected before the first synchronised call.</summary>
    [In] protected SignalBus _signalBus = null!;

    /// <summary>The scene's progression service, injected before the first synchronised call.</summary>
    [In] protected SceneProgression _sceneProgression = null!;

    /// <summary>Hands the component to the scene's container, which fills its fields and schedules its synchronised calls; sealed so no subclass skips it.</summary>
    protected sealed override void Awake() => MonoDI.Instance.FixDependencies(this);

    /// <summary>Every component of the scene has its references here: subscribe to signals.</summary>
    public virtual void OnSyncStart()
    {
    }

    /// <summary>Every component has subscribed: send first signals.</summary>
    public virtual void OnSyncAfterStart()
    {
    }
}
