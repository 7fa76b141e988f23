using System.Collections;
using _Project.Scripts.General;
using Host.Routines;
using Host.SceneGraph;
using Host.Tweens;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace _Project.Scripts.UI;

/// <summary>The level's own interface: globe and select buttons, aim, name label, prompt and fog.</summary>
public class GameUiManager : InjectedMono
{
    private const float AimFadeTime = 0.5f;

    public SceneObject globe = null!;
    public Image fog = null!;
    public Image aim = null!;
    public SceneObject countrySelect = null!;
    public Text countryName = null!;
    public Text chooseText = null!;
    public SceneObject shadow = null!;

    /// <summary>The "Back to street" button; optional: without it the back actions do nothing.</summary>
    public SceneObject? back;

    // The aim and the graphics drawn on it (its centre dot) fade as one.
    private readonly List<Graphic> _aimParts = new();

    public override void OnSyncStart()
    {
        _signalBus.Sub<GameUiData>(OnGameUiAction);
        countrySelect.SetActive(false);
        globe.SetActive(false);
        back?.SetActive(false);
        aim.SceneObject.GetComponentsInChildren(_aimParts, includeInactive: true);
        FadeAim(0f, 0f);
        fog.Alpha = 0f;
    }

    private void FadeAim(float alpha, float duration)
    {
        foreach (var part in _aimParts)
        {
            if (duration <= 0f) part.Alpha = alpha;
            else Tween.Fade(part, alpha, duration);
        }
    }

    public void OnGameUiAction(GameUiData obj)
    {
        switch (obj.gameUiActionType)
        {
            case GameUiActionType.EnableGlobe:
                globe.SetActive(true);
                break;
            case GameUiActionType.DisableGlobe:
                globe.SetActive(false);
                break;
            case GameUiActionType.EnableAim:
                FadeAim(1f, AimFadeTime);
                countrySelect.SetActive(true);
                break;
            case GameUiActionType.DisableAim:
                FadeAim(0f, AimFadeTime);
                countrySelect.SetActive(false);
                break;
            case GameUiActionType.ShowFog:
                StartRoutine(ShowFogEffect(obj.startTime, obj.endTime));
                break;
            case GameUiActionType.CountryNameEnable:
                countryName.SceneObject.SetActive(true);
                break;
            case GameUiActionType.CountryNameDisable:
                countryName.SceneObject.SetActive(false);
                break;
            case GameUiActionType.CountryName:
                // Hidden names make a harder game; the label stays, empty.
                countryName.Value = GameSettings.ShowAimName ? obj.name ?? "" : "";
                break;
            case GameUiActionType.ChooseText:
                chooseText.Value = obj.isCity ? "Choose city!" : "Choose country!";
                shadow.SetActive(true);
                break;
            case GameUiActionType.ChooseTextDisable:
                chooseText.Value = "";
                shadow.SetActive(false);
                break;
            case GameUiActionType.EnableBack:
                back?.SetActive(true);
                break;
            case GameUiActionType.DisableBack:
                back?.SetActive(false);
                break;
        }
    }

    /// <summary>Pressed on the globe button: fly out to the globe.</summary>
    public void OnGlobeClick() =>
        _signalBus.Fire(new LevelManagerData { levelManagerActionType = LevelManagerActionType.GlobeClick });

    /// <summary>Pressed on the select button: confirm the pick.</summary>
    public void OnCountrySelect() =>
        _signalBus.Fire(new DiAdapterData { actionType = DiAdapter.DiAdapterActionType.CountrySelected });

    /// <summary>Pressed on the back button: fly back down to the street.</summary>
    public void OnBackClick() =>
        _signalBus.Fire(new LevelManagerData { levelManagerActionType = LevelManagerActionType.BackToStreet });

    private IEnumerator ShowFogEffect(float startTime, float endTime)
    {
        Tween.Fade(fog, 1f, startTime);
        yield return new WaitForSeconds(startTime);
        Tween.Fade(fog, 0f, endTime);
        yield return new WaitForSeconds(endTime);
    }
}
