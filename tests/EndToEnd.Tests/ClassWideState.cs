using System.Collections;
using System.Reflection;
using Host.Runtime;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Pool;

namespace EndToEnd.Tests;

/// <summary>
/// A census of what outlives scenes: every static field of the host and the game (pools of each
/// pooled type included), and the engine's own services, each as a size: the count of a
/// collection, the handlers of an event or delegate, 1 for any other reference, 0 for none.
/// </summary>
internal static class ClassWideState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly[] Assemblies = [typeof(Engine).Assembly, typeof(MonoDI).Assembly];

    public static Dictionary<string, long> Measure(Engine engine)
    {
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var type in Assemblies.SelectMany(a => a.GetTypes()).Concat(PoolTypes()))
        {
            if (type.ContainsGenericParameters || type.Name.Contains('<')) continue;
            foreach (var field in type.GetFields(Statics))
                if (!field.IsLiteral && !field.FieldType.IsValueType) sizes[$"{Name(type)}.{field.Name}"] = SizeOf(field.GetValue(null));
        }
        // The engine's services live as long as the run; what scenes leave in them piles up there.
        foreach (var service in engine.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (service.GetIndexParameters().Length > 0 || service.GetValue(engine) is not { } value) continue;
            foreach (var field in value.GetType().GetFields(Instance))
            {
                if (field.FieldType.IsValueType || typeof(Scene).IsAssignableFrom(field.FieldType)) continue;
                sizes[$"Engine.{service.Name}.{field.Name}"] = SizeOf(field.GetValue(value));
            }
        }
        return sizes;
    }

    /// <summary>The entries that are larger now than in the baseline.</summary>
    public static IEnumerable<string> Grown(Dictionary<string, long> baseline, Dictionary<string, long> now) =>
        now.Where(e => e.Value > baseline.GetValueOrDefault(e.Key)).Select(e => $"{e.Key}: {baseline.GetValueOrDefault(e.Key)} -> {e.Value}");

    // A static field of a generic type exists once per type argument, so each pooled type gets its pool measured.
    private static IEnumerable<Type> PoolTypes() =>
        Assemblies.SelectMany(a => a.GetTypes())
            .Where(t => typeof(IPoolObject).IsAssignableFrom(t) && !t.IsInterface && !t.ContainsGenericParameters)
            .Select(t => typeof(Pool<>).MakeGenericType(t));

    private static long SizeOf(object? value) => value switch
    {
        null => 0,
        string => 1,
        Delegate d => d.GetInvocationList().Length,
        ICollection c => c.Count,
        IEnumerable e => e.Cast<object?>().LongCount(),
        _ => 1,
    };

    private static string Name(Type type) =>
        type.IsGenericType ? $"{type.Name}[{string.Join(",", type.GetGenericArguments().Select(a => a.Name))}]" : type.FullName ?? type.Name;
}
