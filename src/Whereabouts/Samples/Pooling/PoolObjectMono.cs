using Host.SceneGraph;
using Template.Scripts.Pool;

namespace Template.Scripts.Samples.Pooling;

/// <summary>A pooled object that hides while in the pool.</summary>
public sealed class PoolObjectMono : Behaviour, IPoolObject
{
    public void OnEnterPool() => SceneObject.SetActive(false);

    public void OnExitPool() => SceneObject.SetActive(true);
}
