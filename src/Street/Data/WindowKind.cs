/*
 * Names the window styles, with Grid as the zero value.
 */
namespace _Project.Scripts.Street.Data;

public enum WindowKind
{
    Grid,
    Shuttered,
    Arched,
    Ribbon,
    Small,
    None,
}
