/*
 * Picks kilometres or miles, which the settings table stores as 0 and 1.
 */
namespace Whereabouts.UI.Settings;

public enum DistanceUnit
{
    Kilometres,
    Miles,
}
