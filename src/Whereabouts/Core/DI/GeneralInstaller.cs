namespace Template.Scripts.DI;

/// <summary>Fills the marked fields of an injected component.</summary>
public sealed class GeneralInstaller
{
    /// <summary>Fills every In, Get and GetChild field of the component: In fields take the first offered object of exactly the field's type.</summary>
    public void Inject(InjectedMono to, List<object?> injection)
    {
        foreach (var (field, kind) in InjectableFieldCache.For(to.GetType()))
        {
            switch (kind)
            {
                case InjectionKind.In:
                    // Exact type identity: a base-class or interface field never receives anything.
                    foreach (var candidate in injection)
                    {
                        if (candidate == null || candidate.GetType() != field.FieldType) continue;
                        field.SetValue(to, candidate);
                        break;
                    }
                    break;
                case InjectionKind.Get:
                    if (to.IsAlive) field.SetValue(to, to.SceneObject.GetComponent(field.FieldType));
                    break;
                case InjectionKind.GetChild:
                    if (to.IsAlive) field.SetValue(to, to.SceneObject.GetComponentInChildren(field.FieldType, includeInactive: true));
                    break;
            }
        }
    }
}
