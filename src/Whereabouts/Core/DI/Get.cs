namespace Template.Scripts.DI;

/// <summary>Field marker: filled with a component of the field's type (or derived) on the same scene object.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class Get : Attribute
{
}
