/*
 * Checks how a StateMachine switches between named states and forwards frame calls to the active
 * one. Build loads a scene with one machine and a RecordingState per id, which write their calls
 * into one shared list. A test sets states by name, steps the host and compares that list, so the
 * order of its lines is what is being tested.
 */
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Template.Scripts.FSM;

namespace Whereabouts.Tests.Core;

public sealed class StateMachineTests
{
    private sealed class RecordingState : State
    {
        public List<string> Log = null!;
        public string Id = "";
        public string? SwitchOnUpdate;

        /// <summary>
        /// The hooks write ActiveStateName beside their own Id, which shows which name the machine
        /// already reported when the hook ran.
        /// </summary>
        public override void StateEnter() => Log.Add($"enter {Id} as {StateMachine.ActiveStateName}");

        public override void StateUpdate()
        {
            Log.Add($"update {Id}");
            if (SwitchOnUpdate != null)
            {
                // Switching from inside an update lets the next log line prove that exit and enter
                // both ran before SetState returned.
                StateMachine.SetState(SwitchOnUpdate);
                Log.Add($"update {Id} returned");
            }
        }

        public override void StateFixedUpdate() => Log.Add($"fixed {Id}");

        public override void StateExit() => Log.Add($"exit {Id} as {StateMachine.ActiveStateName}");
    }

    /// <summary>
    /// Turns rows of name and id into machine entries. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, StateMachine Machine, List<string> Log) Build(params (string Name, string Id)[] table)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        StateMachine? machine = null;
        host.Load("fsm", scene =>
        {
            var flow = new SceneObject("flow");
            machine = flow.AddComponent(new StateMachine());
            var byId = new Dictionary<string, RecordingState>();
            foreach (var (name, id) in table)
            {
                // Rows with the same id share one component, so ("A", "a") and ("Alias", "a") give
                // two entries but a single state.
                if (!byId.TryGetValue(id, out var state))
                {
                    state = new SceneObject(id, flow.Transform).AddComponent(new RecordingState { Id = id, Log = log });
                    byId[id] = state;
                }
                machine.states.Add(new StateData(name, state));
            }
        });
        return (host, machine!, log);
    }

    [Fact]
    public void Switching_exits_the_old_state_then_enters_the_new_one_with_the_new_name_already_set()
    {
        var (host, machine, log) = Build(("A", "a"), ("B", "b"));
        using var _ = host;

        machine.SetState("A");
        machine.SetState("B");

        Assert.Equal(new[] { "enter a as A", "exit a as B", "enter b as B" }, log);
        Assert.Equal("B", machine.ActiveStateName);
    }

    [Fact]
    public void Unknown_names_log_and_change_nothing()
    {
        var (host, machine, log) = Build(("A", "a"));
        using var _ = host;
        using var capture = Log.Capture();
        machine.SetState("A");

        machine.SetState("Nowhere");

        Assert.Equal(new[] { "State does not exist" }, capture.Errors);
        Assert.Equal(new[] { "enter a as A" }, log);
        Assert.Equal("A", machine.ActiveStateName);
    }

    [Theory]
    [InlineData("A")]
    [InlineData("Alias")]
    public void Switching_to_the_active_component_by_any_name_does_nothing(string name)
    {
        // Both names lead to component "a". The alias case therefore also shows that a refused
        // switch leaves ActiveStateName at "A".
        var (host, machine, log) = Build(("A", "a"), ("Alias", "a"));
        using var _ = host;
        machine.SetState("A");

        machine.SetState(name);

        Assert.Equal(new[] { "enter a as A" }, log);
        Assert.Equal("A", machine.ActiveStateName);
    }

    [Fact]
    public void A_later_entry_with_the_same_name_wins()
    {
        var (host, machine, log) = Build(("A", "first"), ("A", "second"));
        using var _ = host;

        machine.SetState("A");

        Assert.Equal(new[] { "enter second as A" }, log);
    }

    [Fact]
    public void Forwards_only_to_the_active_state_and_a_switch_in_update_completes_before_it_returns()
    {
        var (host, machine, log) = Build(("A", "a"), ("B", "b"));
        using var _ = host;
        // No state has been set yet, so two frames must forward nothing.
        host.Step(2);
        Assert.Empty(log);

        machine.SetState("A");
        ((RecordingState)machine.ActiveState!).SwitchOnUpdate = "B";
        host.Step();
        // Further fixed steps may reach b within the same frame; the filter drops those lines,
        // leaving the six whose order matters.
        Assert.Equal(new[] { "enter a as A", "fixed a", "update a", "exit a as B", "enter b as B", "update a returned" },
            log.Where(l => !l.StartsWith("fixed") || l == "fixed a").Take(6));

        log.Clear();
        host.Step();
        Assert.Contains("update b", log);
        Assert.DoesNotContain("update a", log);
    }
}
