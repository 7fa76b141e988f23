using Host.Logging;
using Host.Physics;
using Template.Scripts.DI;

namespace Template.Scripts.Samples.Injection;

/// <summary>Shows the same-object marker: logs the name of the body it was given.</summary>
public sealed class GetPhysicsBody : InjectedMono
{
    [Get] private Rigidbody _physicsBody = null!;

    protected override void Start() => Log.Info(_physicsBody.SceneObject.Name);
}
