/*
 * Works out by reflection which per-frame hooks a component type overrides, and keeps the answer
 * per type so that Scene.Register can choose the loop lists for each component cheaply.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Host.SceneGraph;

internal static class ComponentHooksCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between the type and Component counts too, because
        // its declaring type is not Component.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
