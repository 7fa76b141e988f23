/*
 * Names the distance units, which GameSettings saves by number, so reordering them breaks stored
 * choices.
 */
namespace Template.Scripts.UI.Settings;

public enum DistanceUnit
{
    Kilometres,
    Miles,
}
