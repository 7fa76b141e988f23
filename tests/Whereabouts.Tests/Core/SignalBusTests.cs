/*
 * Checks the signal bus on its own, mostly without a scene: delivery order, separate channels by
 * type, changes made during a delivery, and memory use. Handlers append to one list of calls,
 * which the assertions compare with the expected order. Only the test of a destroyed subscriber
 * needs a host, because its handlers belong to components.
 */
using Host.Headless;
using Host.Logging;
using Host.SceneGraph;
using Template.Scripts.Signal;

namespace Whereabouts.Tests.Core;

public sealed class SignalBusTests
{
    private readonly record struct Ping(int Value);

    private readonly record struct Pong(int Value);

    private struct Mutable
    {
        public int Value;
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    private void Record(Ping p) => _calls.Add($"ping {p.Value}");

    private void Throw(Ping p) => throw new InvalidOperationException("subscriber broke");

    /// <summary>
    /// Static, so it outlives a test instance and is reset before use.
    /// </summary>
    private static int _freeCalls;

    private static void Free(Ping p) => _freeCalls++;

    [Fact]
    public void Delivers_in_subscription_order_twice_for_a_double_subscription_and_past_a_failing_one()
    {
        using var capture = Log.Capture();
        var bus = new SignalBus();
        // Record is subscribed on both sides of the failing handler, which shows both the double
        // delivery and that the failure stops nothing after it.
        bus.Sub<Ping>(Record).Sub<Ping>(Throw).Sub<Ping>(p => _calls.Add("second")).Sub<Ping>(Record);

        var returned = bus.Fire(new Ping(7));

        Assert.Same(bus, returned);
        Assert.Equal(new[] { "ping 7", "second", "ping 7" }, _calls);
        var error = Assert.Single(capture.Errors);
        Assert.Contains(nameof(Throw), error);
        // The log names the method that failed but leaves out the exception's message.
        Assert.DoesNotContain("subscriber broke", error);
    }

    [Fact]
    public void Types_are_separate_channels_and_free_functions_are_never_called()
    {
        var bus = new SignalBus();
        _freeCalls = 0;
        bus.Sub<Pong>(p => _calls.Add("pong"));
        // Free is static, so its delegate has no target object, and the bus does not call such
        // handlers. The lambda above uses _calls and therefore has one.
        bus.Sub<Ping>(Free);

        bus.Fire(new Ping(1));
        bus.Fire(new Pong(1));

        Assert.Equal(new[] { "pong" }, _calls);
        Assert.Equal(0, _freeCalls);
    }

    [Fact]
    public void Each_callback_gets_its_own_copy_of_the_payload()
    {
        var bus = new SignalBus();
        var seen = new List<int>();
        // The payload is a struct passed by value, so writing 99 changes only this handler's copy
        // and the next one still sees 1.
        bus.Sub<Mutable>(m => { seen.Add(m.Value); m.Value = 99; });
        bus.Sub<Mutable>(m => seen.Add(m.Value));

        bus.Fire(new Mutable { Value = 1 });

        Assert.Equal(new[] { 1, 1 }, seen);
    }

    [Fact]
    public void Fire_walks_the_list_it_started_with_while_callbacks_change_it()
    {
        var bus = new SignalBus();
        Action<Ping>? late = null;
        Action<Ping> third = p => _calls.Add("third");
        bus.Sub<Ping>(p =>
        {
            _calls.Add("first");
            // late is still null when this lambda is created, but it is read only on Fire, after
            // it has been assigned.
            bus.Sub(late!);
            bus.UnSub(third);
        });
        bus.Sub(third);
        late = p => _calls.Add("late");

        bus.Fire(new Ping());
        // The walk covers first and third as they stood at the start: third still runs although
        // just removed, and late has to wait.
        Assert.Equal(new[] { "first", "third" }, _calls);

        _calls.Clear();
        bus.Fire(new Ping());
        Assert.Equal(new[] { "first", "late" }, _calls);
        // Both deliveries added late once, and removing third a second time changed nothing:
        // first, late and late make 3.
        Assert.Equal(3, bus.CountOf<Ping>());
    }

    [Fact]
    public void Clear_and_UnSub_drop_subscriptions()
    {
        var bus = new SignalBus();
        Action<Ping> a = p => _calls.Add("a");
        bus.Sub(a).Sub(a).Sub<Pong>(p => _calls.Add("pong"));
        // Removes one of the two subscriptions of a, so the next signal reaches it once.
        bus.UnSub(a);
        bus.Fire(new Ping());
        Assert.Equal(new[] { "a" }, _calls);

        bus.Clear();
        bus.Fire(new Ping()).Fire(new Pong());
        Assert.Equal(new[] { "a" }, _calls);
        Assert.Equal(0, bus.CountOf<Ping>());
    }

    [Fact]
    public void A_destroyed_subscriber_is_never_called()
    {
        using var host = new HeadlessHost();
        Listener? gone = null, kept = null;
        host.Load("bus", scene =>
        {
            gone = new SceneObject("gone").AddComponent<Listener>();
            kept = new SceneObject("kept").AddComponent<Listener>();
        });
        var bus = new SignalBus();
        bus.Sub<Ping>(gone!.OnPing).Sub<Ping>(kept!.OnPing);

        Component.Destroy(gone.SceneObject);
        // A frame passes after the destruction; nobody unsubscribes the component, so the bus
        // itself has to skip it.
        host.Step();
        bus.Fire(new Ping());

        Assert.Equal(0, gone.Received);
        Assert.Equal(1, kept.Received);
    }

    [Fact]
    public void Delivery_allocates_nothing()
    {
        var bus = new SignalBus();
        var sum = 0;
        bus.Sub<Ping>(p => sum += p.Value).Sub<Ping>(p => sum -= 1);
        // A first delivery before measuring keeps one-time costs out of the count.
        bus.Fire(new Ping(1));

        // Counts only this thread's allocations, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) bus.Fire(new Ping(i));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private sealed class Listener : Behaviour
    {
        public int Received;

        public void OnPing(Ping p) => Received++;
    }
}
