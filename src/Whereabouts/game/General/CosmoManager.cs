using System.Collections;
using System.Numerics;
using _Project.Scripts.UI;
using Globe;
using Host.Maths;
using Host.Rendering;
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Services;
using Template.Scripts.UI.Settings;
using Template.Scripts.Utils;

namespace _Project.Scripts.General;

/// <summary>Controller of the space environment: the globe's configurations, the result blink and the final camera move.</summary>
public class CosmoManager : InjectedMono
{
    private const float IdleSpin = 0.2f;
    private const float BlinkDuration = 2f;
    private const float BlinkSpeed = 0.2f;
    private const float ZoomStopDistance = 0.05f;

    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

#pragma warning disable CS0414 // Filled by injection though nothing here waits yet; the scene must offer the wait service.
    [In] private WaitSystem _waitSystem = null!;
#pragma warning restore CS0414

    [Get] private GlobeComponent _globe = null!;

    public GlobeComponent Globe => _globe;

    protected override void Update() =>
        _signalBus.Fire(new GameUiData { gameUiActionType = GameUiActionType.CountryName, name = GetActiveCountry().Name });

    /// <summary>A highlighted city wins over the country under it.</summary>
    public ActivePlace GetActiveCountry()
    {
        if (_globe.cityHighlighted is { } city) return new ActivePlace(true, city.name);
        if (_globe.countryHighlighted is { } country) return new ActivePlace(false, country.name);
        return new ActivePlace(false, "");
    }

    public void StartStartAnimation()
    {
        _globe.inputDisabled = true;
        _globe.showCountryNames = false;
        _globe.showFrontiers = false;
        _globe.showCities = false;
        _globe.autoRotationSpeed = IdleSpeed;
    }

    // Reduced motion stills the idle spin.
    private static float IdleSpeed => GameSettings.ReducedMotion ? 0f : IdleSpin;

    public void EndStartAnimation()
    {
        _globe.inputDisabled = false;
        _globe.showFrontiers = true;
        _globe.showCities = true;
        _globe.autoRotationSpeed = IdleSpeed;
    }

    /// <summary>The player picks: the idle spin stops for good and the zoom starts from where the camera is.</summary>
    public void BeginSelection()
    {
        _globe.autoRotationSpeed = 0f;
        _globe.EnableZoom();
    }

    /// <summary>The pick is over or put off: the zoom stays where the player left it.</summary>
    public void EndSelection()
    {
        _globe.zoomEnabled = false;
        _globe.StopTurning();
    }

    /// <summary>Back to the street: the globe takes no input until the player flies out again.</summary>
    public void LeaveGlobe()
    {
        _globe.inputDisabled = true;
        _globe.StopTurning();
    }

    public void DisableGlobeInput(bool win, bool isCity, string name)
    {
        _globe.inputDisabled = true;
        _globe.enableCountryHighlight = false;
        _globe.showFrontiers = false;
        if (name == "")
        {
            _globe.showCities = false;
            return;
        }
        _globe.StopCountryHighlight();
        var palette = MarkPalette.Current;
        var color = win ? palette.WinColor : palette.MissColor;
        if (isCity)
        {
            // The cities stay shown: the city blink hides them when it ends.
            _globe.BlinkCity(_globe.cityHighlightedIndex, Transparent, color, BlinkDuration, BlinkSpeed);
            return;
        }
        _globe.BlinkCountry(_globe.countryHighlightedIndex, Transparent, color, BlinkDuration, BlinkSpeed);
        _globe.showCities = false;
    }

    public void SetZoom(float zoom, float speed, bool isWin) => StartRoutine(Zoom(zoom, speed, isWin));

    /// <summary>Drifts the camera towards the globe after a win, as far away from it after a loss.</summary>
    public IEnumerator Zoom(float zoom, float speed, bool isWin)
    {
        var camera = Camera.Main;
        if (camera == null) yield break;
        var cameraTransform = camera.Transform;
        var target = ZoomTarget(cameraTransform.Position, Transform.Position, zoom, isWin);
        while (true)
        {
            var current = cameraTransform.Position;
            if (current.GetDistanceTo(target) <= ZoomStopDistance) yield break;
            var t = Mathf.Clamp01(speed * 0.1f * Time.DeltaTime);
            cameraTransform.Position = Vector3.Lerp(current, target, t);
            yield return null;
        }
    }

    /// <summary>The end of the final move from camera position c towards (win) or away from (loss) globe centre g.</summary>
    public static Vector3 ZoomTarget(Vector3 c, Vector3 g, float zoom, bool isWin)
    {
        var target = c + (g - c) * Mathf.Clamp01(zoom);
        if (isWin) return target;
        var d = target.GetDistanceTo(c);
        if (d == 0f) return c;
        return c + Vector3.Normalize(c - target) * d;
    }
}
