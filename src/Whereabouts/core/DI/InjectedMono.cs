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
    [In] protected SignalBus _signalBus = null!;

    [In] protected SceneProgression _sceneProgression = null!;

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
