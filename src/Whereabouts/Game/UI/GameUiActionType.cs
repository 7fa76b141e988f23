/*
 * Selects the case GameUiManager runs for a GameUiData; only ShowFog, CountryName and ChooseText
 * read its other fields.
 */
namespace _Project.Scripts.UI;

public enum GameUiActionType
{
    /// <summary>
    /// Zero, so a GameUiData with no action set shows the globe button.
    /// </summary>
    EnableGlobe = 0,
    DisableGlobe = 1,
    EnableAim = 2,
    DisableAim = 3,
    ShowFog = 4,
    CountryNameEnable = 5,
    CountryNameDisable = 6,
    CountryName = 7,
    ChooseText = 8,
    ChooseTextDisable = 9,
    EnableBack = 10,
    DisableBack = 11,
}
