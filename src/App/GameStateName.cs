using Host.Runtime;
using Host.SceneGraph;
using Template.Scripts.FSM;

namespace App;

/// <summary>Names the state a level's flow is in, or the scene's name where it has no flow; for the frame log.</summary>
public sealed class GameStateName
{
    private Scene? _scene;
    private StateMachine? _flow;

    /// <summary>Looks the flow up once per scene, so a frame only reads a field.</summary>
    public string Of(Engine engine)
    {
        var scene = engine.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _flow = scene.FindObjectOfType<StateMachine>(includeInactive: true);
        }
        return _flow is { ActiveStateName.Length: > 0 } flow ? flow.ActiveStateName : scene.Name;
    }
}
