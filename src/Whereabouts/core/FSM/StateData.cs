namespace Template.Scripts.FSM;

/// <summary>One authored entry of a state machine's table.</summary>
[Serializable]
public sealed class StateData
{
    public string Name = "";

    public State? Component;

    public StateData()
    {
    }

    public StateData(string name, State? component)
    {
        Name = name;
        Component = component;
    }
}
