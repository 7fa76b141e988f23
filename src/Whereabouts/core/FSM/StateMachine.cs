/*
 * Holds the level flow's states by name and keeps at most one active. Awake builds the lookup from
 * the authored list, so SetState finds nothing before it has run. SetState leaves the old state
 * and enters the new one, and Update and FixedUpdate then drive whichever is active, skipping one
 * that has been destroyed.
 */
using _Project.Scripts.General;
using Host.Logging;
using Host.SceneGraph;

namespace Template.Scripts.FSM;

/// <summary>Runs one of its named states at a time and forwards the frame and physics steps to it.</summary>
public sealed class StateMachine : Behaviour
{
    public List<StateData> states = new();

    private readonly Dictionary<string, StateData> stateDict = new(StringComparer.Ordinal);
    private State? activeState;
    private string activeStateName = "";

    public string ActiveStateName => activeStateName;

    public State? ActiveState => activeState;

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
            // Names are case-sensitive, and of two entries with the same name the later one wins.
            stateDict[entry.Name] = entry;
            entry.Component.StateMachine = this;
            entry.Component.diAdapter = diAdapter;
            entry.Component.levelData = levelData;
        }
    }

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
        // Asking for the state already running does nothing: it is neither left nor entered again.
        if (target == activeState || (targetGone && activeGone)) return;

        // Set before StateExit, so the leaving state already reads the new name here while
        // ActiveState still returns itself.
        activeStateName = state;
        if (!activeGone) activeState!.StateExit();
        activeState = target;
        activeState!.StateEnter();
    }

    protected override void Update()
    {
        if (activeState is { IsAlive: true }) activeState.StateUpdate();
    }

    protected override void FixedUpdate()
    {
        if (activeState is { IsAlive: true }) activeState.StateFixedUpdate();
    }
}
