/*
 * Names the roof shapes; JSON must spell them out, since StreetFile refuses integer enum values.
 */
namespace _Project.Scripts.Street.Data;

public enum RoofKind
{
    Flat,
    Gable,
    Hip,
    Dome,
    Parapet,
}
