using _Project.Scripts.General;
using Host.SceneGraph;
using Host.UI;

namespace _Project.Scripts.UI;

/// <summary>
/// While the prompt is up: with nothing under the aim the select button is disabled and the prompt
/// says "Aim at land"; otherwise the prompt asks for a country or a city as usual.
/// </summary>
public class AimPrompt : Behaviour
{
    public const string AimAtLand = "Aim at land";

    public CosmoManager cosmo = null!;
    public Button select = null!;
    public Text chooseText = null!;
    public SceneObject shadow = null!;
    public bool isCity;

    // After the space environment has sent the label for the frame.
    protected override void LateUpdate()
    {
        if (!shadow.ActiveSelf) return;
        var found = cosmo.CurrentPick.Found;
        select.Interactable = found;
        chooseText.Value = found ? (isCity ? "Choose city!" : "Choose country!") : AimAtLand;
    }
}
