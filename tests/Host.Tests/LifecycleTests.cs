/*
 * Pins the order in which the engine calls component hooks as objects are built, stepped, and
 * switched on and off. The tests attach Probe components that append "name:hook" entries to a
 * journal list, then drive the host through Load, Step, SetActive and Enabled. The journal is
 * mostly compared as a whole and in order, so an extra, missing or swapped call fails. Clearing it
 * between phases limits each check to the calls caused by the latest action.
 */
using Host.Headless;
using Host.SceneGraph;
using Host.Tests.Support;

namespace Host.Tests;

public class LifecycleTests
{
    [Fact]
    public void AwakeAndOnEnableRunWhenAComponentIsAddedOutsideABuild()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();

        // No frame is stepped before the assertion, so both hooks have to run inside AddComponent
        // itself.
        new SceneObject("Loose").AddComponent(new Probe { Journal = journal });

        Assert.Equal(["Loose:Awake", "Loose:OnEnable"], journal);
    }

    [Fact]
    public void AwakeWaitsForTheWholeSceneBuildSoItSeesLaterObjects()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe? foundInAwake = null;
        host.Load("Build", _ =>
        {
            // First looks up an object that is built after it. If Awake ran inside AddComponent,
            // as it does outside a build, the lookup would find nothing and foundInAwake would
            // stay null.
            new SceneObject("First").AddComponent(new Probe
            {
                Journal = journal,
                OnAwake = p => foundInAwake = p.SceneObject.Scene.FindObject("Second")?.GetComponent<Probe>(),
            });
            journal.Add("built First");
            new SceneObject("Second").AddComponent(new Probe { Journal = journal });
            journal.Add("built Second");
        });

        // Hooks run only once the build callback is done, and object by object: First gets Awake
        // and OnEnable before Second gets its Awake.
        Assert.Equal(["built First", "built Second", "First:Awake", "First:OnEnable", "Second:Awake", "Second:OnEnable"], journal);
        Assert.NotNull(foundInAwake);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdate()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe? probe = null;
        host.Load("Start", _ => probe = new SceneObject("P").AddComponent(new Probe { Journal = journal }));
        journal.Clear();

        host.Step(2);
        // Switching off and on between frames adds OnDisable and OnEnable, but the next frame must
        // not bring a second Start.
        probe!.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        host.Step();

        // Fixed steps are filtered out because their number depends on the frame time, which this
        // test leaves at the host's default.
        Assert.Equal(
            ["P:Start", "P:Update", "P:LateUpdate", "P:Update", "P:LateUpdate", "P:OnDisable", "P:OnEnable", "P:Update", "P:LateUpdate"],
            journal.Where(e => e != "P:FixedUpdate"));
    }

    [Fact]
    public void SetActiveCallsOnDisableAndOnEnableDownTheHierarchy()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject? parent = null;
        SceneObject? child = null;
        host.Load("Active", _ =>
        {
            parent = new SceneObject("Parent");
            parent.AddComponent(new Probe { Journal = journal });
            child = new SceneObject("Child", parent.Transform);
            child.AddComponent(new Probe { Journal = journal });
        });
        host.Step();
        journal.Clear();

        // The hooks run within SetActive, parent before child, with no frame in between. The
        // child's own flag stays true; only its state in the hierarchy changes.
        parent!.SetActive(false);
        Assert.Equal(["Parent:OnDisable", "Child:OnDisable"], journal);
        Assert.False(child!.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        journal.Clear();
        // The child is already disabled through its parent, so this adds no OnDisable. It does
        // keep the child off when the parent comes back, which is why only Parent:OnEnable is
        // expected.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["Parent:OnEnable"], journal);

        journal.Clear();
        host.Step();
        Assert.DoesNotContain("Child:Update", journal);

        journal.Clear();
        child.SetActive(true);
        Assert.Equal(["Child:OnEnable"], journal);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectAwakesWhenTheObjectIsActivated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var o = new SceneObject("Sleeper");
        o.SetActive(false);

        // On an inactive object even Awake is held back, and stepping a frame does not release it.
        o.AddComponent(new Probe { Journal = journal });
        host.Step();
        Assert.Empty(journal);

        o.SetActive(true);
        host.Step();
        Assert.Equal(["Sleeper:Awake", "Sleeper:OnEnable", "Sleeper:Start", "Sleeper:Update", "Sleeper:LateUpdate"], journal);
    }

    [Fact]
    public void ADisabledBehaviourGetsNoFrameCallsUntilEnabled()
    {
        using var host = new HeadlessHost(deltaTime: 0.02f);
        var journal = new List<string>();
        Probe? probe = null;
        host.Load("Enabled", _ => probe = new SceneObject("P").AddComponent(new Probe { Journal = journal }));
        // Load has already run Awake and OnEnable, but no frame has passed, so Start is still
        // pending and must wait until the component is enabled again.
        probe!.Enabled = false;
        journal.Clear();

        host.Step(2);
        Assert.Empty(journal);

        journal.Clear();
        probe.Enabled = true;
        host.Step();
        // One frame of 0.02 s normally brings a fixed step, but none is listed: a component that
        // has not started yet gets no FixedUpdate in that frame.
        Assert.Equal(["P:OnEnable", "P:Start", "P:Update", "P:LateUpdate"], journal);

        journal.Clear();
        probe.Enabled = false;
        host.Step();
        Assert.Equal(["P:OnDisable"], journal);
        Assert.False(probe.IsActiveAndEnabled);
    }
}
