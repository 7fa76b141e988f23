using System.Globalization;
using _Project.Scripts.General;
using Globe;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Panels;
using RecordMastery = Whereabouts.Progression.Record.Mastery;

namespace Whereabouts.UI.Mastery;

/// <summary>
/// The level's own globe shown as a map of the record: every country met coloured by how it went,
/// turnable by hand, with the record of the country under the aim. Closing gives the globe back
/// as it was.
/// </summary>
public class MasteryView : InjectedMono
{
    public const string Title = "Your globe";
    public const string NoCountry = "Turn the globe to put a country under the aim";

    internal SceneObject _view = null!;
    internal Text _info = null!;

    private StackedPanel? _panel;

    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Close);

    [In] private PlayRecords _records = null!;

    private readonly List<(int Country, int Region, SceneObject Surface)> _painted = new();
    private readonly Material[] _materials = new Material[4];
    private GlobeComponent? _globe;
    private (bool InputDisabled, float Spin, bool Frontiers, bool Cities, bool Highlight) _saved;
    private int _shownCountry = -2;
    private Action? _onClose;
    private readonly List<SceneObject> _covered = new();

    public bool Shown => _view.ActiveSelf;

    /// <summary>The text under the aim, as last shown.</summary>
    public string Info => _info.Value;

    public override void OnSyncStart() => _view.SetActive(false);

    /// <summary>Whether the level's globe is in view, so the record can be painted on it.</summary>
    public bool CanOpen => !Shown && Engine.Scenes.ActiveScene.FindObjectOfType<CosmoManager>(includeInactive: true) is { IsAlive: true } cosmo
        && cosmo.SceneObject.ActiveInHierarchy;

    /// <summary>Opens the globe of the record over the level; the pause menu may call it too.</summary>
    public void Open() => Open(null);

    /// <summary>Opens it, calling <paramref name="onClose"/> once it is closed.</summary>
    public void Open(Action? onClose)
    {
        if (Shown) return;
        _onClose = onClose;
        var cosmo = Engine.Scenes.ActiveScene.FindObjectOfType<CosmoManager>(includeInactive: true);
        if (cosmo is not { IsAlive: true } || !cosmo.SceneObject.ActiveInHierarchy) return;
        _globe = cosmo.Globe;
        _saved = (_globe.inputDisabled, _globe.autoRotationSpeed, _globe.showFrontiers, _globe.showCities, _globe.enableCountryHighlight);
        _globe.inputDisabled = false;
        _globe.autoRotationSpeed = 0f;
        _globe.showFrontiers = true;
        _globe.showCities = false;
        _globe.enableCountryHighlight = true;
        _globe.EnableZoom();
        Paint(_records.Record);
        Uncover();
        _shownCountry = -2;
        _view.SetActive(true);
        PanelStack.For(SceneObject).Opened(Panel);
    }

    public void Close()
    {
        if (!Shown) return;
        _view.SetActive(false);
        if (_globe is { IsAlive: true } globe)
        {
            globe.HideCountryRegionHighlight();
            foreach (var (c, r, surface) in _painted)
            {
                globe.countries[c].regions[r].customMaterial = null;
                globe.surfaces.Remove(GlobeComponent.SurfaceIndex(c, r));
                SceneObject.DestroyImmediate(surface);
            }
            globe.StopTurning();
            globe.zoomEnabled = false;
            (globe.inputDisabled, globe.autoRotationSpeed, globe.showFrontiers, globe.showCities, globe.enableCountryHighlight) = _saved;
        }
        _painted.Clear();
        foreach (var o in _covered) if (o.IsAlive) o.SetActive(true);
        _covered.Clear();
        PanelStack.For(SceneObject).Closed(Panel);
        var then = _onClose;
        _onClose = null;
        then?.Invoke();
    }

    protected override void Update()
    {
        if (!Shown || _globe is not { IsAlive: true } globe) return;
        var index = globe.countryHighlightedIndex;
        if (index == _shownCountry) return;
        _shownCountry = index;
        _info.Value = index < 0 ? NoCountry : Describe(globe.countries[index].name, _records.Record.Country(globe.countries[index].name), CultureInfo.CurrentCulture);
    }

    /// <summary>One country's record in a line, e.g. "Japan: won first try · 2 attempts · best 5,000 · last played 2026-12-23".</summary>
    public static string Describe(string country, PlayEntry entry, CultureInfo culture)
    {
        var state = MasteryPalette.Caption(entry.Mastery).ToLower(culture);
        if (!entry.Met) return $"{country}: {state}";
        var day = DateOnly.FromDayNumber(entry.LastPlayedDay).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var attempts = entry.Attempts == 1 ? "1 attempt" : string.Format(culture, "{0} attempts", entry.Attempts);
        return string.Format(culture, "{0}: {1} · {2} · best {3:N0} · last played {4}", country, state, attempts, entry.BestScore, day);
    }

    // Whatever of the level's interface lies over the globe (a finish card, the debrief) steps aside; the head-up labels stay.
    private void Uncover()
    {
        if (SceneObject.Transform.Parent?.SceneObject is not { } canvas) return;
        foreach (var child in canvas.Transform.Children)
        {
            var o = child.SceneObject;
            if (o == SceneObject || o.Name == "Hud" || !o.ActiveSelf) continue;
            _covered.Add(o);
        }
        foreach (var o in _covered) o.SetActive(false);
    }

    // Every country gets its colour, the never met ones too, so the map reads at a glance.
    private void Paint(PlayRecord record)
    {
        var globe = _globe!;
        for (var c = 0; c < globe.countries.Length; c++)
        {
            var country = globe.countries[c];
            var material = MaterialFor(record.Country(country.name).Mastery);
            var regions = country.regions;
            for (var r = 0; r < regions.Count; r++)
            {
                // The aim's highlight lends the region its own colour back when it moves on.
                regions[r].customMaterial = material;
                _painted.Add((c, r, globe.GenerateCountryRegionSurface(c, r, material, drawOutline: false)));
            }
        }
    }

    private Material MaterialFor(RecordMastery mastery) =>
        _materials[(int)mastery] ??= new Material(ShaderKind.Lit, "Mastery." + mastery) { Color = MasteryPalette.Of(mastery) };
}
