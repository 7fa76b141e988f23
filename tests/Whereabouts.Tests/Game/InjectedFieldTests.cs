/*
 * Reads the instance fields a component type declares itself, public or not, by reflection, and
 * compares those marked In or Get with a written list.
 */
using System.Reflection;
using _Project.Scripts.General;
using Template.Scripts.DI;
using Template.Scripts.Samples.Injection;

namespace Whereabouts.Tests.Game;

/// <summary>The injected fields each component declares, with their markers: the scene must offer exactly these.</summary>
public sealed class InjectedFieldTests
{
    public static TheoryData<Type, string> Components => new()
    {
        { typeof(CosmoManager), "_globe:Get _waitSystem:In" },
        { typeof(DiAdapter), "_waitSystem:In" },
        { typeof(CameraRefSender), "" },
        { typeof(GetPhysicsBody), "_physicsBody:Get" },
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void Components_declare_their_injected_fields(Type type, string expected)
    {
        // DeclaredOnly leaves inherited fields out. A field with both markers would count as In,
        // and the ordinal sort makes the result independent of reflection order. A type without
        // marked fields gives an empty string.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(f => (f.Name, Marker: f.IsDefined(typeof(In)) ? "In" : f.IsDefined(typeof(Get)) ? "Get" : null))
            .Where(f => f.Marker != null)
            .Select(f => $"{f.Name}:{f.Marker}")
            .Order(StringComparer.Ordinal);
        Assert.Equal(expected, string.Join(" ", fields));
    }
}
