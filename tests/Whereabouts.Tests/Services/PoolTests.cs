/*
 * Checks the contract of two static object pools: Pool, with one queue per type, and PoolWithSO,
 * with one queue per type and key. The probe objects write each enter and exit hook to the shared
 * Calls list, so a test can compare both what came out and the exact order of the hooks. Pools and
 * list are static and outlive a test, so they are emptied before and after each one. The two kinds
 * take different factories: the plain pool returns what its factory makes, while the keyed pool
 * expects its factory to pool an object under the key and then takes it from there.
 */
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Pool;

namespace Whereabouts.Tests.Services;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because the pools
/// and Calls are static.
/// </summary>
[Collection("Engine")]
public sealed class PoolTests : IDisposable
{
    private static readonly List<string> Calls = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so the constructor and Dispose bracket every test
    /// with a clear.
    /// </summary>
    public PoolTests() => ClearAll();

    public void Dispose() => ClearAll();

    /// <summary>
    /// Each closed generic type has its own static storage, so clearing one pool leaves the others
    /// filled. A test that uses a new type or key combination needs a line here. Calls goes last,
    /// so nothing logged during the clearing survives.
    /// </summary>
    private static void ClearAll()
    {
        Pool<Probe>.ForceClearAll();
        Pool<OtherProbe>.ForceClearAll();
        Pool<ComponentProbe>.ForceClearAll();
        PoolWithSO<Key, Probe>.ForceClearAll();
        PoolWithSO<Key, ComponentProbe>.ForceClearAll();
        Calls.Clear();
    }

    private sealed class Probe(string name) : IPoolObject
    {
        public string Name { get; } = name;

        public void OnEnterPool() => Calls.Add("enter " + Name);

        public void OnExitPool() => Calls.Add("exit " + Name);

        public override string ToString() => Name;
    }

    private sealed class OtherProbe : IPoolObject
    {
        public void OnEnterPool() { }

        public void OnExitPool() { }
    }

    private sealed class ComponentProbe : Component, IPoolObject
    {
        public void OnEnterPool() => Calls.Add("enter " + Name);

        public void OnExitPool() => Calls.Add("exit " + Name);
    }

    // Equal contents, distinct objects: the pool must tell them apart.
    private sealed record Key(string Name);

    [Fact]
    public void An_empty_pool_returns_the_factory_object_without_an_exit_call()
    {
        var made = new Probe("new");
        // The exit hook belongs to leaving the pool, and this object was never in it, so the log
        // stays empty.
        Assert.Same(made, Pool<Probe>.GetFromPool(() => made));
        Assert.Empty(Calls);
    }

    [Fact]
    public void Objects_come_out_oldest_first_and_are_told_when_they_go_in_and_out()
    {
        var (a, b, c) = (new Probe("A"), new Probe("B"), new Probe("C"));
        Pool<Probe>.SetInPool(a);
        Pool<Probe>.SetInPool(b);
        Pool<Probe>.SetInPool(c);
        // Array elements are evaluated from left to right, so this fixes the order of the three
        // exits as well as of the objects.
        var order = new[] { Get(), Get(), Get() };
        Assert.Equal([a, b, c], order);
        Assert.Equal(["enter A", "enter B", "enter C", "exit A", "exit B", "exit C"], Calls);
    }

    [Fact]
    public void Pooling_an_object_twice_calls_enter_twice_and_keeps_one_entry()
    {
        var a = new Probe("A");
        Pool<Probe>.SetInPool(a);
        Pool<Probe>.SetInPool(a);
        Assert.Same(a, Get());
        // The name "fresh" can only come from the factory in Get, which shows that the second
        // SetInPool left no second entry.
        Assert.Equal("fresh", Get().Name);
        Assert.Equal(["enter A", "enter A", "exit A"], Calls);
    }

    [Fact]
    public void Clearing_calls_no_hook_and_empties_the_pool()
    {
        Pool<Probe>.SetInPool(new Probe("A"));
        // Drops the "enter A" just logged, so the check for an empty log covers the clearing
        // alone.
        Calls.Clear();
        Pool<Probe>.ForceClearAll();
        Assert.Empty(Calls);
        Assert.Equal("fresh", Get().Name);
    }

    [Fact]
    public void Pools_of_two_types_never_share_objects()
    {
        Pool<Probe>.SetInPool(new Probe("A"));
        var other = new OtherProbe();
        Assert.Same(other, Pool<OtherProbe>.GetFromPool(() => other));
    }

    [Fact]
    public void A_destroyed_object_is_never_handed_out()
    {
        using var host = new HeadlessHost();
        ComponentProbe first = null!, second = null!;
        host.Load("pool", _ =>
        {
            first = new SceneObject("first").AddComponent<ComponentProbe>();
            second = new SceneObject("second").AddComponent<ComponentProbe>();
        });
        Pool<ComponentProbe>.SetInPool(first);
        Pool<ComponentProbe>.SetInPool(second);
        SceneObject.Destroy(first.SceneObject);
        // Runs a frame after Destroy, so the pool meets an entry that died while it was waiting.
        host.Step();

        // The oldest entry is dead and must be skipped. The throwing factory proves that second
        // came from the pool.
        Assert.Same(second, Pool<ComponentProbe>.GetFromPool(() => throw new InvalidOperationException("not expected")));
        SceneObject.Destroy(second.SceneObject);
        // The reverse order of the first half: the object is pooled after Destroy was called but
        // before the next frame runs.
        Pool<ComponentProbe>.SetInPool(second);
        host.Step();
        // A bare component without a scene object is enough, because only its identity is
        // compared.
        var fresh = new ComponentProbe();
        Assert.Same(fresh, Pool<ComponentProbe>.GetFromPool(() => fresh));
    }

    [Fact]
    public void Keyed_pools_compare_keys_by_identity()
    {
        var (k1, k2) = (new Key("same"), new Key("same"));
        var a = new Probe("A");
        PoolWithSO<Key, Probe>.SetInPool(k1, a);
        // As records, k1 and k2 are equal, so a lookup by Equals would find A under k2 and never
        // run this factory. Getting B shows that the lookup goes by reference.
        var b = PoolWithSO<Key, Probe>.GetFromPool(k2, () => PoolWithSO<Key, Probe>.SetInPool(k2, new Probe("B")));
        Assert.Equal("B", b.Name);
        Assert.Same(a, PoolWithSO<Key, Probe>.GetFromPool(k1, () => throw new InvalidOperationException("not expected")));
    }

    [Fact]
    public void An_object_made_on_demand_enters_then_leaves_in_the_same_call()
    {
        var key = new Key("k");
        // The keyed factory returns nothing. It pools M under the key, which logs the enter, and
        // the pool then takes M out again, which logs the exit.
        var made = PoolWithSO<Key, Probe>.GetFromPool(key, () => PoolWithSO<Key, Probe>.SetInPool(key, new Probe("M")));
        Assert.Equal("M", made.Name);
        Assert.Equal(["enter M", "exit M"], Calls);
    }

    [Fact]
    public void Keyed_objects_come_out_oldest_first_and_a_repeat_is_not_added_again()
    {
        var key = new Key("k");
        var (a, b) = (new Probe("A"), new Probe("B"));
        PoolWithSO<Key, Probe>.SetInPool(key, a);
        PoolWithSO<Key, Probe>.SetInPool(key, b);
        // The repeat logs another enter but neither adds an entry nor moves A behind B, so A still
        // comes out first.
        PoolWithSO<Key, Probe>.SetInPool(key, a);
        Assert.Same(a, PoolWithSO<Key, Probe>.GetFromPool(key, Fail));
        Assert.Same(b, PoolWithSO<Key, Probe>.GetFromPool(key, Fail));
        Assert.Equal(["enter A", "enter B", "enter A", "exit A", "exit B"], Calls);
    }

    /// <summary>
    /// Covers a key the pool has never seen and one whose queue was filled and then emptied, since
    /// both leave nothing to hand out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_factory_that_pools_nothing_under_the_key_raises_an_error_naming_it(bool keyKnown)
    {
        var key = new Key("streets");
        var other = new Key("other");
        if (keyKnown)
        {
            PoolWithSO<Key, Probe>.SetInPool(key, new Probe("A"));
            PoolWithSO<Key, Probe>.GetFromPool(key, Fail);
        }
        Calls.Clear();
        var error = Assert.Throws<InvalidOperationException>(() =>
            PoolWithSO<Key, Probe>.GetFromPool(key, () => PoolWithSO<Key, Probe>.SetInPool(other, new Probe("wrong key"))));
        // This is the text a record's generated ToString gives, so the message must contain the
        // key itself and not just its type.
        Assert.Contains("Key { Name = streets }", error.Message);
        // Nothing was invented: the object the factory made stays where it put it.
        Assert.Equal("wrong key", PoolWithSO<Key, Probe>.GetFromPool(other, Fail).Name);
    }

    [Fact]
    public void Keyed_pools_skip_destroyed_objects_and_ask_the_factory_when_none_is_left()
    {
        using var host = new HeadlessHost();
        ComponentProbe dead = null!, fresh = null!;
        host.Load("pool", _ =>
        {
            dead = new SceneObject("dead").AddComponent<ComponentProbe>();
            fresh = new SceneObject("fresh").AddComponent<ComponentProbe>();
        });
        var key = new Key("k");
        PoolWithSO<Key, ComponentProbe>.SetInPool(key, dead);
        SceneObject.Destroy(dead.SceneObject);
        // After this frame the only entry under the key is dead, so the pool has to fall back on
        // the factory.
        host.Step();
        var got = PoolWithSO<Key, ComponentProbe>.GetFromPool(key, () => PoolWithSO<Key, ComponentProbe>.SetInPool(key, fresh));
        Assert.Same(fresh, got);
    }

    /// <summary>
    /// Takes from the pool, or makes a probe named "fresh", so the name tells a test whether the
    /// pool was empty.
    /// </summary>
    private static Probe Get() => Pool<Probe>.GetFromPool(() => new Probe("fresh"));

    /// <summary>
    /// Passed as a keyed factory where the pool must already hold an object; running it fails the
    /// test.
    /// </summary>
    private static void Fail() => throw new InvalidOperationException("The factory was not expected to run.");
}
