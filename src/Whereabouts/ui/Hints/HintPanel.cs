/*
 * Sells hints during a level and shows what they reveal. A press on the button goes to OnHint,
 * which asks the ladder to buy the next hint, turns its kind into a line of text through Reveal
 * and appends that line to the list. Update keeps the button and the list in step with the
 * followed object's visibility. The finish signal ends the sale for good, removes the circle and
 * fills in the line about used hints.
 */
using System.Globalization;
using _Project.Scripts.General;
using Globe;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Hints;
using Template.Scripts.Money;
using Template.Scripts.UI.Hud;
using Template.Scripts.UI.WinLose;

namespace Template.Scripts.UI.Hints;

/// <summary>
/// The hint button on the globe: each press buys the next hint (the continent, a circle around the
/// answer, its first letter) if the balance covers it; the finish says which were used.
/// </summary>
public class HintPanel : InjectedMono
{
    [In] private MoneySystem _money = null!;

    internal SceneObject _button = null!;
    internal Text _caption = null!;
    internal Text _hints = null!;
    internal Text _used = null!;
    internal SceneObject _followed = null!;

    private HintLadder _ladder = null!;
    private HintPrices _prices = null!;
    /// <summary>
    /// Set once by the finish signal and not cleared here; it blocks OnHint and keeps the button
    /// hidden.
    /// </summary>
    private bool _finished;
    /// <summary>
    /// Null until a circle is drawn, and it can outlive its object, so check IsAlive before using
    /// it.
    /// </summary>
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
        // The order matters: the ladder is built from the loaded prices, and UpdateCaption below
        // reads the ladder.
        _ladder = new HintLadder(_prices);
        _button.SetActive(false);
        _hints.Value = "";
        _used.Value = "";
        _used.SceneObject.SetActive(false);
        UpdateCaption();
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(OnFinish);
    }

    // The button goes with the select button: shown exactly while the player picks on the globe.
    protected override void Update()
    {
        // ActiveInHierarchy also turns false when a parent of the followed object is hidden, so
        // the hints vanish along with a whole hidden screen.
        var shown = !_finished && _followed.ActiveInHierarchy;
        if (_button.ActiveSelf != shown) _button.SetActive(shown);
        if (_hints.SceneObject.ActiveSelf != shown) _hints.SceneObject.SetActive(shown);
    }

    public void OnHint()
    {
        if (_finished) return;
        if (!_ladder.TryBuy(_money, out var kind))
        {
            // This caption stays until a later purchase succeeds, as a failed press does not call
            // UpdateCaption. When no hint is left, the caption already says so and is not
            // overwritten.
            if (_ladder.Next != null) _caption.Value = "Not enough money";
            return;
        }
        // A MoneyText that does not follow the balance writes it only at scene start, so it is
        // told to redraw after the purchase.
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
        // Inactive objects are searched too, so the level data is found even while its object is
        // switched off.
        var level = Engine.Scenes.ActiveScene.FindObjectOfType<LevelData>(includeInactive: true);
        var answer = level?.Country ?? "";
        // The globe is taken only from a living environment; otherwise it is null and the cases
        // below fall back to a text without it.
        var globe = level?.CosmoEnvironment is { IsAlive: true } cosmo ? cosmo.Globe : null;
        switch (kind)
        {
            case HintKind.Continent:
                return $"Continent: {ContinentOf(globe, level)}";
            case HintKind.Circle:
                // The ring is drawn only if both the globe and the answer's point are found. The
                // line of text is returned either way.
                if (globe != null && AnswerPoint(globe, level!) is { } point) _circle = HintCircle.Draw(globe.SceneObject, point, _prices.circleRadiusKm);
                return string.Format(CultureInfo.CurrentCulture, "Within the circle: {0:N0} km around", _prices.circleRadiusKm);
            default:
                return answer.Length == 0 ? "Starts with ?" : $"Starts with “{answer[..1]}”";
        }
    }

    private static string ContinentOf(GlobeComponent? globe, LevelData? level)
    {
        if (globe == null || level == null) return "?";
        var index = AnswerCountry.Index(globe, level);
        // A negative index means the country was not found, and must not reach the array.
        return index >= 0 ? globe.countries[index].continent : "?";
    }

    private static System.Numerics.Vector3? AnswerPoint(GlobeComponent globe, LevelData level)
    {
        // City levels look the name up among the cities, where the first match wins; other levels
        // look it up among the countries.
        if (level.isCity)
        {
            foreach (var city in globe.cities) if (city.name == level.Country) return city.sphereLocation;
            return null;
        }
        var index = globe.data.GetCountryIndex(level.Country);
        if (index < 0) return null;
        var country = globe.countries[index];
        // The main region's centre is preferred, so the ring surrounds that region; the country's
        // own centre serves when it has no regions.
        return country.regions.Count > 0 ? country.regions[country.mainRegionIndex].center : country.center;
    }

    private void OnFinish(FinishLevelHandler.FinishSignal finish)
    {
        _finished = true;
        // The ring is a child of the globe and may already have been destroyed with it.
        if (_circle is { IsAlive: true } circle) SceneObject.Destroy(circle);
        _used.Value = UsedText(_ladder.Used);
        // With no hints bought the label stays hidden, though UsedLine still reads "Hints used:
        // none".
        _used.SceneObject.SetActive(_ladder.Used.Count > 0);
    }

    private void UpdateCaption() =>
        _caption.Value = _ladder.NextPrice is { } price
            ? string.Format(CultureInfo.CurrentCulture, "Hint · ${0}", price)
            : "No more hints";
}
