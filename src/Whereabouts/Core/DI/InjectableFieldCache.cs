/*
 * Finds by reflection which fields of a component class carry an injection marker, once per class,
 * and keeps the list for GeneralInstaller.Inject to walk.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Template.Scripts.DI;

/// <summary>Marked fields per class: the class's own first, then each base class's, up the chain.</summary>
internal static class InjectableFieldCache
{
    /// <summary>
    /// DeclaredOnly keeps inherited fields from being listed twice as Build climbs the chain.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, InjectableField[]> Cache = new();

    /// <summary>
    /// Callers share the cached array, so they must not change it.
    /// </summary>
    public static InjectableField[] For(Type type) => Cache.GetOrAdd(type, Build);

    private static InjectableField[] Build(Type type)
    {
        var fields = new List<InjectableField>();
        // The climb is needed because GetFields on a subclass omits its bases' private fields.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsDefined(typeof(In), false)) fields.Add(new InjectableField(f, InjectionKind.In));
                else if (f.IsDefined(typeof(Get), false)) fields.Add(new InjectableField(f, InjectionKind.Get));
                else if (f.IsDefined(typeof(GetChild), false)) fields.Add(new InjectableField(f, InjectionKind.GetChild));
            }
        }
        return fields.ToArray();
    }
}
