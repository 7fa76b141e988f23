/*
 * Tells LightHandler which stored light values to apply.
 */
namespace _Project.Scripts.General;

public enum LightMode
{
    /// <summary>
    /// A default LightSetting selects this.
    /// </summary>
    Cosmo = 0,
    Street = 1,
}
