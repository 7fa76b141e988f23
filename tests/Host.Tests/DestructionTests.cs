/*
 * Pins down when destroyed objects and components leave the scene and how often their callbacks
 * run. Destroy only marks its target, which stays usable until the end of the frame, while
 * DestroyImmediate removes it during the call. Probes write their callbacks to a journal, which
 * the tests clear before the step that matters and then count OnDestroy entries in. References are
 * kept after removal on purpose, because IsAlive and the lookups must still answer on a destroyed
 * object.
 */
using Host.Headless;
using Host.SceneGraph;
using Host.Tests.Support;

namespace Host.Tests;

public class DestructionTests
{
    /// <summary>
    /// A component with no behaviour, used to be searched for or left behind when another component
    /// goes.
    /// </summary>
    private sealed class Marker : Component;

    [Fact]
    public void ADestroyedObjectStaysUntilTheEndOfTheFrameThenReadsAsAbsent()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe? victim = null;
        Probe? child = null;
        // The watcher adds three answers per frame and two frames run, so six are expected. The
        // last three come after Victim asked for its own destruction in that frame's Update.
        var seenInLateUpdate = new List<bool>();
        host.Load("Destruction", _ =>
        {
            victim = new SceneObject("Victim").AddComponent(new Probe { Journal = journal });
            child = new SceneObject("Child", victim.Transform).AddComponent(new Probe { Journal = journal });
            new SceneObject("Watcher").AddComponent(new Probe
            {
                OnLateUpdate = _ =>
                {
                    seenInLateUpdate.Add(victim.IsAlive);
                    seenInLateUpdate.Add(host.Scene.FindObject("Victim") != null);
                    seenInLateUpdate.Add(victim.SceneObject.GetComponent<Probe>() != null);
                },
            });
        });
        host.Step();
        // Set after the first step, so the request comes from inside an Update while the frame is
        // still going on. The journal is cleared to leave out the start-up callbacks.
        victim!.OnUpdate = p => SceneObject.Destroy(p.SceneObject);
        journal.Clear();

        host.Step();

        Assert.Equal([true, true, true, true, true, true], seenInLateUpdate);
        Assert.False(victim.IsAlive);
        Assert.False(victim.SceneObject.IsAlive);
        // Only the parent was destroyed; the child must go with it, and its OnDestroy must run
        // once too.
        Assert.False(child!.IsAlive);
        Assert.False(child.SceneObject.IsAlive);
        Assert.Null(host.Scene.FindObject("Victim"));
        Assert.Null(host.Scene.FindObject("Child"));
        Assert.Null(victim.SceneObject.GetComponent<Probe>());
        Assert.DoesNotContain(victim.SceneObject, host.Scene.RootObjects);
        Assert.DoesNotContain(victim, host.Scene.AllComponents);
        Assert.Equal(1, journal.Count(e => e == "Victim:OnDestroy"));
        Assert.Equal(1, journal.Count(e => e == "Child:OnDestroy"));

        journal.Clear();
        // Destroying an object that is already gone must be harmless: no callback may appear in
        // the next two frames.
        SceneObject.Destroy(victim.SceneObject);
        host.Step(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void DestroyImmediateTakesTheObjectOutAtOnceAndTheFrameDoesNotDestroyItAgain()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe? victim = null;
        Probe? child = null;
        host.Load("Destruction", _ =>
        {
            var parent = new SceneObject("Parent");
            victim = new SceneObject("Victim", parent.Transform).AddComponent(new Probe { Journal = journal });
            child = new SceneObject("Child", victim.Transform).AddComponent(new Probe { Journal = journal });
        });
        host.Step();
        journal.Clear();

        // The first call leaves a request waiting for the end of the frame, and the second carries
        // it out now. The waiting request must then find nothing to do, or OnDestroy would run
        // twice.
        SceneObject.Destroy(victim!.SceneObject);
        SceneObject.DestroyImmediate(victim.SceneObject);

        Assert.False(victim.SceneObject.IsAlive);
        Assert.False(child!.SceneObject.IsAlive);
        Assert.Null(host.Scene.FindObject("Victim"));
        // The parent survives, so its list of children must have dropped the victim as well as the
        // scene's own lookup.
        Assert.Null(host.Scene.FindObject("Parent")!.Transform.Find("Victim"));
        Assert.Equal(1, journal.Count(e => e == "Victim:OnDestroy"));
        Assert.Equal(1, journal.Count(e => e == "Child:OnDestroy"));

        journal.Clear();
        // This step reaches the point where the earlier request would be handled.
        host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void DestroyingTwiceInOneFrameCallsOnDestroyOnce()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe? victim = null;
        host.Load("Destruction", _ => victim = new SceneObject("Victim").AddComponent(new Probe { Journal = journal }));
        var destroyedEvents = 0;
        victim!.Destroyed += _ => destroyedEvents++;

        SceneObject.Destroy(victim.SceneObject);
        // This overlaps with its object's own request, so the component is due for removal by two
        // routes; the callback and the Destroyed event must still each come once.
        Component.Destroy(victim);
        SceneObject.Destroy(victim.SceneObject);
        host.Step();

        Assert.Equal(1, journal.Count(e => e == "Victim:OnDestroy"));
        Assert.Equal(1, destroyedEvents);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var host = new HeadlessHost();
        Probe? probe = null;
        host.Load("Destruction", _ =>
        {
            var o = new SceneObject("Holder");
            o.AddComponent<Marker>();
            probe = o.AddComponent<Probe>();
        });
        host.Step();

        Component.Destroy(probe);
        // The component can still be found here because no frame has ended since the request.
        Assert.NotNull(probe!.SceneObject.GetComponent<Probe>());
        host.Step();

        Assert.False(probe.IsAlive);
        Assert.True(probe.SceneObject.IsAlive);
        Assert.Null(probe.SceneObject.GetComponent<Probe>());
        Assert.NotNull(probe.SceneObject.GetComponent<Marker>());
        // The count is taken after the removal, so one more frame shows that a destroyed component
        // gets no further updates.
        var updates = probe.Updates;
        host.Step();
        Assert.Equal(updates, probe.Updates);
    }

    // Root "A" (active) holds "A1" (inactive) and "A2" (active); root "B" is destroyed; each carries a Marker.
    [Theory]
    [InlineData(false, "A,A2")]
    [InlineData(true, "A,A1,A2")]
    public void FindersSkipDestroyedObjectsAndInactiveOnesUnlessAsked(bool includeInactive, string expected)
    {
        using var host = new HeadlessHost();
        SceneObject? a = null;
        SceneObject? b = null;
        host.Load("Finders", _ =>
        {
            a = new SceneObject("A");
            a.AddComponent<Marker>();
            var a1 = new SceneObject("A1", a.Transform);
            a1.AddComponent<Marker>();
            // Only A1 is switched off, so its active sibling A2 shows that the search skips A1
            // alone.
            a1.SetActive(false);
            new SceneObject("A2", a.Transform).AddComponent<Marker>();
            b = new SceneObject("B");
            b.AddComponent<Marker>();
        });
        SceneObject.Destroy(b);
        // B leaves the scene only when this frame ends, so the searches must come after it.
        host.Step();

        // Joining the names checks the order too: a parent comes before its children, and children
        // come in the order they were created.
        string Names(IEnumerable<Marker> found) => string.Join(",", found.Select(m => m.Name));
        Assert.Equal(expected, Names(host.Scene.FindObjectsOfType<Marker>(includeInactive)));
        Assert.Equal(expected, Names(a!.GetComponentsInChildren<Marker>(includeInactive)));
        Assert.Equal("A", host.Scene.FindObjectOfType<Marker>(includeInactive)?.Name);
        Assert.Null(b!.GetComponent<Marker>());

        // With A inactive, only an inactive-including search finds anything under it.
        a.SetActive(false);
        // A2's own flag is still on, but an inactive parent hides it from the default search.
        // GetComponentsInChildren also counts the object it starts from, so A itself is in the
        // full result.
        Assert.Equal(includeInactive ? "A" : null, host.Scene.FindObjectOfType<Marker>(includeInactive)?.Name);
        Assert.Equal(includeInactive ? expected : "", Names(a.GetComponentsInChildren<Marker>(includeInactive)));
    }

    [Fact]
    public void ComponentsCannotBeAddedToADestroyedObject()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Gone");
        SceneObject.Destroy(o);
        // Until a frame ends the object is still alive, so the refusal can only be tested after
        // this step.
        host.Step();

        Assert.Throws<InvalidOperationException>(() => o.AddComponent<Marker>());
    }
}
