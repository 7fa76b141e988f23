namespace Whereabouts.UI.Settings;

/// <summary>How a setting's row changes its value.</summary>
public enum SettingControl
{
    /// <summary>A − and a + button either side of the value.</summary>
    Stepper,

    /// <summary>One button showing the value; a click moves to the next choice.</summary>
    Choice,
}
