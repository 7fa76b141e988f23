using _Project.Scripts.General;
using Host.SceneGraph;

namespace Template.Scripts.FSM;

/// <summary>A named state the machine enters, updates and leaves; the machine fills its three fields.</summary>
public abstract class State : Behaviour
{
    /// <summary>The machine that runs this state; set when the machine wakes.</summary>
    public StateMachine StateMachine = null!;

    /// <summary>The level's bridge to signals and waits, from the machine's object; null outside a level.</summary>
    public DiAdapter? diAdapter;

    /// <summary>The level's record, from the machine's object; null outside a level.</summary>
    public LevelData? levelData;

    /// <summary>Called when the machine switches to this state, after the previous state's exit.</summary>
    public abstract void StateEnter();

    /// <summary>Called on every frame while this state is active.</summary>
    public abstract void StateUpdate();

    /// <summary>Called on every physics step while this state is active.</summary>
    public abstract void StateFixedUpdate();

    /// <summary>Called when the machine switches away from this state, before the next state's entry.</summary>
    public abstract void StateExit();
}
