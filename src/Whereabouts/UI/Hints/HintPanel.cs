using System.Globalization;
using _Project.Scripts.General;
using Globe;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Money;
using Template.Scripts.UI.Hud;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;
using Whereabouts.Progression.Hints;

namespace Whereabouts.UI.Hints;

/// <summary>
/// The hint button on the globe: each press asks to confirm the next hint (the continent, a circle
/// around the answer, its first letter) at its price, and Buy takes it if the balance covers it;
/// the circle's hint turns the globe to show the circle. The finish says which were used.
/// </summary>
public class HintPanel : InjectedMono
{
    [In] private MoneySystem _money = null!;

    internal SceneObject _button = null!;
    internal Text _caption = null!;
    internal Text _hints = null!;
    internal Text _used = null!;
    internal SceneObject _followed = null!;
    internal SceneObject _confirm = null!;
    internal Text _question = null!;
    internal SceneObject _buy = null!;

    /// <summary>Seconds the globe takes to turn the circle into view.</summary>
    public const float CircleTurnSeconds = 0.8f;

    private HintLadder _ladder = null!;
    private HintPrices _prices = null!;
    private bool _finished;
    private SceneObject? _circle;

    public HintLadder Ladder => _ladder;

    /// <summary>The hints shown so far, one a line.</summary>
    public string Hints => _hints.Value;

    /// <summary>The finish's line about hints, empty before the finish.</summary>
    public string UsedLine => _used.Value;

    public SceneObject? Circle => _circle;

    public override void OnSyncStart()
    {
        _prices = HintPrices.Load(Engine.Resources);
        _ladder = new HintLadder(_prices);
        _button.SetActive(false);
        _hints.Value = "";
        _used.Value = "";
        _used.SceneObject.SetActive(false);
        _confirm.SetActive(false);
        UpdateCaption();
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(OnFinish);
    }

    // The button goes with the select button: shown exactly while the player picks on the globe.
    protected override void Update()
    {
        var shown = !_finished && _followed.ActiveInHierarchy;
        if (_button.ActiveSelf != shown) _button.SetActive(shown);
        if (_hints.SceneObject.ActiveSelf != shown) _hints.SceneObject.SetActive(shown);
        if (!shown && _confirm.ActiveSelf) _confirm.SetActive(false);
    }

    /// <summary>The hint button: asks to confirm the next hint at its price, or says the money is short.</summary>
    public void OnHint()
    {
        if (_finished || _ladder.Next is not { } kind || _ladder.NextPrice is not { } price) return;
        if (!_money.IsPurchasable(price))
        {
            _caption.Value = "Not enough money";
            return;
        }
        _question.Value = string.Format(CultureInfo.CurrentCulture, "Buy the {0} hint for ${1}?", KindName(kind), price);
        // A focus scope: Tab moves between Buy and Cancel only.
        _confirm.SetActive(true);
    }

    /// <summary>Whether the question before a buy is up.</summary>
    public bool IsConfirming => _confirm.ActiveSelf;

    /// <summary>The question's Cancel: nothing is bought.</summary>
    public void Cancel() => _confirm.SetActive(false);

    /// <summary>The question's Buy: the next hint, if the balance covers it.</summary>
    public void Confirm()
    {
        _confirm.SetActive(false);
        Buy();
    }

    private void Buy()
    {
        if (_finished) return;
        if (!_ladder.TryBuy(_money, out var kind))
        {
            if (_ladder.Next != null) _caption.Value = "Not enough money";
            return;
        }
        Engine.Scenes.ActiveScene.FindObjectOfType<MoneyText>()?.Refresh();
        var line = Reveal(kind);
        _hints.Value = _hints.Value.Length == 0 ? line : _hints.Value + "\n" + line;
        UpdateCaption();
    }

    /// <summary>"Hints used: none", or the hints by name.</summary>
    public static string UsedText(IReadOnlyList<HintKind> used) =>
        used.Count == 0 ? "Hints used: none" : "Hints used: " + string.Join(", ", used.Select(KindName));

    public static string KindName(HintKind kind) => kind switch
    {
        HintKind.Continent => "continent",
        HintKind.Circle => "circle",
        _ => "first letter",
    };

    private string Reveal(HintKind kind)
    {
        var level = Engine.Scenes.ActiveScene.FindObjectOfType<LevelData>(includeInactive: true);
        var answer = level?.Country ?? "";
        var globe = level?.CosmoEnvironment is { IsAlive: true } cosmo ? cosmo.Globe : null;
        switch (kind)
        {
            case HintKind.Continent:
                return $"Continent: {ContinentOf(globe, level)}";
            case HintKind.Circle:
                if (globe != null && AnswerPoint(globe, level!) is { } point)
                {
                    _circle = HintCircle.Draw(globe.SceneObject, point, _prices.circleRadiusKm);
                    StartRoutine(TurnToShow(globe, point));
                }
                return string.Format(CultureInfo.CurrentCulture, "Circle: within {0:N0} km", _prices.circleRadiusKm);
            default:
                return answer.Length == 0 ? "Starts with ?" : $"Starts with “{answer[..1]}”";
        }
    }

    // The circle may lie on the far side: the globe turns it to face the camera, north up, with the
    // aim on its northern rim rather than its centre, which would name the answer.
    private System.Collections.IEnumerator TurnToShow(GlobeComponent globe, System.Numerics.Vector3 point)
    {
        if (Host.Rendering.Camera.Main is not { } camera) yield break;
        globe.StopTurning();
        globe.autoRotationSpeed = 0f;
        var from = globe.Transform.Rotation;
        var to = Globe.Aiming.GlobeAiming.RotationFacing(RimPoint(point, _prices.circleRadiusKm), camera.Transform.Position - globe.Transform.Position);
        for (var t = 0f; t < CircleTurnSeconds; t += Time.DeltaTime)
        {
            // The player takes the globe back with a press or a turning key.
            if (t > 0f && (Input.GetMouseButton(0) || Input.AnyKeyHeld)) yield break;
            globe.Transform.Rotation = System.Numerics.Quaternion.Slerp(from, to, Host.Tweens.Ease.OutQuad(t / CircleTurnSeconds));
            yield return null;
        }
        globe.Transform.Rotation = to;
    }

    private static System.Numerics.Vector3 RimPoint(System.Numerics.Vector3 centre, float radiusKm)
    {
        var c = System.Numerics.Vector3.Normalize(centre);
        var north = System.Numerics.Vector3.UnitY - System.Numerics.Vector3.Dot(System.Numerics.Vector3.UnitY, c) * c;
        north = north.LengthSquared() > 1e-6f ? System.Numerics.Vector3.Normalize(north) : System.Numerics.Vector3.UnitX;
        var angle = (float)(radiusKm / HintCircle.EarthRadiusKm);
        return c * MathF.Cos(angle) + north * MathF.Sin(angle);
    }

    private static string ContinentOf(GlobeComponent? globe, LevelData? level)
    {
        if (globe == null || level == null) return "?";
        var index = AnswerCountry.Index(globe, level);
        return index >= 0 ? globe.countries[index].continent : "?";
    }

    private static System.Numerics.Vector3? AnswerPoint(GlobeComponent globe, LevelData level)
    {
        if (level.isCity)
        {
            foreach (var city in globe.cities) if (city.name == level.Country) return city.sphereLocation;
            return null;
        }
        var index = globe.data.GetCountryIndex(level.Country);
        if (index < 0) return null;
        var country = globe.countries[index];
        return country.regions.Count > 0 ? country.regions[country.mainRegionIndex].center : country.center;
    }

    private void OnFinish(FinishLevelHandler.FinishSignal finish)
    {
        _finished = true;
        if (_circle is { IsAlive: true } circle) SceneObject.Destroy(circle);
        _used.Value = UsedText(_ladder.Used);
        _used.SceneObject.SetActive(_ladder.Used.Count > 0);
    }

    private void UpdateCaption() =>
        _caption.Value = _ladder.NextPrice is { } price
            ? string.Format(CultureInfo.CurrentCulture, "Hint · ${0}", price)
            : "No more hints";
}
