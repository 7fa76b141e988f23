namespace Template.Scripts.DI;

/// <summary>Field marker: filled with the container's offered instance of exactly the field's type.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class In : Attribute
{
}
