using _Project.Scripts.General;
using Host.Logging;
using Host.SceneGraph;

namespace Template.Scripts.FSM;

/// <summary>Runs one of its named states at a time and forwards the frame and physics steps to it.</summary>
public sealed class StateMachine : Behaviour
{
    /// <summary>The authored table of states; read once, when the machine wakes.</summary>
    public List<StateData> states = new();

    private readonly Dictionary<string, StateData> stateDict = new(StringComparer.Ordinal);
    private State? activeState;
    private string activeStateName = "";

    /// <summary>The name of the active state, or empty before the first switch.</summary>
    public string ActiveStateName => activeStateName;

    /// <summary>The active state component, or null before the first switch.</summary>
    public State? ActiveState => activeState;

    /// <summary>Reads the table and hands each state this machine and the object's level components.</summary>
    protected override void Awake()
    {
        var diAdapter = GetComponent<DiAdapter>();
        var levelData = GetComponent<LevelData>();
        for (var i = 0; i < states.Count; i++)
        {
            var entry = states[i];
            if (entry?.Component == null)
            {
                Log.Error($"State machine \"{Name}\": entry {i} ({entry?.Name ?? "empty"}) has no state component and is skipped.");
                continue;
            }
            stateDict[entry.Name] = entry;
            entry.Component.StateMachine = this;
            entry.Component.diAdapter = diAdapter;
            entry.Component.levelData = levelData;
        }
    }

    /// <summary>Whether the table names this state, so optional states can be asked for without an error.</summary>
    public bool HasState(string state) => stateDict.ContainsKey(state);

    /// <summary>Leaves the active state and enters the named one; an unknown name logs an error, the active state asked again does nothing.</summary>
    public void SetState(string state)
    {
        if (!stateDict.TryGetValue(state, out var entry))
        {
            Log.Error("State does not exist");
            return;
        }
        var target = entry.Component;
        var targetGone = target is not { IsAlive: true };
        var activeGone = activeState is not { IsAlive: true };
        if (target == activeState || (targetGone && activeGone)) return;

        activeStateName = state;
        if (!activeGone) activeState!.StateExit();
        activeState = target;
        activeState!.StateEnter();
    }

    /// <summary>Forwards the frame to the active state.</summary>
    protected override void Update()
    {
        if (activeState is { IsAlive: true }) activeState.StateUpdate();
    }

    /// <summary>Forwards the physics step to the active state.</summary>
    protected override void FixedUpdate()
    {
        if (activeState is { IsAlive: true }) activeState.StateFixedUpdate();
    }
}
