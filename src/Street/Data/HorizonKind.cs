/*
 * Names the shapes a horizon ring can take, Hills being HorizonDescription's default.
 */
namespace _Project.Scripts.Street.Data;

public enum HorizonKind
{
    Mountains,
    Hills,
    Dunes,
    Mesas,
    Skyline,
}
