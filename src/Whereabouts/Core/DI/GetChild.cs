namespace Template.Scripts.DI;

/// <summary>Field marker: filled with a component of the field's type (or derived) on the object or any descendant, inactive ones included.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class GetChild : Attribute
{
}
