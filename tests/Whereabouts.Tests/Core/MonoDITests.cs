/*
 * Checks the start pass and the injection done by the MonoDI container, on scenes built inside a
 * headless host's Load. DiScenes.SystemObject supplies the container where a test wants one.
 * Injected fields can be read as soon as Load returns, while the start and after calls wait for a
 * frame to be stepped. Probe components write those calls to a shared list, and Consumer has a
 * field for each way of being injected. The container is found through class-wide state, so the
 * class belongs to the Engine collection and does not run beside other tests.
 */
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Template.Scripts.DI;

namespace Whereabouts.Tests.Core;

[Collection("Engine")]
public sealed class MonoDITests
{
    [Fact]
    public void Scene_components_all_subscribe_before_any_sends_and_later_ones_start_at_once()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("di", scene =>
        {
            DiScenes.SystemObject(out _);
            foreach (var id in new[] { "a", "b", "c" })
                new SceneObject(id).AddComponent(new Probe { Id = id, Events = events });
        });
        // Load runs no frame, so nothing has started yet; the pass belongs to the first step.
        Assert.Empty(events);

        host.Step();
        // The three starts come before the first after, so what a component sets up in its start
        // is in place when another one's after call runs.
        Assert.Equal(new[] { "a.start", "b.start", "c.start", "a.after", "b.after", "c.after" }, events);

        events.Clear();
        // The pass is over by now, so both calls happen inside AddComponent; no step follows
        // before the check.
        new SceneObject("late").AddComponent(new Probe { Id = "late", Events = events });
        Assert.Equal(new[] { "late.start", "late.after" }, events);
    }

    [Fact]
    public void Component_created_during_the_pass_gets_both_calls_after_it_once()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("di", scene =>
        {
            DiScenes.SystemObject(out _);
            // The hook spawns an object in the middle of the pass, while b has not started. The
            // newcomer must not slip into the running pass, so its pair of calls is expected
            // behind b.after.
            new SceneObject("a").AddComponent(new Probe
            {
                Id = "a", Events = events,
                OnStartHook = p => new SceneObject("spawned").AddComponent(new Probe { Id = "spawned", Events = p.Events }),
            });
            new SceneObject("b").AddComponent(new Probe { Id = "b", Events = events });
        });

        // Three frames instead of one, so that a call repeated on a later frame would show as an
        // extra entry.
        host.Step(3);

        Assert.Equal(new[] { "a.start", "b.start", "a.after", "b.after", "spawned.start", "spawned.after" }, events);
    }

    [Fact]
    public void A_new_scene_gets_a_new_bus_and_the_old_subscriptions_are_gone()
    {
        using var host = new HeadlessHost();
        Probe? first = null;
        host.Load("one", scene => { DiScenes.SystemObject(out _); first = new SceneObject("p").AddComponent(new Probe()); });
        host.Step();
        var oldBus = first!.Bus;
        var oldDelivered = 0;
        // Nothing unsubscribes this handler, so only the change of scene can cut it off.
        oldBus.Sub<Ping>(_ => oldDelivered++);

        Probe? second = null;
        host.Load("two", scene => { DiScenes.SystemObject(out _); second = new SceneObject("p").AddComponent(new Probe()); });
        host.Step();

        Assert.NotNull(second!.Bus);
        Assert.NotSame(oldBus, second.Bus);
        // If the two scenes shared subscriptions, this ping would raise the first scene's counter.
        second.Bus.Fire(new Ping());
        Assert.Equal(0, oldDelivered);
    }

    [Fact]
    public void In_matches_exact_type_and_Get_accepts_derived_types()
    {
        using var host = new HeadlessHost();
        Consumer? consumer = null;
        MonoDI? container = null;
        Service? firstService = null;
        host.Load("di", scene =>
        {
            var system = DiScenes.SystemObject(out container);
            // The container is offered two exact Services and a derived one. The first added wins
            // an exact match, which is why "first" is expected below.
            firstService = system.AddComponent(new Service { Id = "first" });
            system.AddComponent(new Service { Id = "second" });
            system.AddComponent(new DerivedService { Id = "derived" });
            new SceneObject("single").AddComponent<Single>();
            var inactiveSingle = new SceneObject("inactive single");
            inactiveSingle.AddComponent<Single>();
            // Both Single components exist by now; the name check below shows that the one on the
            // active object is handed out.
            inactiveSingle.SetActive(false);

            var user = new SceneObject("user");
            // Sits on the consumer's own object and is only a derived type, so it can satisfy a
            // Get by base type but not an In by exact type.
            user.AddComponent(new DerivedService { Id = "own" });
            var child = new SceneObject("child", user.Transform);
            child.AddComponent<Child>();
            child.SetActive(false);
            consumer = user.AddComponent(new Consumer());
        });

        var c = consumer!;
        Assert.Same(firstService, c.ExactService);
        // No offered object has exactly this field's type, and the field still holds the sentinel:
        // a failed match does not overwrite it with null.
        Assert.Same(Consumer.Sentinel, c.BaseTyped);
        Assert.Null(c.InterfaceTyped);
        Assert.Null(c.SingleBase);
        Assert.NotNull(c.Singleton);
        Assert.Equal("single", c.Singleton!.Name);
        Assert.Same(container, c.Container);
        // Two sources could fill this field, and the container's exact match is preferred to "own"
        // on the same object.
        Assert.Same(firstService, c.InAndGet);
        Assert.Equal("own", c.GetBase!.Id);
        Assert.Null(c.GetOnlyOwn);
        Assert.NotNull(c.FromChild);
        Assert.Same(container!.SignalBus, c.Bus);
    }

    /// <summary>
    /// The last value is the Id the consumer should receive: null when nothing is offered,
    /// "process" when only the engine has a Service, "scene" when both have one, since the first
    /// exact match wins.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "process")]
    [InlineData(true, true, "scene")]
    public void The_engines_process_services_are_offered_after_the_scenes_own(bool registered, bool onSystemObject, string? received)
    {
        using var host = new HeadlessHost();
        if (registered) host.Engine.Services.Add(new Service { Id = "process" });
        Consumer? consumer = null;
        MonoDI? container = null;
        host.Load("di", scene =>
        {
            var system = DiScenes.SystemObject(out container);
            if (onSystemObject) system.AddComponent(new Service { Id = "scene" });
            consumer = new SceneObject("user").AddComponent(new Consumer());
        });

        Assert.Equal(received, consumer!.ExactService?.Id);
        // Without registered services the list is the scene's alone, the bus last.
        if (!registered) Assert.Same(container!.SignalBus, container.Injectables[^1]);
    }

    [Fact]
    public void A_disabled_container_runs_no_start_pass()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("di", scene =>
        {
            DiScenes.SystemObject(out var container);
            // Switched off while the scene loads, before any frame could run the pass. The three
            // steps afterwards show that the calls are withheld, not just late by a frame.
            container.Enabled = false;
            new SceneObject("a").AddComponent(new Probe { Id = "a", Events = events });
        });
        host.Step(3);
        Assert.Empty(events);
    }

    [Fact]
    public void Destroyed_components_leave_the_lists_and_receive_nothing_more()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        Probe? doomed = null;
        Service? offered = null;
        MonoDI? container = null;
        host.Load("di", scene =>
        {
            var system = DiScenes.SystemObject(out container);
            // Held back so the destruction lands before the start pass.
            container.Enabled = false;
            offered = system.AddComponent(new Service { Id = "offered" });
            doomed = new SceneObject("doomed").AddComponent(new Probe { Id = "doomed", Events = events });
            new SceneObject("kept").AddComponent(new Probe { Id = "kept", Events = events });
        });
        Component.Destroy(doomed);
        Component.Destroy(offered);
        // This frame runs with the container still off, so the destroyed components are gone
        // before the next step makes the first pass.
        host.Step();
        container!.Enabled = true;
        host.Step();

        Assert.Equal(new[] { "kept.start", "kept.after" }, events);
        Assert.DoesNotContain(offered, container!.Injectables);
        // A consumer added after the destruction receives null, so injection does not hand out the
        // destroyed service either.
        var late = new SceneObject("late").AddComponent(new Consumer());
        Assert.Null(late.ExactService);
    }

    [Fact]
    public void Without_a_container_the_component_is_left_uninjected_and_the_error_logged()
    {
        // Opened before the host is made, so errors logged during the load are caught as well.
        using var capture = Log.Capture();
        using var host = new HeadlessHost();
        Probe? probe = null;
        host.Load("no container", scene => probe = new SceneObject("p").AddComponent(new Probe()));
        host.Step();

        // A missing container does not throw: the load and the step both finish, and the log is
        // the only sign of it.
        Assert.Null(probe!.Bus);
        Assert.Contains(capture.Errors, e => e.Contains("MonoDI"));
    }

    [Fact]
    public void A_singleton_on_the_system_object_is_reported_and_still_offered()
    {
        using var capture = Log.Capture();
        using var host = new HeadlessHost();
        Consumer? consumer = null;
        host.Load("di", scene =>
        {
            var system = DiScenes.SystemObject(out _);
            system.AddComponent<Single>();
            consumer = new SceneObject("user").AddComponent(new Consumer());
        });

        // The misplaced singleton costs an error in the log, but the consumer's field is filled
        // all the same.
        Assert.Contains(capture.Errors, e => e.Contains("must not"));
        Assert.NotNull(consumer!.Singleton);
    }

    [Fact]
    public void Find_returns_derived_components_on_active_objects_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        host.Load("find", scene =>
        {
            var a = new SceneObject("a");
            a.AddComponent(new Service { Id = "a" });
            new SceneObject("a1", a.Transform).AddComponent(new DerivedService { Id = "a1" });
            var hidden = new SceneObject("hidden", a.Transform);
            hidden.AddComponent(new Service { Id = "hidden" });
            hidden.SetActive(false);
            new SceneObject("b").AddComponent(new Service { Id = "b" });
        });

        // The order is depth first: a1 is a child of a and so comes before the root b. The derived
        // a1 counts as a Service, and the inactive "hidden" is left out.
        Assert.Equal(new[] { "a", "a1", "b" }, SceneObjectUtils.Find<Service>().Select(s => s.Id));
    }

    [Fact]
    public void Camera_handler_gives_the_canvas_the_scene_camera()
    {
        using var host = new HeadlessHost();
        Host.UI.Canvas? canvas = null;
        Host.Rendering.Camera? camera = null;
        host.Load("camera", scene =>
        {
            DiScenes.SystemObject(out _);
            var cam = new SceneObject("camera");
            camera = cam.AddComponent<Host.Rendering.Camera>();
            cam.AddComponent<CameraHandler>();
            var ui = new SceneObject("canvas");
            canvas = ui.AddComponent<Host.UI.Canvas>();
            ui.AddComponent<InjectCameraInCanvas>();
        });
        host.Step();
        // The test never links the two objects itself; one step is enough for the handler and the
        // injector to do it.
        Assert.Same(camera, canvas!.WorldCamera);
    }

    /// <summary>
    /// Carries no data, as only its delivery is counted.
    /// </summary>
    private readonly record struct Ping;
}
