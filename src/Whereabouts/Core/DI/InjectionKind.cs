/*
 * Selects where GeneralInstaller.Inject looks for a marked field's value.
 */
namespace Template.Scripts.DI;

internal enum InjectionKind
{
    In,
    Get,
    GetChild,
}
