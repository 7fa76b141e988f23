using _Project.Scripts.General;
using Host.SceneGraph;
using Host.UI;

namespace Whereabouts.Game.UI;

/// <summary>
/// While the prompt is up: with nothing under the aim the select button is disabled and the prompt
/// says "Aim at land"; on a city level it stays disabled until a city marker is under the aim, and
/// says "Aim at a city"; otherwise the prompt asks for a country or a city as usual.
/// </summary>
public class AimPrompt : Behaviour
{
    public const string AimAtLand = "Aim at land";
    public const string AimAtCity = "Aim at a city";

    public CosmoManager cosmo = null!;
    public Button select = null!;
    public Text chooseText = null!;
    public SceneObject shadow = null!;
    public bool isCity;

    // After the space environment has sent the label for the frame.
    protected override void LateUpdate()
    {
        if (!shadow.ActiveSelf) return;
        var pick = cosmo.CurrentPick;
        // Only a city can be right on a city level, so only a marker can be confirmed.
        var pickable = isCity ? pick.Aim.IsMarker : pick.Found;
        select.Interactable = pickable;
        chooseText.Value = pickable ? (isCity ? "Choose city!" : "Choose country!") : isCity ? AimAtCity : AimAtLand;
    }
}
