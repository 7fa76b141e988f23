namespace Template.Scripts.FSM;

/// <summary>One authored entry of a state machine's table.</summary>
[Serializable]
public sealed class StateData
{
    /// <summary>The name SetState asks for; names compare ordinally.</summary>
    public string Name = "";

    /// <summary>The state component; an entry without one is skipped with an error.</summary>
    public State? Component;

    /// <summary>An empty entry, for authored tables.</summary>
    public StateData()
    {
    }

    /// <summary>An entry that runs the component under the name.</summary>
    public StateData(string name, State? component)
    {
        Name = name;
        Component = component;
    }
}
