/*
 * Names the pavement patterns; SidewalkDescription starts at Slabs, not at the zero value Plain.
 */
namespace _Project.Scripts.Street.Data;

public enum PavingPattern
{
    Plain,
    Slabs,
    Bricks,
    Cobbles,
}
