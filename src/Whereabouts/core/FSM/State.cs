using _Project.Scripts.General;
using Host.SceneGraph;

namespace Template.Scripts.FSM;

/// <summary>A named state the machine enters, updates and leaves; the machine fills its three fields.</summary>
public abstract class State : Behaviour
{
    public StateMachine StateMachine = null!;

    public DiAdapter? diAdapter;

    public LevelData? levelData;

    public abstract void StateEnter();

    public abstract void StateUpdate();

    public abstract void StateFixedUpdate();

    public abstract void StateExit();
}
