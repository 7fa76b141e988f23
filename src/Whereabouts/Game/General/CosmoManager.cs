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
using Whereabouts.Game.General;
using Whereabouts.UI.Settings;

namespace _Project.Scripts.General;

/// <summary>Controller of the space environment: the globe's configurations, the result blink and the final camera move.</summary>
public class CosmoManager : InjectedMono
{
    private const float IdleSpin = 0.2f;
    public const float BlinkDuration = 2f;
    private const float BlinkSpeed = 0.2f;
    private const float ZoomStopDistance = 0.05f;

    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

#pragma warning disable CS0414 // Filled by injection though nothing here waits yet; the scene must offer the wait service.
    [In] private WaitSystem _waitSystem = null!;
#pragma warning restore CS0414

    [Get] private GlobeComponent _globe = null!;

    /// <summary>
    /// Judge and label the pick as the player meant it (<see cref="LevelPick"/>) against
    /// <see cref="answer"/>; false keeps the plain highlighted name.
    /// </summary>
    public bool fairPick;

    /// <summary>The level's answer; a change judges the current pick again.</summary>
    public string answer
    {
        get => _answer;
        set
        {
            _answer = value;
            _pickKey = NoPick;
        }
    }

    public bool isCityLevel;

    // Matches no highlight, not even "nothing highlighted", so the next read judges afresh.
    private static readonly (int City, int Country, int Region) NoPick = (-2, -2, -2);
    private string _answer = "";
    private LevelPick _pick = LevelPick.Nothing;
    private readonly Dictionary<(int City, int Country), string> _labels = new();
    private (int City, int Country, int Region) _pickKey = NoPick;

    public GlobeComponent Globe => _globe;

    protected override void Update() =>
        _signalBus.Fire(new GameUiData { gameUiActionType = GameUiActionType.CountryName, name = fairPick ? CurrentPick.Label : GetActiveCountry().Name });

    /// <summary>The pick under the aim, judged; worked out again only when the highlight changes.</summary>
    public LevelPick CurrentPick
    {
        get
        {
            var key = (_globe.cityHighlightedIndex, _globe.countryHighlightedIndex, _globe.countryRegionHighlightedIndex);
            if (key == _pickKey) return _pick;
            _pickKey = key;
            _pick = LevelPick.Of(_globe, answer, isCityLevel, _labels);
            return _pick;
        }
    }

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

    /// <summary>The player picks: the zoom starts from where the camera is, and the idle spin stops for good if asked.</summary>
    public void BeginSelection(bool stopIdleSpin = true)
    {
        if (stopIdleSpin) _globe.autoRotationSpeed = 0f;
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

    public void DisableGlobeInput(bool win, bool isCity, string name) => DisableGlobeInput(win, isCity, name, -1);

    private void DisableGlobeInput(bool win, bool isCity, string name, int regionIndex)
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
        var country = _globe.countryHighlightedIndex;
        if (regionIndex >= 0 && regionIndex < _globe.countries[country].regions.Count)
            _globe.BlinkCountry(country, regionIndex, Transparent, color, BlinkDuration, BlinkSpeed);
        else _globe.BlinkCountry(country, Transparent, color, BlinkDuration, BlinkSpeed);
        _globe.showCities = false;
    }

    /// <summary>The same for a judged pick: the blink shows the region that was picked, not the country's main one.</summary>
    public void DisableGlobeInput(LevelPick pick)
    {
        var regionIndex = _globe.countryRegionHighlightedIndex;
        DisableGlobeInput(pick.IsWin, pick.Aim.IsMarker, pick.Found ? pick.Name : "", regionIndex);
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
