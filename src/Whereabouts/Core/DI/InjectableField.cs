using System.Reflection;

namespace Template.Scripts.DI;

/// <summary>One marked field of a component class; In wins over the other markers.</summary>
internal readonly record struct InjectableField(FieldInfo Field, InjectionKind Kind);
