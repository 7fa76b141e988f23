/*
 * Copies the name of the highlighted city, or failing that the country, into the label, and
 * handles the B, R and N keys. Blink turns the globe's input off and sets _resumeAt; a later
 * Update turns it on again once that time is reached. Update does nothing until both globe and
 * label are set.
 */
using global::Globe;
using Host.Inputs;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;

namespace Template.Scripts.Samples.Globe;

/// <summary>Names the globe's pick in the label and blinks it on request.</summary>
public sealed class GlobeSampleController : Behaviour
{
    public GlobeComponent? globe;
    public Text? label;

    private string _shown = "";
    /// <summary>
    /// Negative while no pause is pending, otherwise the Time.Time at which input returns.
    /// </summary>
    private float _resumeAt = -1f;
    private int _nextCity;

    protected override void Update()
    {
        if (globe == null || label == null) return;
        var name = globe.cityHighlighted?.name ?? globe.countryHighlighted?.name ?? "";
        // Strings are only touched when the pick changes, so a steady frame allocates nothing.
        if (!ReferenceEquals(name, _shown))
        {
            _shown = name;
            label.Value = name;
        }
        if (_resumeAt >= 0f && Time.Time >= _resumeAt)
        {
            _resumeAt = -1f;
            globe.inputDisabled = false;
            globe.showCities = true;
        }
        if (Input.GetKeyDown(Key.B)) Blink(Color.Green);
        if (Input.GetKeyDown(Key.R)) Blink(Color.Red);
        if (Input.GetKeyDown(Key.N)) FaceNextCity();
    }

    private void FaceNextCity()
    {
        var list = globe!.cities;
        // One lap at most, skipping cities without a blinker: with 5 cities and _nextCity 4 it
        // tries 4, 0, 1, 2, 3. An empty list never reaches the modulo.
        for (var k = 0; k < list.Count; k++)
        {
            var i = (_nextCity + k) % list.Count;
            if (list[i].blinker == null) continue;
            _nextCity = i + 1;
            var at = global::Globe.Geodata.GeoMath.GetLatLonFromSpherePoint(list[i].sphereLocation);
            // Left turning, the globe would carry the city away from the aim again.
            globe.autoRotationSpeed = 0f;
            globe.Transform.Rotation = global::Globe.Aiming.GlobeAiming.RotationFacing(at.X, at.Y);
            return;
        }
    }

    private void Blink(Color color)
    {
        // Like the judged pick: the aim rests while the place blinks.
        globe!.inputDisabled = true;
        _resumeAt = Time.Time + 2.4f;
        if (globe!.cityHighlightedIndex >= 0) globe.BlinkCity(globe.cityHighlightedIndex, Color.Clear, color, 2f, 0.2f);
        else if (globe.countryHighlightedIndex >= 0)
        {
            // Copied first, so the blink gets the picked country and region whatever
            // StopCountryHighlight does to the indices.
            var (c, r) = (globe.countryHighlightedIndex, globe.countryRegionHighlightedIndex);
            globe.StopCountryHighlight();
            globe.BlinkCountry(c, r, Color.Clear, color, 2f, 0.2f);
        }
    }
}
